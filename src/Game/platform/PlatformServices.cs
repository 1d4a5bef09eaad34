using FireRescue.Game.Platform.Ads;

namespace FireRescue.Game.Platform;

/// <summary>
/// The optional services a screen may call, per runtime: the ad orchestrator, analytics and the crash log.
/// Components reach them as <c>Runtime.Platform</c>. Until an ad orchestrator registers itself in
/// <see cref="Ads"/>, a call that continues in a callback runs the continuation at once, so no screen ever waits
/// for a service that is not there. Below the orchestrator it holds what the host set up for this run: the
/// data directory, the ad network's settings, the remote-configuration document, the analytics service, the
/// crash-log file and the wall clock; a runtime the host did not set up (tests) keeps everything in memory.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>The most crash-log lines kept in memory while no crash-log service runs.</summary>
    public const int MaxCrashLogLines = 200;

    /// <summary>Set by the ad orchestrator when it starts; null while there is none.</summary>
    public IAdsBridge? Ads { get; set; }

    /// <summary>Lines of the crash log written in this run (the last <see cref="MaxCrashLogLines"/>).</summary>
    public IReadOnlyList<string> CrashLogLines => CrashLogService.Lines;

    /// <summary>Folder of analytics.db and crash.log; null keeps them in memory.</summary>
    public string? DataDirectory { get; set; }

    public AdNetworkSettings AdNetwork { get; set; } = new();

    /// <summary>Remote-configuration document: an http or https address or a file; null fetches nothing.</summary>
    public string? RemoteConfigSource { get; set; }

    /// <summary>Seconds a remote-configuration fetch may take before it counts as failed.</summary>
    public double RemoteConfigTimeoutSeconds { get; set; } = 3;

    /// <summary>How often an http document is asked for again (a file is watched instead).</summary>
    public double RemoteConfigPollSeconds { get; set; } = 60;

    public IAnalyticsService Analytics { get; set; } = new MemoryAnalytics();

    /// <summary>crash.log of the data directory (in memory without one).</summary>
    public CrashLog CrashLogService { get; set; } = new(null);

    public void ShowInterstitialAfterBuffer(bool isLoadingPanelNeeded, Action? callBack, float waitTime)
    {
        if (Ads != null) Ads.ShowInterstitialAfterBuffer(isLoadingPanelNeeded, callBack, waitTime);
        else callBack?.Invoke();
    }

    public void StartLenghtLoadingPanel(Action? then = null)
    {
        if (Ads != null) Ads.StartLenghtLoadingPanel(then);
        else then?.Invoke();
    }

    public void LogEvent(string name, string parameter, string value) => Ads?.FirebaseLogEventInGame(name, parameter, value);

    /// <summary>A crash-log line; written whether or not the ad orchestrator or analytics runs.</summary>
    public void CrashLog(string line) => CrashLogService.Append(line);

    /// <summary>The web pages the menu opens; deployment values, empty in a development build.</summary>
    public WebLinks Links { get; } = new();

    /// <summary>
    /// Asks for a rewarded video. While no ad orchestrator runs there is no video to watch, so the reward is
    /// granted at once through <paramref name="grant"/>; the orchestrator dispatches it itself.
    /// </summary>
    public void FetchAndCheckRewardedAd(string rewardId, Action grant)
    {
        if (Ads != null) Ads.FetchAndCheckRewardedAd(rewardId);
        else grant();
    }

    public void RequestAdmobInterstitial(bool showLoading) => Ads?.RequestAdmobInterstitial(showLoading);

    public void ShowBanner() => Ads?.ShowBanner();
    public void HideBanner() => Ads?.HideBanner();
    public void ShowMREC() => Ads?.ShowMREC();
    public void HideMREC() => Ads?.HideMREC();
}
