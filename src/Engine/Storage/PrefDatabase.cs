using Microsoft.Data.Sqlite;

namespace FireRescue.Engine.Storage;

/// <summary>
/// The SQLite file behind a <see cref="PrefStore"/>: opens and checks it, loads every row, and writes a batch of
/// changes in one transaction. Disk trouble surfaces as <see cref="SqliteException"/>; a file that is not ours
/// or is damaged surfaces as <see cref="UnreadableStoreException"/> so the caller can move it aside.
/// </summary>
internal sealed class PrefDatabase : IDisposable
{
    public const int SchemaVersion = 1;

    // Opening waits this long for another process's lock; creating a fresh store holds it for milliseconds.
    private const int OpenBusyTimeoutMs = 5000;

    private static readonly string[] s_columns = ["key", "type", "int_value", "real_value", "text_value"];

    private readonly SqliteConnection _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteCommand? _deleteAll;

    private PrefDatabase(SqliteConnection connection)
    {
        _connection = connection;
    }

    /// <summary>Opens (creating if absent) the file at <paramref name="path"/> and fills <paramref name="values"/> from it.</summary>
    /// <returns>The open database; <paramref name="badKeys"/> lists keys whose value did not fit their kind.</returns>
    public static PrefDatabase Open(string path, Dictionary<string, PrefValue> values, List<string> badKeys)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose, which stops us moving a bad file aside
            // and lets a second store in the same process see a stale handle.
            Pooling = false,
            // The host flushes from the frame loop; a long busy wait would freeze the game.
            DefaultTimeout = 2,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            var database = new PrefDatabase(connection);
            database.CheckAndLoad(values, badKeys);
            // Flushes come from the frame loop and keep the short wait of the connection's timeout.
            database.Execute("PRAGMA busy_timeout = 0");
            return database;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw new UnreadableStoreException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True when the file was made by a newer version of the game (a higher schema version): its rows were
    /// read as far as they fit, and the caller must not write to it.</summary>
    public bool IsNewer { get; private set; }

    private void CheckAndLoad(Dictionary<string, PrefValue> values, List<string> badKeys)
    {
        // Another process may be opening the same fresh directory at this moment: wait for its lock rather than fail.
        Execute($"PRAGMA busy_timeout = {OpenBusyTimeoutMs}");
        Execute("PRAGMA journal_mode=DELETE");
        // FULL makes a returned commit survive a killed process and, as far as the disk honours fsync, a power cut.
        Execute("PRAGMA synchronous=FULL");

        // Version and tables are read in one transaction: read one by one, a store another process was creating
        // between the two reads looked like a foreign file (version 0 with a table) and was moved aside.
        (long version, long objects) = ReadLayout();
        if (version == 0 && objects == 0)
        {
            CreateSchema();
            (version, objects) = ReadLayout();
        }

        string check = (string)Scalar("PRAGMA quick_check")!;
        if (check != "ok")
        {
            throw new UnreadableStoreException("integrity check failed: " + check);
        }

        if (version > SchemaVersion)
        {
            IsNewer = true;
            TryLoadNewer(values, badKeys);
            return;
        }

        if (version != SchemaVersion)
        {
            throw new UnreadableStoreException($"unknown schema version {version}");
        }

        CheckColumns();
        LoadRows(values, badKeys);
    }

    private (long Version, long Objects) ReadLayout()
    {
        using var transaction = _connection.BeginTransaction(deferred: true);
        // Reading the header is the first thing that touches the file, so a non-database fails here.
        long version = (long)Scalar("PRAGMA user_version", transaction)!;
        long objects = (long)Scalar("SELECT count(*) FROM sqlite_master", transaction)!;
        transaction.Commit();
        return (version, objects);
    }

    // A newer game may have changed the table; what still reads as our rows is played with, the rest is left alone.
    private void TryLoadNewer(Dictionary<string, PrefValue> values, List<string> badKeys)
    {
        try
        {
            CheckColumns();
            LoadRows(values, badKeys);
        }
        catch (UnreadableStoreException)
        {
            values.Clear();
        }
        catch (SqliteException)
        {
            values.Clear();
        }

        badKeys.Clear();
    }

