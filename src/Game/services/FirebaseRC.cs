using FireRescue.Engine;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;
using FireRescue.Game.Platform.Remote;

namespace FireRescue.Game.ServiceLayer;

/// <summary>
/// Loads the remote configuration: registers the default table, fetches and activates the current document,
/// listens for live updates, and copies every value into the store under the same key (the mirror), after
/// which the ad orchestrator applies it. The desktop uses the plain keys.
/// </summary>
public sealed class FirebaseRC : Component
{
    /// <summary>The twenty keys in their order, with their kinds, ranges and defaults.</summary>
    public static readonly IReadOnlyList<(string Key, RemoteKeySpec Spec, object Default)> Table =
    [
        (RemoteKeys.show_banner_ad, Flag, true),
        (RemoteKeys.show_appopen_ad, Flag, true),
        (RemoteKeys.show_mrec_ad, Flag, false),
        (RemoteKeys.show_interstitial_ad, Flag, true),
        (RemoteKeys.show_rewarded_ad, Flag, true),
        (RemoteKeys.interstitial_after_attempt, Count, 0),
        (RemoteKeys.banner_ad_retry_delay, Delay, 20),
        (RemoteKeys.interstitial_ad_retry_delay, Delay, 20),
        (RemoteKeys.rewarded_ad_retry_delay, Delay, 20),
        (RemoteKeys.mrec_ad_retry_delay, Delay, 20),
        (RemoteKeys.appopenad_retry_delay, Delay, 20),
        (RemoteKeys.banner_ad_refresh_rate, Delay, 5),
        (RemoteKeys.interstitial_ad_refresh_rate, Delay, 5),
        (RemoteKeys.rewarded_ad_refresh_rate, Delay, 5),
        (RemoteKeys.mrec_ad_refresh_rate, Delay, 5),
        (RemoteKeys.appopenad_refresh_rate, Delay, 5),
        (RemoteKeys.appopen_splash_delay_count, Count, 2),
        (RemoteKeys.cross_promo_game_id, Words, "NAN"),
        (RemoteKeys.cross_promo_game_image, Words, "NAN"),
        (RemoteKeys.device_model, Words, "NAN"),
    ];

    private static RemoteKeySpec Flag => new(RemoteValueKind.Boolean);

    // A retry sooner than a second would ask every few frames; a day is the longest wait that still means something.
    private static RemoteKeySpec Delay => new(RemoteValueKind.Number, 1, 86_400);
    private static RemoteKeySpec Count => new(RemoteValueKind.Number, 0, 1_000);
    private static RemoteKeySpec Words => new(RemoteValueKind.Text);

    public static readonly IReadOnlyDictionary<string, RemoteKeySpec> Schema = Table.ToDictionary(t => t.Key, t => t.Spec);

    public Dictionary<string, object> defaultValues = new(StringComparer.Ordinal);

    private RemoteConfigService? _service;

    /// <summary>The service under this loader, made on first use from the run's settings.</summary>
    public RemoteConfigService Service
    {
        get
        {
            if (_service != null) return _service;
            var platform = Runtime.Platform;
            _service = new RemoteConfigService(platform.RemoteConfigSource, Schema, Runtime.Log,
                platform.RemoteConfigTimeoutSeconds, platform.RemoteConfigPollSeconds);
            return _service;
        }
    }

    /// <summary>Saves of the mirror so far (tests).</summary>
    internal int MirrorSaves { get; private set; }

    /// <summary>Called once by the ad orchestrator when analytics is available.</summary>
    public void FirebaseRCInit()
    {
        DefaultValues();
        _ = FetchDataAsync();
        Service.OnConfigUpdated += ConfigUpdateListenerEventHandler;
        Service.Listen(Time.UnscaledTime);
    }

    /// <summary>Fills the default table (the desktop takes the plain keys) and registers it; the mirror follows.</summary>
    public void DefaultValues()
    {
        defaultValues.Clear();
        foreach (var (key, _, value) in Table) defaultValues[key] = value;
        Service.SetDefaults(defaultValues, () => SaveKeysInPref(Service));
    }

    /// <summary>Fetches the document; on success activates it and saves the mirror. A failure keeps everything.</summary>
    public Task FetchDataAsync()
    {
        var finished = new TaskCompletionSource();
        Service.Fetch(ok =>
        {
            if (ok && Service.LastFetchStatus == FetchStatus.Success)
                Service.Activate(() =>
                {
                    SaveKeysInPref(Service);
                    finished.TrySetResult();
                });
            else
                finished.TrySetResult();
        });
        return finished.Task;
    }

    /// <summary>A live update: activate and mirror, unless it reports an error.</summary>
    public void ConfigUpdateListenerEventHandler(string? error)
    {
        if (error != null) return;
        Service.Activate(() => SaveKeysInPref(Service));
    }

    /// <summary>Copies every active value into the store under its key, then lets the ad orchestrator apply it.</summary>
    public void SaveKeysInPref(RemoteConfigService remoteConfig)
    {
        foreach (var (key, rule, _) in Table)
        {
            var value = remoteConfig.GetValue(key);
            if (rule.Kind == RemoteValueKind.Number) Runtime.Prefs.SetFloat(key, (float)value.DoubleValue);
            else Runtime.Prefs.SetString(key, value.StringValue);
        }
        MirrorSaves++;
        if (Runtime.Services.Find<IAdOrchestrator>() is { } ads)
        {
            ads.AfterAttemptInterstitial();
            ads.UpdatedFirebaseKeys();
        }
    }

    protected override void Update() => _service?.Tick(Time.UnscaledTime);

    protected override void OnDestroy()
    {
        if (_service == null) return;
        _service.OnConfigUpdated -= ConfigUpdateListenerEventHandler;
        _service.Dispose();
    }
}
