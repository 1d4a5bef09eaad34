using FireRescue.Engine;
using FireRescue.Game.Platform;
using FireRescue.Game.Platform.Ads;
using FireRescue.Game.ServiceLayer;

namespace FireRescue.Game.Ads;

/// <summary>Which publisher account the build belongs to; picks the web pages only.</summary>
public enum Stores
{
    Store0, Store1, Store2, Store3, Store4, Store5, Store6, Store7, Store8, Store9, Store10,
}

/// <summary>Unit of the ad pause length <see cref="AdsManager.time"/>.</summary>
public enum TimeFrame
{
    Hours = 0,
    Minutes = 1,
    Seconds = 2,
}

/// <summary>
/// The game's one ad orchestrator. It lives for the whole run (kept across scene changes; a later copy
/// destroys itself), starts analytics and the remote configuration, then consent and the ad network, and is
/// the only thing that talks to the network: every screen calls it through <see cref="instance"/> (or the
/// <see cref="IAdsBridge"/> of <c>Runtime.Platform</c>). Every request and display passes the gates
/// here: the remote switches, the device block list, the ad pause after too many clicks, and the network.
/// </summary>
public sealed partial class AdsManager : Component, IAdsBridge, IAdOrchestrator
{
    public static AdsManager? instance;

    // Set by the builder, as a scene would.
    public string admobBannerID = "", admobRewardedID = "", admobAppOpenAdID = "", admobInterstitialID1 = "", admobBannerMRECID = "";
    public Stores selectStore;
    public bool usingBannerAd = true;
    public bool usingMREC;
    public AdPosition MRECBannerPosition = AdPosition.BottomRight;
    public AdPosition selectAdmobAdPosition = AdPosition.Bottom;
    public bool isUsingAdaptiveBanner;
    public GameObject loadingAdPanel = null!;
    public GameObject RewardedAdloadingAdPanelCloseBtn = null!, AppOpenAdloadingAdPanelCloseBtn = null!;
    public GameObject noAdAvailablePanel = null!;
    public GameObject BannerBackImage = null!;
    public GameObject lenghtyLoadingPanel = null!;
    public bool IsDebuging;
    public GDPRScript _consentController = null!;
    public FirebaseRC FRC = null!;

    /// <summary>The ad network under this orchestrator.</summary>
    public IAdNetwork Network = null!;

    /// <summary>The web pages of the eleven publisher accounts and the store page; set by the builder.</summary>
    public AdsContent Content = AdsContent.Empty;

    // The remote switches; these values apply until the mirror is first applied.
    internal bool show_banner_ad = true;
    internal bool show_interstitial_ad = true;
    internal bool show_rewarded_ad = true;
    internal bool show_appopen_ad = true;
    internal bool show_mrec_ad;
    internal bool Stop_Ads_After_10_Clicks;
    internal float banner_ad_retry_delay = 120f;
    internal float banner_ad_refresh_rate = 10f;
    internal float mrec_ad_retry_delay = 120f;
    internal float mrec_ad_refresh_rate = 10f;

    public bool isAdmobInitialized;
    public bool IsFirebaseInitialize;
    internal string deviceModel = "";
    internal string firebase_deviceModel = "";
    public int time = 24;
    public TimeFrame selectTimeFrame = TimeFrame.Hours;
    internal bool showAppOpenAd = true;
    internal bool userGrantedReward;
    internal string sName = "";

    private PlatformServices Backend => Runtime.Platform;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        Runtime.Platform.Ads = this;
        Runtime.Services.Set<IAdOrchestrator>(this);
        Runtime.DontDestroyOnLoad(GameObject);
        WatchDevice();
        time = 24;
        selectTimeFrame = TimeFrame.Hours;
        RewardedAdloadingAdPanelCloseBtn.SetActive(false);
        AppOpenAdloadingAdPanelCloseBtn.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        if (_device != null) _device.Paused -= OnDevicePaused;
        instance = null;
        if (ReferenceEquals(Runtime.Platform.Ads, this)) Runtime.Platform.Ads = null;
        if (ReferenceEquals(Runtime.Services.Find<IAdOrchestrator>(), this)) Runtime.Services.Remove<IAdOrchestrator>();
    }

    protected override void Start()
    {
        if (instance != this) return;
        AnalyticsInitialize();
        AdsInitialize();
    }

    /// <summary>Starts consent gathering and, once the player may be shown ads, the ad network.</summary>
    public void AdsInitialize()
    {
        if (_consentController.CanRequestAd) InitializeGoogleAds();
        _consentController.GatherConsent(error =>
        {
            Debug(error != null ? $"consent: {error}" : $"consent: can request ads = {_consentController.CanRequestAd}");
            if (_consentController.CanRequestAd) InitializeGoogleAds();
        });
    }

    /// <summary>Starts the ad network once; it reports each adapter's readiness.</summary>
    public void InitializeGoogleAds()
    {
        if (isAdmobInitialized) return;
        Network.Initialize(states =>
        {
            foreach (var (adapter, state) in states)
            {
                Runtime.Log($"ads: adapter {adapter}: {state}");
                if (state == AdapterState.Ready) isAdmobInitialized = true;
            }
            if (isAdmobInitialized && usingBannerAd) Invoke(RequestAdmobBanner, 0.1f);
        });
    }

    /// <summary>Starts analytics; when it works, the remote configuration follows.</summary>
    public void AnalyticsInitialize()
    {
        if (!Backend.Analytics.Start(out string error))
        {
            Runtime.Log($"error: analytics unavailable: {error}");
            return;
        }
        IsFirebaseInitialize = true;
        FRC.FirebaseRCInit();
    }

    private IDeviceServices? _device;

    /// <summary>
    /// Follows the runtime's device: a window host puts its own in place after the first scene was built, and
    /// the foreground notices, the screen-awake wish and the model name must come from that one.
    /// </summary>
    private void WatchDevice()
    {
        var device = Runtime.Device;
        if (ReferenceEquals(device, _device)) return;
        if (_device != null) _device.Paused -= OnDevicePaused;
        _device = device;
        device.KeepScreenAwake = true;
        device.Paused += OnDevicePaused;
        deviceModel = device.DeviceModel;
    }

    private void OnDevicePaused(bool paused) => OnAppStateChanged(paused ? AppState.Background : AppState.Foreground);

    /// <summary>A console line when <see cref="IsDebuging"/> is set.</summary>
    private void Debug(string line)
    {
        if (IsDebuging) Runtime.Log("ads: " + line);
    }

    /// <summary>A line of the crash log.</summary>
    public void CrashLog(string line) => Backend.CrashLog(line);
}

/// <summary>Whether the game is in front of the player.</summary>
public enum AppState
{
    Foreground,
    Background,
}
