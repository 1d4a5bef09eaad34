namespace FireRescue.Game.Platform;

/// <summary>
/// The optional services a screen may call, per runtime: the ad orchestrator, analytics and the crash log.
/// Components reach them as <c>Runtime.Platform</c>. Until an ad orchestrator registers itself in
/// <see cref="Ads"/>, a call that continues in a callback runs the continuation at once, so no screen ever waits
/// for a service that is not there.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>The most crash-log lines kept in memory while no crash-log service runs.</summary>
    public const int MaxCrashLogLines = 200;

    /// <summary>Set by the ad orchestrator when it starts; null while there is none.</summary>
    public IAdsBridge? Ads { get; set; }

    /// <summary>Lines of the crash log, kept in memory when no crash-log service runs.</summary>
    public List<string> CrashLogLines { get; } = new();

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

    public void CrashLog(string line)
    {
        if (Ads != null) Ads.CrashLog(line);
        else
        {
            if (CrashLogLines.Count >= MaxCrashLogLines) CrashLogLines.RemoveAt(0);
            CrashLogLines.Add(line);
        }
    }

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
