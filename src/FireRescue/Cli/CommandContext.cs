namespace FireRescue.App.Cli;

/// <summary>What a command runs with: its parsed words, the data directory and the two output streams.</summary>
public sealed class CommandContext
{
    public required CliCommand Command { get; init; }
    public required ParsedArgs Args { get; init; }

    /// <summary>The data directory (<c>--data-dir</c>, else the user's data folder).</summary>
    public required string DataDirectory { get; init; }

    public required TextWriter Out { get; init; }
    public required TextWriter Error { get; init; }
    public CancellationToken Cancel { get; init; }

    /// <summary>Prints <c>fire-rescue: NAME: message</c> and the command's usage; returns the bad-usage exit code.</summary>
    public int BadUsage(string message)
    {
        Error.WriteLine($"fire-rescue: {Command.Name}: {message}");
        Error.WriteLine($"usage: fire-rescue {Command.Synopsis}");
        return GameCommand.BadUsage;
    }

    /// <summary>Prints <c>fire-rescue: NAME: message</c>; returns the failure exit code.</summary>
    public int Fail(string message)
    {
        Error.WriteLine($"fire-rescue: {Command.Name}: {message}");
        return GameCommand.Failed;
    }
}
