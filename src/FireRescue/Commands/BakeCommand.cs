using FireRescue.App.Cli;
using FireRescue.Game.Content;

namespace FireRescue.App.Commands;

/// <summary>
/// <c>tools bake --out DIR</c> writes the compact form of the shipped content (content.bake) and its town's walkable area (walkable.bake) into DIR, as packaging
/// does next to the executable; <c>tools bake-code</c> writes again the code that reads and writes that form, after
/// a content record changed. Exit codes: 0 written, 1 not written, 2 bad usage.
/// </summary>
public static class BakeCommand
{
    public static readonly OptionSpec Out = new("--out", "DIR", "the folder to write content.bake into");

    public static readonly CliCommand Bake = new("tools bake", "write the compact form of the shipped content and its walkable area into a folder", MakeBake)
    {
        Options = [Out],
    };

    public static readonly CliCommand Code = new("tools bake-code", "write again the code of the compact content form (after a content record changed)", MakeCode);

    private static int MakeBake(CommandContext c)
    {
        string? dir = c.Args.Value(Out.Name);
        if (string.IsNullOrEmpty(dir)) return c.BadUsage("tools bake needs --out DIR");
        var failures = new List<string>();
        try
        {
            ContentCache.WriteTo(dir, failures.Add);
        }
        catch (ContentException e)
        {
            foreach (var err in e.Errors) c.Error.WriteLine(err.ToString());
            return GameCommand.Failed;
        }
        if (failures.Count > 0)
        {
            foreach (var line in failures.Skip(1)) c.Error.WriteLine(line);
            return c.Fail(failures[0]);
        }
        c.Out.WriteLine($"wrote {Path.Combine(dir, ContentCache.FileName)} and {Path.Combine(dir, WalkableCache.FileName)}");
        return 0;
    }

    private static int MakeCode(CommandContext c)
    {
        string? source = ContentLoader.FindSourceDirectory(Directory.GetCurrentDirectory()) ?? ContentLoader.FindSourceDirectory();
        if (source == null) return c.Fail("no src/Game/data folder above here: run it in the checkout");
        string root = Path.GetFullPath(Path.Combine(source, "..", "..", ".."));
        string path = Path.Combine(root, BakeCodeWriter.RelativePath);
        if (!ToolsCommand.TryWrite(c, path, BakeCodeWriter.Generate())) return GameCommand.Failed;
        c.Out.WriteLine($"wrote {path}; build again to use it");
        return 0;
    }
}
