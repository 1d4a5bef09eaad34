
namespace FireRescue.Game.Platform;

/// <summary>
/// The optional services a screen may call: the ad orchestrator, analytics and the crash log. Until they exist,
/// a call that continues in a callback runs the continuation at once, so no screen ever waits for a service that
/// is not there.
/// </summary>
public static class Services
{
    /// <summary>Set by the ad orchestrator when it starts; null while there is none.</summary>
    public static IAdsBridge? Ads { get; set; }

    /// <summary>Lines of the crash log, kept in memory when no crash-log service runs.</summary>
    public static readonly List<string> CrashLogLines = new();

    public static void ShowInterstitialAfterBuffer(bool isLoadingPanelNeeded, Action? callBack, float waitTime)
    {
        if (Ads != null) Ads.ShowInterstitialAfterBuffer(isLoadingPanelNeeded, callBack, waitTime);
        else callBack?.Invoke();
    }

    public static void StartLenghtLoadingPanel(Action? then = null)
    {
        if (Ads != null) Ads.StartLenghtLoadingPanel(then);
        else then?.Invoke();
    }

    public static void LogEvent(string name, string parameter, string value) => Ads?.FirebaseLogEventInGame(name, parameter, value);

    public static void CrashLog(string line)
    {
        if (Ads != null) Ads.CrashLog(line);
        else
        {
            if (CrashLogLines.Count > 200) CrashLogLines.RemoveAt(0);
            CrashLogLines.Add(line);
        }
    }

    public static void ShowBanner() => Ads?.ShowBanner();
    public static void HideBanner() => Ads?.HideBanner();
    public static void ShowMREC() => Ads?.ShowMREC();
    public static void HideMREC() => Ads?.HideMREC();
}

/// <summary>What the screens ask of the ad orchestrator.</summary>
public interface IAdsBridge
{
    void ShowInterstitialAfterBuffer(bool isLoadingPanelNeeded, Action? callBack, float waitTime);
    void StartLenghtLoadingPanel(Action? then);
    void RequestAdmobInterstitial(bool showLoading);
    void FetchAndCheckRewardedAd(string rewardId);
    void FirebaseLogEventInGame(string name, string parameter, string value);
    void CrashLog(string line);
    void ShowBanner();
    void HideBanner();
    void ShowMREC();
    void HideMREC();
    void MoreGames();
}
