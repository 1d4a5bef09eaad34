namespace FireRescue.App.Cli;

/// <summary>
/// A command of <c>fire-rescue</c> (<c>prefs get</c>, <c>tools town</c>...): its words, what it takes and what
/// it does. The parser checks the options and the number of <see cref="Positionals"/> before
/// <see cref="Run"/> is called; <see cref="CommandTable.All"/> lists every command, which puts it in
/// <c>--help</c> and makes it runnable.
/// </summary>
public sealed record CliCommand(string Name, string Summary, Func<CommandContext, int> Run)
{
    /// <summary>The options it takes, each at most once.</summary>
    public IReadOnlyList<OptionSpec> Options { get; init; } = [];

    /// <summary>Names of the words it takes after its name, all required (<c>KEY</c>, <c>VALUE</c>).</summary>
    public IReadOnlyList<string> Positionals { get; init; } = [];

    /// <summary>The command as the usage shows it: <c>tools town [--seed N] [--out DIR]</c>.</summary>
    public string Synopsis =>
        string.Join(" ", new[] { Name }.Concat(Positionals).Concat(Options.Select(o => $"[{o.Synopsis}]")));
}
