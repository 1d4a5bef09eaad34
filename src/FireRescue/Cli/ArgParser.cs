namespace FireRescue.App.Cli;

/// <summary>
/// The one rule for every command's words: <c>--name VALUE</c> or <c>--name=VALUE</c> for an option with a value,
/// <c>--name</c> alone for a flag, each option at most once, and the command's own words in order. A word
/// starting with <c>-</c> is an option unless the command still takes words (so <c>prefs set coins int -5</c>
/// works); after <c>--</c> every word is the command's. Anything else is an error, which exits 2.
/// </summary>
public static class ArgParser
{
    /// <summary>
    /// Reads <paramref name="args"/> from <paramref name="start"/> into <paramref name="into"/>. Stops before the
    /// first word for which <paramref name="stopAt"/> holds (a command's name) and returns its index, or the
    /// length of <paramref name="args"/>.
    /// </summary>
    public static int Parse(IReadOnlyList<string> args, int start, IReadOnlyList<OptionSpec> options, int maxPositionals,
        ParsedArgs into, Func<string, bool>? stopAt = null)
    {
        bool optionsEnded = false;
        for (int i = start; i < args.Count; i++)
        {
            string arg = args[i];
            bool wantsWord = into.Positionals.Count < maxPositionals;
            if (!optionsEnded && arg == "--")
            {
                optionsEnded = true;
                continue;
            }
            if (optionsEnded || !arg.StartsWith('-') || arg == "-" || (wantsWord && !arg.StartsWith("--", StringComparison.Ordinal)))
            {
                if (!optionsEnded && stopAt != null && stopAt(arg)) return i;
                if (!wantsWord) throw new CommandLineException($"unknown argument {Echo.Quote(arg)}");
                into.AddPositional(arg);
                continue;
            }

            string name = arg, inline = "";
            bool hasInline = false;
            int eq = arg.IndexOf('=');
            if (eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
                hasInline = true;
            }
            OptionSpec? option = null;
            foreach (var o in options)
                if (o.Name == name) option = o;
            if (option == null) throw new CommandLineException($"unknown argument {Echo.Quote(arg)}");
            if (into.Has(name)) throw new CommandLineException($"{name} is given twice");

            if (option.Value == null)
            {
                if (hasInline) throw new CommandLineException($"{name} takes no value");
                into.AddOption(name, null);
                continue;
            }
            string? value = hasInline ? inline : null;
            if (value == null)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{name} needs a value");
                value = args[++i];
            }
            if (value.Length == 0) throw new CommandLineException($"{name} needs a value");
            into.AddOption(name, value);
        }
        return args.Count;
    }
}
