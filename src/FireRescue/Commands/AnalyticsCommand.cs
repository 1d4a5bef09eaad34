using System.Globalization;
using FireRescue.Game.Platform;

namespace FireRescue.App.Commands;

/// <summary>
/// <c>analytics [--since YYYY-MM-DD]</c>: prints the summary of analytics.db in the data directory (launches,
/// levels, ads, daily rewards). Exits 0, 1 when there is nothing to read, 2 for bad arguments.
/// </summary>
public static class AnalyticsCommand
{
    public const string Usage = "analytics [--since YYYY-MM-DD]";

    public static int Run(string dataDir, IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        DateTimeOffset? since = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? value = null;
            if (arg.StartsWith("--since=", StringComparison.Ordinal)) value = arg["--since=".Length..];
            else if (arg == "--since" && i + 1 < args.Count) value = args[++i];
            if (value == null || since != null)
            {
                stderr.WriteLine($"fire-rescue: analytics: {(value == null && arg != "--since" ? $"unknown argument '{arg}'" : arg == "--since" && value == null ? "--since needs a date" : "--since is given twice")}");
                stderr.WriteLine($"usage: fire-rescue [--data-dir DIR] {Usage}");
                return 2;
            }
            if (!DateTime.TryParseExact(value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var day))
            {
                stderr.WriteLine($"fire-rescue: analytics: --since '{value}' is not a date like 2026-12-24");
                return 2;
            }
            since = new DateTimeOffset(day, TimeSpan.Zero);
        }
        string? summary = AnalyticsSummary.Build(dataDir, since, out string error);
        if (summary == null)
        {
            stderr.WriteLine($"fire-rescue: analytics: {error}");
            return 1;
        }
        stdout.Write(summary);
        return 0;
    }
}
