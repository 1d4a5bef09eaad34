/*
 * Builds a plain-text report by counting rows in the launches and events tables of the analytics
 * database. Build checks that the database exists, opens it read-only and turns the optional start
 * into a millisecond bound; Format then runs the queries one after another and appends a section
 * for each. Command binds that bound as $from, and the SQL texts themselves carry the time filter.
 * A missing database or an SQLite error comes back as null with the reason in error.
 */
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace FireRescue.Game.Platform;

/// <summary>
/// The readable summary of analytics.db: launches; levels started, completed and failed per level; ads
/// requested, shown, clicked and rewarded; daily-reward claims. Optionally only what happened since a day.
/// </summary>
public static class AnalyticsSummary
{
    /// <summary>The summary text, or null with the reason when there is no database to read.</summary>
    public static string? Build(string directory, DateTimeOffset? since, out string error)
    {
        error = "";
        string path = Path.Combine(directory, SqliteAnalytics.FileName);
        if (!File.Exists(path))
        {
            error = $"no analytics yet: {path} does not exist (it is made when the game first runs)";
            return null;
        }
        // Format runs inside the try as well, so a failing query, say on a missing table, yields
        // the error and no half-built text.
        try
        {
            using var db = SqliteAnalytics.Open(path, SqliteOpenMode.ReadOnly);
            // With no start given, the lowest long lets every stored time pass, so the same SQL
            // serves both cases.
            long from = since?.ToUnixTimeMilliseconds() ?? long.MinValue;
            return Format(db, from, since);
        }
        catch (SqliteException e)
        {
            error = $"{path}: {e.Message}";
            return null;
        }
    }

    private static string Format(SqliteConnection db, long from, DateTimeOffset? since)
    {
        var text = new StringBuilder();
        long launches = Scalar(db, "SELECT COUNT(*) FROM launches WHERE time >= $from", from);
        // The day is shown in UTC while the bound keeps the exact instant: a start of 01:00 at
        // +02:00 prints the day before.
        string range = since is { } s ? $" since {s.UtcDateTime:yyyy-MM-dd}" : "";
        text.AppendLine(CultureInfo.InvariantCulture, $"launches{range}: {launches}");
        // MIN and MAX over no rows give NULL, which Scalar turns into 0, and that would be printed
        // as a real launch time.
        if (launches > 0)
        {
            long first = Scalar(db, "SELECT MIN(time) FROM launches WHERE time >= $from", from);
            long last = Scalar(db, "SELECT MAX(time) FROM launches WHERE time >= $from", from);
            text.AppendLine(CultureInfo.InvariantCulture, $"  first {SqliteAnalytics.FormatTime(first)} UTC, last {SqliteAnalytics.FormatTime(last)} UTC");
        }

        var levels = new SortedDictionary<int, long[]>();
        using (var cmd = Command(db, "SELECT parameter, value, COUNT(*) FROM events WHERE time >= $from AND name = 'LevelProgression' " +
            "AND parameter IN ('LevelStarted', 'LevelCompleted', 'LevelFailed') GROUP BY parameter, value", from))
        using (var r = cmd.ExecuteReader())
            while (r.Read())
            {
                string value = r.GetString(1);
                // Only digits may follow the prefix: "Level12" gives 12, while "Level" and
                // "Level-1" are skipped.
                if (!value.StartsWith("Level", StringComparison.Ordinal) ||
                    !int.TryParse(value.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out int level)) continue;
                if (!levels.TryGetValue(level, out var row)) levels[level] = row = new long[3];
                // Adds instead of assigning because "Level3" and "Level03" are separate SQL groups
                // but the same level.
                row[r.GetString(0) switch { "LevelStarted" => 0, "LevelCompleted" => 1, _ => 2 }] += r.GetInt64(2);
            }
        text.AppendLine("levels:");
        if (levels.Count == 0) text.AppendLine("  none played");
        else
        {
            text.AppendLine("  level   started  completed  failed");
            foreach (var (level, row) in levels)
                text.AppendLine(CultureInfo.InvariantCulture, $"  {level,5}   {row[0],7}  {row[1],9}  {row[2],6}");
        }

        // The condition is pasted into the SQL, so pass fixed text only; one containing OR needs
        // its own brackets to stay within the time bound.
        long Count(string where) => Scalar(db, $"SELECT COUNT(*) FROM events WHERE time >= $from AND {where}", from);
        text.AppendLine("ads:");
        text.AppendLine(CultureInfo.InvariantCulture,
            $"  requested {Count("name = 'Ads' AND parameter = 'Requested'")}, shown {Count("name = 'Ads' AND parameter = 'Shown'")}, " +
            $"clicked {Count("name = 'user_clicked_ad'")}, rewarded {Count("name = 'Ads' AND parameter = 'Rewarded'")}");
        using (var cmd = Command(db, "SELECT value, parameter, COUNT(*) FROM events WHERE time >= $from AND name = 'Ads' GROUP BY value, parameter ORDER BY value", from))
        using (var r = cmd.ExecuteReader())
        {
            var kinds = new SortedDictionary<string, string>(StringComparer.Ordinal);
            while (r.Read())
            {
                string kind = r.GetString(0);
                string part = $"{r.GetString(1).ToLowerInvariant()} {r.GetInt64(2)}";
                // Joins a kind's rows into one line, such as "requested 4, shown 3".
                kinds[kind] = kinds.TryGetValue(kind, out var before) ? before + ", " + part : part;
            }
            foreach (var (kind, parts) in kinds) text.AppendLine($"    {kind}: {parts}");
        }

        text.AppendLine(CultureInfo.InvariantCulture,
            $"daily rewards: claimed {Count("name = 'RewardPanel' AND value = 'ClaimReward'")}, doubled {Count("name = 'RewardPanel' AND value = 'ClaimDoubleReward'")}");
        return text.ToString();
    }

    private static SqliteCommand Command(SqliteConnection db, string sql, long from)
    {
        var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$from", from);
        return cmd;
    }

    private static long Scalar(SqliteConnection db, string sql, long from)
    {
        using var cmd = Command(db, sql, from);
        // COUNT arrives as a long; a NULL result does not match and becomes 0.
        return cmd.ExecuteScalar() is long n ? n : 0;
    }
}
