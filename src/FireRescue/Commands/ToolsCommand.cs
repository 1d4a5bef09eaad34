using FireRescue.App.Cli;
using FireRescue.Game.Content;

namespace FireRescue.App.Commands;

/// <summary>
/// <c>tools town [--seed N] [--out DIR]</c> makes the town from a seed and places the twenty levels in it, writing
/// town.json and levels.json; <c>tools levels [--out DIR]</c> places the levels again in the town.json already
/// there. DIR defaults to src/Game/data of the checkout. The written content is validated before the command
/// ends. Exit codes: 0 written and valid, 1 written but invalid or not written, 2 bad usage.
/// </summary>
public static class ToolsCommand
{
    /// <summary>The seed of the committed town.</summary>
    public const int DefaultSeed = 12;

    public static readonly OptionSpec Out = new("--out", "DIR", "the data folder to write (default: src/Game/data of this checkout)");
    public static readonly OptionSpec Seed = new("--seed", "N", "the generator's seed");

    public static readonly CliCommand Town = new("tools town", "make the town from a seed and place the levels in it", MakeTown)
    {
        Options = [Seed, Out],
    };

    public static readonly CliCommand Levels = new("tools levels", "place the levels again in the data folder's town", MakeLevels)
    {
        Options = [Out],
    };

    private static int MakeTown(CommandContext c)
    {
        int seed = c.Args.Int(Seed.Name, DefaultSeed);
        if (!TryOutputFolder(c, out string dir)) return GameCommand.Failed;
        TownDef town = TownGenerator.Generate(seed);
        if (!TryWrite(c, Path.Combine(dir, ContentFiles.Town), ContentJson.Write(town))) return GameCommand.Failed;
        return PlaceLevels(c, dir, town);
    }

    private static int MakeLevels(CommandContext c)
    {
        if (!TryOutputFolder(c, out string dir)) return GameCommand.Failed;
        string path = Path.Combine(dir, ContentFiles.Town);
        if (!File.Exists(path)) return c.Fail($"no {ContentFiles.Town} in {Echo.Quote(dir)}; make one with 'tools town'");
        TownDef town;
        try
        {
            town = ContentJson.Read<TownDef>(ContentFiles.Town, File.ReadAllText(path));
        }
        catch (ContentException e)
        {
            foreach (var err in e.Errors) c.Error.WriteLine(err.ToString());
            return GameCommand.Failed;
        }
        return PlaceLevels(c, dir, town);
    }

    private static int PlaceLevels(CommandContext c, string dir, TownDef town)
    {
        LevelsFileDef levels;
        try
        {
            levels = LevelGenerator.Generate(town);
        }
        catch (InvalidOperationException e)
        {
            return c.Fail(e.Message);
        }
        if (!TryWrite(c, Path.Combine(dir, ContentFiles.Levels), ContentJson.Write(levels))) return GameCommand.Failed;
        c.Out.WriteLine($"wrote {Path.Combine(dir, ContentFiles.Town)} (seed {town.Seed}) and {Path.Combine(dir, ContentFiles.Levels)}");

        // The catalogues are read from the same folder when they are there, else the shipped ones are used.
        GameContent content;
        try
        {
            content = ContentLoader.Load(name =>
            {
                string p = Path.Combine(dir, name);
                return File.Exists(p) ? File.ReadAllText(p) : ContentLoader.ReadEmbedded(name);
            });
        }
        catch (ContentException e)
        {
            foreach (var err in e.Errors) c.Error.WriteLine(err.ToString());
            return GameCommand.Failed;
        }
        return ValidateCommand.Report(content, c.Out, c.Error);
    }

    /// <summary>The folder of <c>--out</c>, else the checkout's data folder, made when missing; false after a message.</summary>
    internal static bool TryOutputFolder(CommandContext c, out string dir)
    {
        dir = c.Args.Value(Out.Name)
            ?? ContentLoader.FindSourceDirectory(Directory.GetCurrentDirectory()) ?? ContentLoader.FindSourceDirectory() ?? "";
        if (dir.Length == 0)
        {
            c.Fail("no src/Game/data folder above here; give one with --out DIR");
            return false;
        }
        try
        {
            Directory.CreateDirectory(dir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            c.Fail($"cannot make the folder {Echo.Quote(dir)}: {e.Message}");
            return false;
        }
    }

    /// <summary>Writes a content file; false after a message naming the file when the folder refuses it.</summary>
    internal static bool TryWrite(CommandContext c, string path, string text)
    {
        try
        {
            File.WriteAllText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            c.Fail($"cannot write {Echo.Quote(path)}: {e.Message}");
            return false;
        }
    }
}
