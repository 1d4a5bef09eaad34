using Microsoft.Data.Sqlite;

namespace FireRescue.Engine.Storage;

/// <summary>
/// The persistent key-value store: 32-bit ints, 32-bit floats and strings under case-sensitive keys, kept in
/// <c>prefs.db</c> (SQLite) in the data directory. A key holds one kind at a time; writing it with another kind
/// replaces it, and reading it as another kind returns the reader's default.
/// <para>
/// Reads come from a cache loaded when the store opens. Writes change the cache and mark the key dirty; they reach
/// the disk, all pending keys in one durable transaction, on <see cref="Save"/>, on <see cref="Dispose"/> (a clean
/// exit), and from <see cref="Tick"/>, which the host calls every frame and which flushes when something is dirty
/// and at least <see cref="FlushIntervalSeconds"/> real seconds have passed since the last flush. A write that
/// does not change the stored value marks nothing, so setting the same value every frame costs no disk work.
/// </para>
/// <para>
/// Disk trouble never reaches callers: a file that is not a readable store is moved aside as
/// <c>prefs.db.corrupt-&lt;unix seconds&gt;</c> and a fresh one started; a store made by a newer version of the
/// game is read but never written (one line says so) and left as it is; two processes opening a fresh directory at
/// once share the one store the first of them creates; a failed flush (read-only or full disk)
/// logs one line, keeps every value in memory, and is retried on the next flush; it is reported again only after
/// a flush has succeeded in between. Main thread only; no locks.
/// </para>
/// </summary>
public sealed partial class PrefStore : IDisposable
{
    /// <summary>Shortest real-time gap between two flushes made by <see cref="Tick"/>.</summary>
    public const double FlushIntervalSeconds = 3.0;

    /// <summary>File name of the store inside its data directory.</summary>
    public const string FileName = "prefs.db";

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Action<string> _log;
    private PrefDatabase? _database;
    private bool _clearPending;
    private bool _failureReported;
    private bool _disposed;
    private bool _tickClockStale = true;
    private double _lastFlushSeconds;

    private PrefStore(string? path, Action<string> log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>Full path of the file, or null for a store that was never meant to persist.</summary>
    public string? FilePath => _path;

    /// <summary>True while some write has not reached the disk (always false for <see cref="InMemory"/> after a save).</summary>
    public bool HasUnsavedChanges => _clearPending || _dirty.Count > 0;

    /// <summary>
    /// Opens <c>prefs.db</c> in <paramref name="dataDirectory"/>, creating both if absent. Never throws for disk
    /// trouble: the store then runs on memory and says so once through <paramref name="log"/>
    /// (default: standard error).
    /// </summary>
    public static PrefStore Open(string dataDirectory, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        var store = new PrefStore(Path.Combine(dataDirectory, FileName), log ?? Console.Error.WriteLine);
        store.OpenFile(dataDirectory);
        return store;
    }

    /// <summary>A store with no file, for tests and runs that ask for no persistence.</summary>
    public static PrefStore InMemory() => new(null, static _ => { });

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out PrefValue v) && v.Type == PrefType.Int ? v.Int : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out PrefValue v) && v.Type == PrefType.Float ? v.Float : defaultValue;

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out PrefValue v) && v.Type == PrefType.String ? v.Text! : defaultValue;

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any kind.</summary>
    public void SetInt(string key, int value) => Set(key, PrefValue.OfInt(value));

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any kind.</summary>
    public void SetFloat(string key, float value) => Set(key, PrefValue.OfFloat(value));

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any kind.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.OfString(value));
    }

    /// <summary>True when <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The kind stored under <paramref name="key"/>, or null if absent.</summary>
    public PrefType? TypeOf(string key) => _values.TryGetValue(key, out PrefValue v) ? v.Type : null;

    /// <summary>Removes <paramref name="key"/>; absent keys are ignored.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            _dirty.Add(key);
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        _dirty.Clear();
        _clearPending = true;
    }

    /// <summary>Every key with its kind and value text (invariant culture), sorted by key (ordinal).</summary>
    public IReadOnlyList<PrefEntry> List()
    {
        var entries = new List<PrefEntry>(_values.Count);
        foreach (KeyValuePair<string, PrefValue> pair in _values)
        {
            entries.Add(new PrefEntry(pair.Key, pair.Value.Type, pair.Value.ToText()));
        }

        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    /// <summary>Writes every pending change to disk at once, durably; failures are logged, not thrown.</summary>
    public void Save()
    {
        Flush();
        _tickClockStale = true;
    }

    /// <summary>
    /// Frame hook: flushes when something is dirty and <see cref="FlushIntervalSeconds"/> real seconds have passed
    /// since the last flush. Allocates nothing when there is nothing to flush.
    /// </summary>
    /// <param name="realSecondsNow">Unscaled time from the host clock; only differences are used.</param>
    public void Tick(double realSecondsNow)
    {
        // Save, Dispose and opening know no clock, so the first tick after them marks when they flushed.
        if (_tickClockStale)
        {
            _lastFlushSeconds = realSecondsNow;
            _tickClockStale = false;
        }

        if (!HasUnsavedChanges || realSecondsNow - _lastFlushSeconds < FlushIntervalSeconds)
        {
            return;
        }

        Flush();
        // A failed flush also waits a full interval, so a broken disk is retried every few seconds, not every frame.
        _lastFlushSeconds = realSecondsNow;
    }

    /// <summary>Flushes pending writes and closes the file. Later writes stay in memory only.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        Flush();
        _database?.Dispose();
        _database = null;
        _disposed = true;
    }

    private void Set(string key, in PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out PrefValue old) && old.SameAs(value))
        {
            return;
        }

        _values[key] = value;
        _dirty.Add(key);
    }

    private void Flush()
    {
        if (!HasUnsavedChanges || _disposed)
        {
            return;
        }

        if (_path is null)
        {
            // Nothing to write to: a memory store is always "saved".
            _dirty.Clear();
            _clearPending = false;
            return;
        }

        if (_database is null)
        {
            // The file could not be opened; that was logged once at open and the values live on in memory.
            return;
        }

        try
        {
            _database.Write(_clearPending, _dirty, _values);
        }
        catch (SqliteException e)
        {
            if (!_failureReported)
            {
                _failureReported = true;
                _log($"prefs: could not save to {_path} ({Reason(e)}); keeping the values in memory and retrying");
            }

            return;
        }

        _dirty.Clear();
        _clearPending = false;
        if (_failureReported)
        {
            _failureReported = false;
            _log($"prefs: saving to {_path} works again");
        }
    }
}
