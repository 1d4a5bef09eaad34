using System.Globalization;
using FireRescue.App.Cli;
using FireRescue.Game.Platform;

namespace FireRescue.App.Commands;

/// <summary>
/// <c>analytics [--since YYYY-MM-DD]</c>: prints the summary of analytics.db in the data directory (launches,
/// levels, ads, daily rewards). Exits 0, 1 when there is nothing to read, 2 for a bad date.
/// </summary>
public static class AnalyticsCommand
{
    public static readonly OptionSpec Since = new("--since", "YYYY-MM-DD", "only what happened from that day on (UTC)");

    public static readonly CliCommand Command = new("analytics", "summarise analytics.db: launches, levels, ads, daily rewards", Run)
    {
        Options = [Since],
    };

    public static int Run(CommandContext c)
    {
        DateTimeOffset? since = null;
        if (c.Args.Value(Since.Name) is { } text)
        {
            if (!DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var day))
                return c.BadUsage($"--since {Echo.Quote(text)} is not a date like 2026-12-24");
            since = new DateTimeOffset(day, TimeSpan.Zero);
        }
        string? summary = AnalyticsSummary.Build(c.DataDirectory, since, out string error);
        if (summary == null) return c.Fail(error);
        c.Out.Write(summary);
        return GameCommand.Ok;
    }
}
