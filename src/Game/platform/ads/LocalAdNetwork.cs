using FireRescue.Engine;

namespace FireRescue.Game.Platform.Ads;

/// <summary>
/// The game's own ad network: it serves house ads (a new truck in the garage, an outfit in the store, the daily
/// reward) drawn by the user interface, with the fill, latency and failures of <see cref="Settings"/>. Loads
/// answer after a latency in real time and every callback and event is delivered from this component's
/// Update, so a caller never sees its answer inside its own call. Only one full-screen ad shows at a time.
/// It lives beside the ad orchestrator and survives scene changes with it.
/// </summary>
public sealed partial class LocalAdNetwork : Component, IAdNetwork
{
    /// <summary>The one adapter of this network.</summary>
    public const string AdapterName = "HouseAds";

    private readonly List<(double Due, Action Deliver)> _pending = new(16);
    private readonly List<LocalBannerView> _banners = new(2);
    private System.Random _random = new(0);
    private int _creative;
    private float _heldTimeScale = 1f;

    public AdNetworkSettings Settings { get; set; } = new();

    /// <summary>The widgets the house ads are drawn with; set by the builder.</summary>
    public HouseAdScreen Screen { get; set; } = null!;

    /// <summary>The full-screen ad on the screen now, if any.</summary>
    public LocalFullScreenAd? Showing { get; private set; }

    /// <summary>Loads asked for so far, by format (tests and the soak count them).</summary>
    public int LoadCount { get; private set; }

    /// <summary>The random numbers of fill and failures follow the runtime's seed, so a scripted run repeats.</summary>
    protected override void Awake() => _random = new System.Random(Runtime.Random.Seed ^ 0x5AD5);

    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onInitialized)
    {
        // Read when the answer goes out, so a network switched off meanwhile starts no ads.
        Schedule(0.2, () => onInitialized(new Dictionary<string, AdapterState>
        {
            [AdapterName] = Settings.Off ? AdapterState.NotReady : AdapterState.Ready,
        }));
    }

    public void LoadInterstitial(string unitId, Action<IFullScreenAd?, AdError?> onLoaded) =>
        Load(AdFormat.Interstitial, unitId, ad => onLoaded(ad, null), e => onLoaded(null, e));

    public void LoadRewarded(string unitId, Action<IRewardedAd?, AdError?> onLoaded) =>
        Load(AdFormat.Rewarded, unitId, ad => onLoaded(ad, null), e => onLoaded(null, e));

    public void LoadAppOpen(string unitId, Action<IFullScreenAd?, AdError?> onLoaded) =>
        Load(AdFormat.AppOpen, unitId, ad => onLoaded(ad, null), e => onLoaded(null, e));

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position)
    {
        var view = new LocalBannerView(this, unitId, size, position);
        _banners.Add(view);
        return view;
    }

    private void Load(AdFormat format, string unitId, Action<LocalFullScreenAd> loaded, Action<AdError> failed)
    {
        LoadCount++;
        if (string.IsNullOrWhiteSpace(unitId))
        {
            Schedule(0, () => failed(new AdError(AdError.Internal, "Invalid ad unit id.")));
            return;
        }
        bool fill = Fills();
        var creative = NextCreative(format);
        Schedule(Latency(), () =>
        {
            if (fill) loaded(new LocalFullScreenAd(this, format, creative));
            else failed(new AdError(AdError.NoFill, "No fill."));
        });
    }

    internal void LoadBanner(LocalBannerView view)
    {
        LoadCount++;
        bool fill = Fills();
        var creative = NextCreative(view.Format);
        Schedule(Latency(), () => view.Answer(fill ? creative : null));
    }

    internal void Forget(LocalBannerView view) => _banners.Remove(view);

    /// <summary>Runs an answer at the first frame at least <paramref name="seconds"/> of real time from now.</summary>
    internal void Schedule(double seconds, Action deliver) => _pending.Add((Time.UnscaledTime + seconds, deliver));

    private bool Fills() => !Settings.Off && Roll(Settings.Fill);

    internal bool Roll(float chance) => chance >= 1f || (chance > 0f && _random.NextDouble() < chance);

    private double Latency()
    {
        double mean = Math.Clamp(Settings.LatencySeconds, 0f, AdNetworkSettings.MaxLatencySeconds);
        return mean * (0.5 + _random.NextDouble());
    }

    private HouseAd NextCreative(AdFormat format)
    {
        var list = HouseAd.For(format);
        return list[_creative++ % list.Count];
    }

    protected override void Update()
    {
        double now = Time.UnscaledTime;
        // Answers may schedule more answers; those wait for a later frame unless already due.
        for (int i = 0; i < _pending.Count;)
        {
            if (_pending[i].Due > now + 1e-9) { i++; continue; }
            var deliver = _pending[i].Deliver;
            _pending.RemoveAt(i);
            deliver();
        }
        if (Showing == null) return;
        HoldGameClock();
        Showing.Tick(Time.UnscaledDeltaTime);
    }

    // A full-screen ad covers the game as the system would: the game clock stands still underneath it and
    // runs again at the speed the game last asked for once the ad has gone.
    private void HoldGameClock()
    {
        if (Time.TimeScale == 0f) return;
        _heldTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>Starts showing a full-screen ad; false when another one is on the screen.</summary>
    internal bool TryShow(LocalFullScreenAd ad)
    {
        if (Showing != null) return false;
        Showing = ad;
        _heldTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Screen.Open(ad);
        return true;
    }

    /// <summary>The player (or auto-close) ended the ad on the screen.</summary>
    internal void EndShowing(LocalFullScreenAd ad)
    {
        if (Showing != ad) return;
        Showing = null;
        Time.TimeScale = _heldTimeScale;
        Screen.Close(ad);
    }

    /// <summary>Close button of the full-screen house ad.</summary>
    public void AdCloseButton() => Showing?.CloseByPlayer();

    /// <summary>The call-to-action of the full-screen house ad: counts a click.</summary>
    public void AdCallToAction() => Showing?.Click();
}
