namespace FireRescue.App.Cli;

/// <summary>
/// One option of a command: a flag (<c>--headless</c>, <see cref="Value"/> null) or an option with a value
/// (<c>--seed N</c>, given as <c>--seed 5</c> or <c>--seed=5</c>). <see cref="Help"/> is its line in the usage.
/// </summary>
public sealed record OptionSpec(string Name, string? Value, string Help)
{
    /// <summary>How the usage writes it: <c>--seed N</c>.</summary>
    public string Synopsis => Value == null ? Name : $"{Name} {Value}";
}
