using System.Collections.Concurrent;

namespace FireRescue.Game.Platform.Remote;

/// <summary>The outcome of a fetch.</summary>
public enum FetchStatus
{
    NoFetchYet,
    Success,
    Failure,
}

/// <summary>
/// The remote configuration service of the desktop: defaults, a fetch of a JSON document from an http or
/// https address or a local file, activation, values by key, and a live-update notice when the document
/// changes (a file is watched; an address is asked again now and then). Reading and parsing run off the game
/// thread with a timeout; every continuation and notice is delivered on the game thread from <see cref="Tick"/>,
/// so no frame ever waits on the network. A failed fetch or a bad document changes nothing and logs one line.
/// </summary>
public sealed class RemoteConfigService : IDisposable
{
    private readonly ConcurrentQueue<Action> _mainThread = new();
    private readonly IReadOnlyDictionary<string, RemoteKeySpec> _schema;
    private readonly Action<string> _log;
    private Dictionary<string, RemoteValue> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, RemoteValue> _active = new(StringComparer.Ordinal);
    private Dictionary<string, RemoteValue>? _fetched;
    private FileSystemWatcher? _watcher;
    private volatile bool _changed;
    private long _lastChangeTicks;

    /// <summary>A file being saved raises several notices; it is read once they have been quiet this long.</summary>
    private const long SettleMilliseconds = 300;
    private bool _fetching;
    private double _nextPoll = double.PositiveInfinity;
    private string? _lastText;
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    public RemoteConfigService(string? source, IReadOnlyDictionary<string, RemoteKeySpec> schema, Action<string> log,
        double timeoutSeconds = 3, double pollSeconds = 60)
    {
        Source = string.IsNullOrWhiteSpace(source) ? null : source;
        _schema = schema;
        _log = log;
        TimeoutSeconds = timeoutSeconds;
        PollSeconds = pollSeconds;
    }

    /// <summary>The document's address or file; null fetches nothing.</summary>
    public string? Source { get; }

    public double TimeoutSeconds { get; }
    public double PollSeconds { get; }

    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.NoFetchYet;

    /// <summary>Raised on the game thread when the document changed and was fetched again; the argument is an error or null.</summary>
    public event Action<string?>? OnConfigUpdated;

    private bool IsWeb => Source != null && Uri.TryCreate(Source, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done)
    {
        _defaults = defaults.ToDictionary(kv => kv.Key, kv => RemoteValue.From(kv.Value), StringComparer.Ordinal);
        _mainThread.Enqueue(done);
    }

    /// <summary>The active value, or the default when the key has none; an unknown key reads as empty text.</summary>
    public RemoteValue GetValue(string key) =>
        _active.TryGetValue(key, out var v) ? v : _defaults.TryGetValue(key, out var d) ? d : RemoteValue.Of("");

    /// <summary>Fetches the document; <paramref name="done"/> runs on the game thread with the success of the fetch.</summary>
    public void Fetch(Action<bool> done)
    {
        if (Source == null)
        {
            LastFetchStatus = FetchStatus.Failure;
            _mainThread.Enqueue(() => done(false));
            return;
        }
        _fetching = true;
        string source = Source;
        var timeout = TimeSpan.FromSeconds(TimeoutSeconds);
        bool web = IsWeb;
        _ = Task.Run(async () =>
        {
            string? text = null, fault = null;
            Dictionary<string, RemoteValue>? values = null;
            try
            {
                text = web ? await ReadWeb(source, timeout).ConfigureAwait(false) : await File.ReadAllTextAsync(source).ConfigureAwait(false);
                values = RemoteDocument.Parse(text, _schema, out fault);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or HttpRequestException or TaskCanceledException or UriFormatException or NotSupportedException or ArgumentException)
            {
                fault = e is TaskCanceledException ? $"no answer within {timeout.TotalSeconds:0.#} s" : e.Message;
            }
            _mainThread.Enqueue(() =>
            {
                _fetching = false;
                if (values == null)
                {
                    LastFetchStatus = FetchStatus.Failure;
                    _log($"remote config {source}: {fault}; keeping the previous values");
                    done(false);
                    return;
                }
                LastFetchStatus = FetchStatus.Success;
                _fetched = values;
                _lastText = text;
                done(true);
            });
        });
    }

    private static async Task<string> ReadWeb(string url, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        using var response = await Http.GetAsync(url, cancel.Token).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
    }

    /// <summary>Makes the last fetched values the active ones; <paramref name="done"/> runs on the game thread.</summary>
    public void Activate(Action done)
    {
        if (_fetched != null)
        {
            _active = _fetched;
            _fetched = null;
        }
        _mainThread.Enqueue(done);
    }

    /// <summary>Starts noticing changes of the document: a file is watched, an address asked again every <see cref="PollSeconds"/>.</summary>
    public void Listen(double nowSeconds)
    {
        if (Source == null) return;
        if (IsWeb)
        {
            _nextPoll = nowSeconds + PollSeconds;
            return;
        }
        try
        {
            string full = Path.GetFullPath(Source);
            string? dir = Path.GetDirectoryName(full);
            if (dir == null || !Directory.Exists(dir)) return;
            _watcher = new FileSystemWatcher(dir, Path.GetFileName(full))
            {
                NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size | NotifyFilters.CreationTime,
            };
            _watcher.Changed += (_, _) => Noticed();
            _watcher.Created += (_, _) => Noticed();
            _watcher.Renamed += (_, _) => Noticed();
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            _log($"remote config {Source}: cannot watch for changes: {e.Message}");
        }
    }

    private void Noticed()
    {
        Interlocked.Exchange(ref _lastChangeTicks, Environment.TickCount64);
        _changed = true;
    }

    /// <summary>Runs the continuations that arrived and checks for changes; call once a frame on the game thread.</summary>
    public void Tick(double nowSeconds)
    {
        if (nowSeconds >= _nextPoll)
        {
            _nextPoll = nowSeconds + PollSeconds;
            _changed = true;
        }
        bool settled = Environment.TickCount64 - Interlocked.Read(ref _lastChangeTicks) >= SettleMilliseconds;
        if (_changed && settled && !_fetching)
        {
            _changed = false;
            string? before = _lastText;
            Fetch(ok =>
            {
                if (!ok) OnConfigUpdated?.Invoke("fetch failed");
                else if (_lastText != before) OnConfigUpdated?.Invoke(null);
            });
        }
        while (_mainThread.TryDequeue(out var next)) next();
    }

    public void Dispose() => _watcher?.Dispose();
}
