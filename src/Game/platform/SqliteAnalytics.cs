using System.Globalization;
using Microsoft.Data.Sqlite;

namespace FireRescue.Game.Platform;

/// <summary>
/// Analytics kept in analytics.db (SQLite) in the data directory: one row per launch and one per event, each
/// with its time (Unix milliseconds, UTC) and the launch's id. Nothing is sent anywhere. The database is
/// written in WAL mode without a disk sync per event, so an event costs a few microseconds and a crash of
/// the game loses none already written. A database that cannot be opened makes <see cref="Start"/> fail
/// (the run then has no analytics); one that fails later is reported once and left alone.
/// </summary>
public sealed class SqliteAnalytics : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics.db";

    private readonly string _path;
    private readonly Func<DateTimeOffset> _utcNow;
    private SqliteConnection? _db;
    private SqliteCommand? _insert;
    private bool _failed;

    public SqliteAnalytics(string directory, Func<DateTimeOffset> utcNow, string? launchId = null)
    {
        _path = Path.Combine(directory, FileName);
        _utcNow = utcNow;
        LaunchId = launchId ?? Guid.NewGuid().ToString("N")[..12];
    }

    public string LaunchId { get; }

    public bool Start(out string error)
    {
        error = "";
        if (_db != null) return true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            _db = Open(_path, SqliteOpenMode.ReadWriteCreate);
            Execute(_db, "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;");
            Execute(_db, AnalyticsSchema.Create);
            using (var launch = _db.CreateCommand())
            {
                launch.CommandText = "INSERT OR IGNORE INTO launches (id, time) VALUES ($id, $time)";
                launch.Parameters.AddWithValue("$id", LaunchId);
                launch.Parameters.AddWithValue("$time", _utcNow().ToUnixTimeMilliseconds());
                launch.ExecuteNonQuery();
            }
            _insert = _db.CreateCommand();
            _insert.CommandText = "INSERT INTO events (time, launch, name, parameter, value) VALUES ($time, $launch, $name, $parameter, $value)";
            foreach (var p in new[] { "$time", "$launch", "$name", "$parameter", "$value" }) _insert.Parameters.Add(new SqliteParameter(p, ""));
            _insert.Parameters["$launch"].Value = LaunchId;
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            error = $"{_path}: {e.Message}";
            Dispose();
            return false;
        }
    }

    public void LogEvent(string name) => LogEvent(name, "", "");

    public void LogEvent(string name, string parameter, string value)
    {
        if (_insert == null || _failed) return;
        try
        {
            _insert.Parameters["$time"].Value = _utcNow().ToUnixTimeMilliseconds();
            _insert.Parameters["$name"].Value = name;
            _insert.Parameters["$parameter"].Value = parameter;
            _insert.Parameters["$value"].Value = value;
            _insert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            _failed = true;
            Console.Error.WriteLine($"analytics {_path}: {e.Message}; no more events are kept in this run");
        }
    }

    public void Dispose()
    {
        _insert?.Dispose();
        _insert = null;
        _db?.Dispose();
        _db = null;
    }

    internal static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        db.Open();
        return db;
    }

    internal static void Execute(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    internal static string FormatTime(long unixMs) =>
        DateTimeOffset.FromUnixTimeMilliseconds(unixMs).UtcDateTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}

/// <summary>The tables of analytics.db.</summary>
public static class AnalyticsSchema
{
    public const string Create = """
        CREATE TABLE IF NOT EXISTS launches (id TEXT PRIMARY KEY, time INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS events (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            time INTEGER NOT NULL,
            launch TEXT NOT NULL,
            name TEXT NOT NULL,
            parameter TEXT NOT NULL,
            value TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS events_time ON events (time);
        """;
}
