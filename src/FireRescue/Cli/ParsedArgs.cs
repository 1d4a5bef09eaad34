using System.Globalization;

namespace FireRescue.App.Cli;

/// <summary>The options and words of one command line, checked against what the command takes.</summary>
public sealed class ParsedArgs
{
    private readonly Dictionary<string, string?> _options = new(StringComparer.Ordinal);
    private readonly List<string> _positionals = new();

    /// <summary>The words after the command's name that are not options, in order.</summary>
    public IReadOnlyList<string> Positionals => _positionals;

    internal void AddOption(string name, string? value) => _options[name] = value;
    internal void AddPositional(string word) => _positionals.Add(word);

    /// <summary>Whether the option was given.</summary>
    public bool Has(string name) => _options.ContainsKey(name);

    /// <summary>The option's value, or null when it was not given.</summary>
    public string? Value(string name) => _options.GetValueOrDefault(name);

    /// <summary>The option as a 32-bit integer, or <paramref name="fallback"/> when it was not given.</summary>
    public int Int(string name, int fallback)
    {
        string? text = Value(name);
        if (text == null) return fallback;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new CommandLineException($"{name} {Echo.Quote(text)} is not a 32-bit integer");
        return n;
    }

    /// <summary>The option as a whole number from 1 up, or null when it was not given.</summary>
    public long? Count(string name, string what)
    {
        string? text = Value(name);
        if (text == null) return null;
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long n) || n < 1)
            throw new CommandLineException($"{name} {Echo.Quote(text)} is not a whole number of {what} (1 or more)");
        return n;
    }
}