    private void CreateSchema()
    {
        // The write lock is taken first, and the file looked at again under it: a second process that finds the
        // directory fresh at the same moment waits here, then finds the first one's table and creates nothing.
        using var transaction = _connection.BeginTransaction(deferred: false);
        long version = (long)Scalar("PRAGMA user_version", transaction)!;
        long objects = (long)Scalar("SELECT count(*) FROM sqlite_master", transaction)!;
        if (version != 0 || objects != 0)
        {
            transaction.Commit();
            return;
        }

        using var command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            "CREATE TABLE IF NOT EXISTS prefs (" +
            "key TEXT PRIMARY KEY NOT NULL, " +
            "type INTEGER NOT NULL CHECK (type IN (1, 2, 3)), " +
            "int_value INTEGER, real_value REAL, text_value TEXT) WITHOUT ROWID; " +
            $"PRAGMA user_version = {SchemaVersion};";
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    private void CheckColumns()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('prefs')";
        var found = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                found.Add(reader.GetString(0));
            }
        }

        if (found.Count == 0)
        {
            throw new UnreadableStoreException("no prefs table");
        }

        foreach (string column in s_columns)
        {
            if (!found.Contains(column))
            {
                throw new UnreadableStoreException($"prefs table has no {column} column");
            }
        }
    }

    private void LoadRows(Dictionary<string, PrefValue> values, List<string> badKeys)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, type, int_value, real_value, text_value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                continue;
            }

            string key = reader.GetString(0);
            if (!reader.IsDBNull(1) && TryReadValue(reader, out PrefValue value))
            {
                values[key] = value;
            }
            else
            {
                badKeys.Add(key);
            }
        }
    }

    private static bool TryReadValue(SqliteDataReader reader, out PrefValue value)
    {
        value = default;
        switch ((PrefType)reader.GetInt64(1))
        {
            case PrefType.Int when !reader.IsDBNull(2):
                long number = reader.GetInt64(2);
                if (number < int.MinValue || number > int.MaxValue)
                {
                    return false;
                }

                value = PrefValue.OfInt((int)number);
                return true;
            case PrefType.Float:
                // SQLite has no NaN: binding one stores NULL, so NULL reads back as NaN.
                value = PrefValue.OfFloat(reader.IsDBNull(3) ? float.NaN : (float)reader.GetDouble(3));
                return true;
            case PrefType.String when !reader.IsDBNull(4):
                value = PrefValue.OfString(reader.GetString(4));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Writes the given keys (a key absent from <paramref name="values"/> is deleted), after clearing the table when
    /// <paramref name="clearFirst"/> is set, as one transaction that is on disk when this returns.
    /// </summary>
    public void Write(bool clearFirst, HashSet<string> keys, Dictionary<string, PrefValue> values)
    {
        PrepareCommands();
        using var transaction = _connection.BeginTransaction(deferred: false);
        _upsert!.Transaction = transaction;
        _delete!.Transaction = transaction;
        _deleteAll!.Transaction = transaction;

        if (clearFirst)
        {
            _deleteAll.ExecuteNonQuery();
        }

        foreach (string key in keys)
        {
            if (values.TryGetValue(key, out PrefValue value))
            {
                Bind(key, value);
                _upsert.ExecuteNonQuery();
            }
            else if (!clearFirst)
            {
                _delete.Parameters[0].Value = key;
                _delete.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    private void Bind(string key, in PrefValue value)
    {
        SqliteParameterCollection p = _upsert!.Parameters;
        p[0].Value = key;
        p[1].Value = (long)value.Type;
        p[2].Value = value.Type == PrefType.Int ? value.Int : DBNull.Value;
        p[3].Value = value.Type == PrefType.Float && !float.IsNaN(value.Float) ? (double)value.Float : DBNull.Value;
        p[4].Value = value.Type == PrefType.String ? value.Text : DBNull.Value;
    }

    private void PrepareCommands()
    {
        if (_upsert is not null)
        {
            return;
        }

        _upsert = _connection.CreateCommand();
        _upsert.CommandText =
            "INSERT OR REPLACE INTO prefs (key, type, int_value, real_value, text_value) " +
            "VALUES ($key, $type, $int, $real, $text)";
        foreach (string name in new[] { "$key", "$type", "$int", "$real", "$text" })
        {
            _upsert.Parameters.Add(new SqliteParameter(name, DBNull.Value));
        }

        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _delete.Parameters.Add(new SqliteParameter("$key", DBNull.Value));

        _deleteAll = _connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM prefs";
    }

    private object? Scalar(string sql, SqliteTransaction? transaction = null)
    {
        using var command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Errors that mean the file's content is bad, as opposed to the disk refusing us.</summary>
    private static bool IsDamage(SqliteException e)
    {
        const int Corrupt = 11, Format = 24, NotADatabase = 26;
        int primary = e.SqliteErrorCode & 0xFF;
        return primary is Corrupt or Format or NotADatabase;
    }

    public void Dispose()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _connection.Dispose();
    }
}
