using System.Globalization;

namespace FireRescue.App.Cli;

/// <summary>
/// Parses <c>fire-rescue [options]</c> and the commands <c>fire-rescue [--data-dir DIR] prefs|validate|tools ...</c>. Options take their
/// value as the next word or after '=' (<c>--frames=120</c>); each may be given once.
/// </summary>
public static class CommandLine
{
    public const string Usage = """
        usage: fire-rescue [options]
               fire-rescue [--data-dir DIR] prefs list | get KEY | set KEY int|float|string VALUE | delete KEY
               fire-rescue validate
               fire-rescue [--data-dir DIR] analytics [--since YYYY-MM-DD]
               fire-rescue tools town [--seed N] [--out DIR] | tools levels [--out DIR]

        Plays the game in a window.
          --data-dir DIR     where the store, logs and analytics live (default: the user's data folder)
          --headless         no window: fixed 60 Hz steps as fast as possible
          --frames N         stop after N frames
          --seed N           seed of the game's random numbers
          --scene NAME       scene to open first
          --screenshot FILE  write the last frame as an image (window only)
          --script FILE      play a scripted session; exit 0 when every expectation held, 1 otherwise
          --remote-config URL|FILE  the remote-configuration document (http, https or a file)
          --help             show this help
        """;

    /// <summary>Words that start a command; the words after one belong to it.</summary>
    public static readonly IReadOnlySet<string> Commands = new HashSet<string>(StringComparer.Ordinal) { "prefs", "validate", "tools", "analytics" };

    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (Commands.Contains(arg))
            {
                options.Command = arg;
                options.CommandArgs = args.Skip(i + 1).ToArray();
                if (seen.Any(o => o != "--data-dir"))
                    throw new CommandLineException($"{arg} takes only --data-dir, not {string.Join(" ", seen.Where(o => o != "--data-dir"))}");
                return options;
            }
            if (!arg.StartsWith("--", StringComparison.Ordinal) && arg != "-h")
                throw new CommandLineException($"unknown argument '{arg}'");

            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            if (name == "-h") name = "--help";
            if (!seen.Add(name)) throw new CommandLineException($"{name} is given twice");

            switch (name)
            {
                case "--help": NoValue(name, inline); options.Help = true; break;
                case "--headless": NoValue(name, inline); options.Headless = true; break;
                case "--frames": options.Frames = Frames(Value(args, ref i, name, inline)); break;
                case "--seed": options.Seed = Seed(Value(args, ref i, name, inline)); break;
                case "--scene": options.Scene = Value(args, ref i, name, inline); break;
                case "--screenshot": options.Screenshot = Value(args, ref i, name, inline); break;
                case "--script": options.Script = Value(args, ref i, name, inline); break;
                case "--data-dir": options.DataDirectory = Value(args, ref i, name, inline); break;
                case "--remote-config": options.RemoteConfig = RemoteConfig(Value(args, ref i, name, inline)); break;
                default: throw new CommandLineException($"unknown argument '{arg}'");
            }
        }
        return options;
    }

    private static void NoValue(string name, string? inline)
    {
        if (inline != null) throw new CommandLineException($"{name} takes no value");
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string name, string? inline)
    {
        string? value = inline;
        if (value == null)
        {
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                throw new CommandLineException($"{name} needs a value");
            value = args[++i];
        }
        if (value.Length == 0) throw new CommandLineException($"{name} needs a value");
        return value;
    }

    // An address is taken as written; a file is made absolute now, so it does not depend on where the game looks later.
    private static string RemoteConfig(string text)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && !uri.IsFile)
        {
            if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
                throw new CommandLineException($"--remote-config '{text}' is neither an http or https address nor a file");
            return text;
        }
        return Path.GetFullPath(text);
    }

    private static long Frames(string text)
    {
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long n) || n < 1)
            throw new CommandLineException($"--frames '{text}' is not a whole number of frames (1 or more)");
        return n;
    }

    private static int Seed(string text)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new CommandLineException($"--seed '{text}' is not a 32-bit integer");
        return n;
    }
}
