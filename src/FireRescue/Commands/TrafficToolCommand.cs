using System.Globalization;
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

    private const string Usage = "usage: tools traffic [--seed N] [--out DIR]";

    /// <param name="args">The words after <c>tools</c>, starting with <c>traffic</c>.</param>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        int seed = DefaultSeed;
        string? dir = null;
        for (int i = 1; i < args.Length; i++)
        {
            if (args[i] == "--seed" && i + 1 < args.Length &&
                int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed)) i++;
            else if (args[i] == "--out" && i + 1 < args.Length) dir = args[++i];
            else
            {
                stderr.WriteLine($"tools: unexpected '{args[i]}'");
                stderr.WriteLine(Usage);
                return 2;
            }
        }
        dir ??= ContentLoader.FindSourceDirectory(Directory.GetCurrentDirectory()) ?? ContentLoader.FindSourceDirectory();
        if (dir == null)
        {
            stderr.WriteLine("tools: no src/Game/data folder above here; give one with --out DIR");
            return 1;
        }
        string townPath = Path.Combine(dir, ContentFiles.Town);
        string? townText = File.Exists(townPath) ? File.ReadAllText(townPath) : ContentLoader.ReadEmbedded(ContentFiles.Town);
        if (townText == null)
        {
            stderr.WriteLine($"tools: no {ContentFiles.Town} in {dir}");
            return 1;
        }
        TownDef town;
        try
        {
            town = ContentJson.Read<TownDef>(ContentFiles.Town, townText);
        }
        catch (ContentException e)
        {
            foreach (var err in e.Errors) stderr.WriteLine(err.ToString());
            return 1;
        }

        var traffic = TrafficGenerator.Generate(town, seed);
        Directory.CreateDirectory(dir);
        string outPath = Path.Combine(dir, TrafficContent.File);
        File.WriteAllText(outPath, ContentJson.Write(traffic));
        stdout.WriteLine($"wrote {outPath} (seed {seed}): {traffic.Cars.Count} cars on {traffic.Paths.Count} paths");
        var errors = TrafficContent.Validate(traffic, town);
        foreach (var err in errors) stderr.WriteLine(err.ToString());
        return errors.Count == 0 ? 0 : 1;
    }
}
