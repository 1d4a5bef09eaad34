using FireRescue.App.Cli;
using FireRescue.Game.Content;
using FireRescue.Game.Scenes.Town;

namespace FireRescue.App.Commands;

/// <summary>
/// <c>tools traffic [--seed N] [--out DIR]</c>: places the town's traffic cars on the lanes of the town.json in
/// DIR (src/Game/data of the checkout by default) and writes traffic.json there, then checks it. Exit codes:
/// 0 written and valid, 1 written but invalid or not written, 2 bad usage.
/// </summary>
public static class TrafficToolCommand
{
    /// <summary>The seed of the committed placement.</summary>
    public const int DefaultSeed = 3;

    public static readonly CliCommand Command = new("tools traffic", "place the traffic cars on the town's lanes", Run)
    {
        Options = [ToolsCommand.Seed, ToolsCommand.Out],
    };

    private static int Run(CommandContext c)
    {
        int seed = c.Args.Int(ToolsCommand.Seed.Name, DefaultSeed);
        if (!ToolsCommand.TryOutputFolder(c, out string dir)) return GameCommand.Failed;
        string townPath = Path.Combine(dir, ContentFiles.Town);
        string? townText = File.Exists(townPath) ? File.ReadAllText(townPath) : ContentLoader.ReadEmbedded(ContentFiles.Town);
        if (townText == null) return c.Fail($"no {ContentFiles.Town} in {Echo.Quote(dir)}");
        TownDef town;
        try
        {
            town = ContentJson.Read<TownDef>(ContentFiles.Town, townText);
        }
        catch (ContentException e)
        {
            foreach (var err in e.Errors) c.Error.WriteLine(err.ToString());
            return GameCommand.Failed;
        }

        var traffic = TrafficGenerator.Generate(town, seed);
        string outPath = Path.Combine(dir, TrafficContent.File);
        if (!ToolsCommand.TryWrite(c, outPath, ContentJson.Write(traffic))) return GameCommand.Failed;
        c.Out.WriteLine($"wrote {outPath} (seed {seed}): {traffic.Cars.Count} cars on {traffic.Paths.Count} paths");
        var errors = TrafficContent.Validate(traffic, town);
        foreach (var err in errors) c.Error.WriteLine(err.ToString());
        return errors.Count == 0 ? GameCommand.Ok : GameCommand.Failed;
    }
}
