using System.Globalization;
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

    private const string Usage = "usage: tools town [--seed N] [--out DIR] | tools levels [--out DIR] | tools traffic [--seed N] [--out DIR]";

    /// <param name="args">The words after <c>tools</c> (a leading <c>tools</c> is tolerated).</param>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (args.Length > 0 && args[0] == "tools") args = args[1..];
        if (args.Length > 0 && args[0] == "traffic") return TrafficToolCommand.Run(args, stdout, stderr);
        if (args.Length == 0 || args[0] is not ("town" or "levels"))
        {
            stderr.WriteLine(Usage);
            return 2;
        }
        string verb = args[0];
        int seed = DefaultSeed;
        string? dir = null;
        for (int i = 1; i < args.Length; i++)
        {
            if (args[i] == "--seed" && i + 1 < args.Length && verb == "town" &&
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
        Directory.CreateDirectory(dir);

        TownDef town;
        if (verb == "town")
        {
            town = TownGenerator.Generate(seed);
            File.WriteAllText(Path.Combine(dir, ContentFiles.Town), ContentJson.Write(town));
        }
        else
        {
            string path = Path.Combine(dir, ContentFiles.Town);
            if (!File.Exists(path))
            {
                stderr.WriteLine($"tools: no {ContentFiles.Town} in {dir}; make one with 'tools town'");
                return 1;
            }
            try
            {
                town = ContentJson.Read<TownDef>(ContentFiles.Town, File.ReadAllText(path));
            }
            catch (ContentException e)
            {
                foreach (var err in e.Errors) stderr.WriteLine(err.ToString());
                return 1;
            }
        }

        LevelsFileDef levels;
        try
        {
            levels = LevelGenerator.Generate(town);
        }
        catch (InvalidOperationException e)
        {
            stderr.WriteLine($"tools: {e.Message}");
            return 1;
        }
        File.WriteAllText(Path.Combine(dir, ContentFiles.Levels), ContentJson.Write(levels));
        stdout.WriteLine($"wrote {Path.Combine(dir, ContentFiles.Town)} (seed {town.Seed}) and {Path.Combine(dir, ContentFiles.Levels)}");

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
            foreach (var err in e.Errors) stderr.WriteLine(err.ToString());
            return 1;
        }
        return ValidateCommand.Report(content, stdout, stderr);
    }
}
