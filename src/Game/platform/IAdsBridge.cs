namespace FireRescue.Game.Platform;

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

    /// <summary>Opens one of the publisher's pages or this game's store page; false when nothing was opened.</summary>
    bool OpenWebPage(WebPage page);

    /// <summary>The consent form again (the settings panel's privacy button); nothing where there is no form.</summary>
    void ShowConsentForm() { }
}
