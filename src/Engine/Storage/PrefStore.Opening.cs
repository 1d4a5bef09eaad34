using Microsoft.Data.Sqlite;

namespace FireRescue.Engine.Storage;

public sealed partial class PrefStore
{
    /// <summary>What the log line says of a store written by a newer version of the game.</summary>
    public const string NewerVersionMessage = "made by a newer version; playing without saving";

    private void OpenFile(string dataDirectory)
    {
        string path = _path!;
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportUnavailable(Reason(e));
            return;
        }

        string reason;
        try
        {
            var badKeys = new List<string>();
            var database = PrefDatabase.Open(path, _values, badKeys);
            if (database.IsNewer)
            {
                // Its rows are played with, but never written over: the newer game keeps its store as it left it.
                database.Dispose();
                _failureReported = true;
                _log($"prefs: {path} was {NewerVersionMessage}");
                return;
            }

            _database = database;
            ForgetBadRows(badKeys);
            return;
        }
        catch (UnreadableStoreException e)
        {
            reason = Reason(e);
        }
        catch (SqliteException e)
        {
            // The disk refused us (permissions, I/O); the file itself may be fine, so it is left where it is.
            _values.Clear();
            ReportUnavailable(Reason(e));
            return;
        }

        _values.Clear();
        string aside;
        try
        {
            aside = MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportUnavailable($"{reason}; moving it aside failed: {Reason(e)}");
            return;
        }

        _log($"prefs: {path} could not be read ({reason}); moved it to {Path.GetFileName(aside)} and started a fresh store");
        try
        {
            _database = PrefDatabase.Open(path, _values, []);
        }
        catch (Exception e) when (e is SqliteException or UnreadableStoreException)
        {
            ReportUnavailable(Reason(e));
        }
    }

    /// <summary>Rows whose value does not fit their kind read as absent, and are deleted on the next flush.</summary>
    private void ForgetBadRows(List<string> badKeys)
    {
        if (badKeys.Count == 0)
        {
            return;
        }

        foreach (string key in badKeys)
        {
            _dirty.Add(key);
        }

        _log($"prefs: ignored {badKeys.Count} entries of {_path} whose value does not fit their type");
    }

    private static string MoveAside(string path)
    {
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        string target = $"{path}.corrupt-{now}";
        for (int n = 2; File.Exists(target); n++)
        {
            target = $"{path}.corrupt-{now}-{n}";
        }

        File.Move(path, target);
        // A leftover journal belongs to the bad file; left in place SQLite would try to roll it into the fresh one.
        foreach (string suffix in new[] { "-journal", "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix, overwrite: true);
            }
        }

        return target;
    }

    // Exception messages end in a full stop, which reads badly inside the parentheses of a log line.
    private static string Reason(Exception e) => e.Message.TrimEnd('.', ' ');

    private void ReportUnavailable(string detail)
    {
        _failureReported = true;
        _log($"prefs: cannot use {_path} ({detail}); running on memory only, changes will not be kept");
    }
}
