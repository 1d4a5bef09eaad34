using System.Text;

namespace FireRescue.App.Cli;

/// <summary>
/// <c>fire-rescue [options]</c> plays the game; <c>fire-rescue [--data-dir DIR] COMMAND ...</c> runs one of the
/// <see cref="CommandTable"/>'s commands instead. Every part of the line follows the <see cref="ArgParser"/> rule.
/// </summary>
public static class CommandLine
{
    public static readonly OptionSpec DataDir = new("--data-dir", "DIR", "where the store, logs and analytics live (default: the user's data folder)");
    public static readonly OptionSpec Headless = new("--headless", null, "no window: fixed 60 Hz steps as fast as possible");
    public static readonly OptionSpec Frames = new("--frames", "N", "stop after N frames");
    public static readonly OptionSpec Seed = new("--seed", "N", "seed of the game's random numbers");
    public static readonly OptionSpec Scene = new("--scene", "NAME", "scene to open first");
    public static readonly OptionSpec Screenshot = new("--screenshot", "FILE", "write the last frame as an image (window only)");
    public static readonly OptionSpec Script = new("--script", "FILE", "play a scripted session; exit 0 when every expectation held, 1 otherwise");
    public static readonly OptionSpec Record = new("--record", "FILE", "write the player's input as a scripted session that replays it (window)");
    public static readonly OptionSpec RemoteConfig = new("--remote-config", "URL|FILE", "the remote-configuration document (http, https or a file)");
    public static readonly OptionSpec Help = new("--help", null, "show this help (also -h)");

    /// <summary>The options of a run of the game, in the order the usage lists them.</summary>
    public static readonly IReadOnlyList<OptionSpec> GameOptions = [DataDir, Headless, Frames, Seed, Scene, Screenshot, Script, Record, RemoteConfig, Help];

    /// <summary>The full usage: the game's options and every command.</summary>
    public static string Usage { get; } = BuildUsage();

    /// <summary>Reads the words before a command (or the whole line when there is none).</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var words = args.Select(a => a == "-h" ? "--help" : a).ToArray();
        var parsed = new ParsedArgs();
        int at = ArgParser.Parse(words, 0, GameOptions, 0, parsed, CommandTable.IsCommandWord);
        var options = new CommandLineOptions
        {
            Help = parsed.Has(Help.Name),
            Headless = parsed.Has(Headless.Name),
            Frames = parsed.Count(Frames.Name, "frames"),
            Seed = parsed.Has(Seed.Name) ? parsed.Int(Seed.Name, 0) : null,
            Scene = parsed.Value(Scene.Name),
            Screenshot = parsed.Value(Screenshot.Name),
            Script = parsed.Value(Script.Name),
            Record = parsed.Value(Record.Name),
            DataDirectory = parsed.Value(DataDir.Name),
            RemoteConfig = parsed.Value(RemoteConfig.Name) is { } remote ? RemoteConfigSource(remote) : null,
        };
        if (at < args.Count)
        {
            var before = GameOptions.Where(o => o != DataDir && parsed.Has(o.Name)).Select(o => o.Name).ToArray();
            if (before.Length > 0)
                throw new CommandLineException($"{args[at]} takes only --data-dir, not {string.Join(" ", before)}");
            options.CommandArgs = args.Skip(at).ToArray();
        }
        return options;
    }

    // An address is taken as written; a file is made absolute now, so it does not depend on where the game looks later.
    private static string RemoteConfigSource(string text)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && !uri.IsFile)
        {
            if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
                throw new CommandLineException($"--remote-config {Echo.Quote(text)} is neither an http or https address nor a file");
            return text;
        }
        return Path.GetFullPath(text);
    }

    private static string BuildUsage()
    {
        var b = new StringBuilder();
        b.AppendLine("usage: fire-rescue [options]");
        b.AppendLine("       fire-rescue [--data-dir DIR] COMMAND ...");
        b.AppendLine();
        b.AppendLine("Plays the game in a window.");
        int width = GameOptions.Max(o => o.Synopsis.Length) + 2;
        foreach (var o in GameOptions) b.AppendLine($"  {o.Synopsis.PadRight(width)} {o.Help}");
        b.AppendLine();
        b.AppendLine("Commands:");
        width = CommandTable.All.Max(c => c.Synopsis.Length) + 2;
        foreach (var c in CommandTable.All) b.AppendLine($"  {c.Synopsis.PadRight(width)} {c.Summary}");
        b.AppendLine();
        b.AppendLine("Options take their value as the next word or after '=' (--frames=120); each may be given once.");
        b.Append("Exit codes: 0 done, 1 failed, 2 bad usage, 3 no display.");
        return b.ToString();
    }
}
