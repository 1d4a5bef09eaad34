using System.Collections;
using FireRescue.Engine;
using FireRescue.Game.Platform.Ads;

namespace FireRescue.Game.Ads;

/// <summary>Rewarded videos: shown at once when one is loaded, otherwise loaded while the loading panel waits.</summary>
public sealed partial class AdsManager
{
    /// <summary>Game seconds of waiting before the loading panel offers its close button.</summary>
    public const float LoadingCloseButtonSeconds = 5f;

    /// <summary>Real seconds the no-ad panel stays.</summary>
    public const float NoAdPanelSeconds = 1.5f;

    internal IRewardedAd? rewardedAd;
    internal bool isAdmobRewardedAdAllowedToLoad = true;
    internal bool IsRewardedAdNotLoaded;
    internal bool stopcoroutinerewardpanelclosebtn;

    /// <summary>The entry point of every reward button: the video, then the action of <paramref name="rewardID"/>.</summary>
    public void FetchAndCheckRewardedAd(string rewardID)
    {
        RewardedAdloadingAdPanelCloseBtn.SetActive(false);
        LogAd(AdEvents.Requested, AdFormat.Rewarded);
        if (!isAdmobInitialized || !show_rewarded_ad)
        {
            NothingToShow();
            return;
        }
        sName = rewardID;
        if (rewardedAd != null && rewardedAd.CanShowAd()) StartCoroutine(ShowRewardedDirect());
        else RequestAdmobRewardedAd();
    }

    /// <summary>No video: the loading panel goes, the no-ad panel shows briefly, and play goes on.</summary>
    private void NothingToShow()
    {
        loadingAdPanel.SetActive(false);
        StartCoroutine(HideNoAdPanel());
        PermitAppOpenAdShow();
    }

    private IEnumerator ShowRewardedDirect()
    {
        loadingAdPanel.SetActive(true);
        yield return new WaitForSecondsRealtime(1f);
        if (rewardedAd != null && rewardedAd.CanShowAd())
        {
            ShowVideo(rewardedAd);
            CrashLog("Show Rewarded_Ad_Direct");
        }
        else
        {
            NothingToShow();
        }
    }

    private void ShowVideo(IRewardedAd ad)
    {
        SuppressAppOpenAd();
        _videoEarned = false;
        // The reward is only noted here and granted by the next per-frame check, never inside the network's callback.
        ad.Show(() => userGrantedReward = _videoEarned = true);
    }

    /// <summary>The video on the screen has played to its end.</summary>
    private bool _videoEarned;

    /// <summary>Loads a rewarded video and shows it as soon as it arrives, while the loading panel waits.</summary>
    public void RequestAdmobRewardedAd()
    {
        if (!isAdmobInitialized || !show_rewarded_ad || !isAdmobRewardedAdAllowedToLoad || !Allowed())
        {
            NothingToShow();
            return;
        }
        loadingAdPanel.SetActive(true);
        IsRewardedAdNotLoaded = false;
        isAdmobRewardedAdAllowedToLoad = false;
        stopcoroutinerewardpanelclosebtn = true;
        RewardedAdloadingAdPanelCloseBtn.SetActive(false);
        AppOpenAdloadingAdPanelCloseBtn.SetActive(false);
        CancelInvoke(nameof(ShowRewardedAd));
        Invoke(ShowRewardedAd, LoadingCloseButtonSeconds);
        CrashLog("Rewarded ad request to load");
        Network.LoadRewarded(admobRewardedID, (ad, error) =>
        {
            if (ad == null)
            {
                stopcoroutinerewardpanelclosebtn = false;
                isAdmobRewardedAdAllowedToLoad = true;
                if (!IsRewardedAdNotLoaded) StartCoroutine(HideNoAdPanel());
                CrashLog("Rewarded ad fail load");
                Debug($"rewarded failed to load: {error}");
                return;
            }
            isAdmobRewardedAdAllowedToLoad = false;
            rewardedAd = ad;
            Subscribe(ad);
            stopcoroutinerewardpanelclosebtn = false;
            if (!IsRewardedAdNotLoaded)
            {
                RewardedAdloadingAdPanelCloseBtn.SetActive(false);
                if (ad.CanShowAd())
                {
                    ShowVideo(ad);
                    CrashLog("Show Rewarded Ad_AfterLoad");
                }
            }
            CrashLog("Rewarded ad Loaded");
        });
    }

    private void Subscribe(IRewardedAd ad)
    {
        ad.OnAdFullScreenContentOpened += () => LogAd(AdEvents.Shown, AdFormat.Rewarded);
        ad.OnAdClicked += () =>
        {
            ClickCount_for_Ad();
            FirebaseLogEvent("ad_rewarded_clicked");
            CrashLog("Rewarded ad clicked");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            if (rewardedAd == ad) rewardedAd = null;
            ad.Destroy();
            loadingAdPanel.SetActive(false);
            isAdmobRewardedAdAllowedToLoad = true;
            PermitAppOpenAdShow();
            if (!_videoEarned) SkipVideoNotWatched();
            CrashLog("Rewarded ad close");
        };
        ad.OnAdFullScreenContentFailed += _ =>
        {
            // A video that cannot be shown is spent: drop it so the next button press loads a fresh one.
            if (rewardedAd == ad) rewardedAd = null;
            ad.Destroy();
            stopcoroutinerewardpanelclosebtn = false;
            loadingAdPanel.SetActive(false);
            StartCoroutine(HideNoAdPanel());
            PermitAppOpenAdShow();
            isAdmobRewardedAdAllowedToLoad = true;
            CrashLog("Rewarded ad fail to show");
        };
    }

    /// <summary>Five game seconds into a load: the loading panel offers its close button.</summary>
    private void ShowRewardedAd()
    {
        if (stopcoroutinerewardpanelclosebtn) RewardedAdloadingAdPanelCloseBtn.SetActive(true);
    }

    /// <summary>The loading panel's close button: the player gives up waiting; the load goes on in the background.</summary>
    public void RewardedAdLoadingCloseBtn()
    {
        IsRewardedAdNotLoaded = true;
        RewardedAdloadingAdPanelCloseBtn.SetActive(false);
        loadingAdPanel.SetActive(false);
        PermitAppOpenAdShow();
        SkipVideoNotWatched();
    }

    /// <summary>Shows the no-ad panel for 1.5 real seconds.</summary>
    public IEnumerator HideNoAdPanel()
    {
        RewardedAdloadingAdPanelCloseBtn.SetActive(false);
        AppOpenAdloadingAdPanelCloseBtn.SetActive(false);
        loadingAdPanel.SetActive(false);
        noAdAvailablePanel.SetActive(true);
        _noAdPanelUntil = Time.UnscaledTime + NoAdPanelSeconds;
        yield return new WaitForSecondsRealtime(NoAdPanelSeconds);
        // A later no-ad panel restarted the time; the last one hides it.
        if (Time.UnscaledTime + 1e-6 >= _noAdPanelUntil) noAdAvailablePanel.SetActive(false);
        SkipVideoNotWatched();
    }

    private double _noAdPanelUntil;

    // A granted reward is acted on here, once, on the game's thread, whatever screen is up by then.
    protected override void LateUpdate()
    {
        WatchDevice();
        if (!userGrantedReward) return;
        userGrantedReward = false;
        GetReward();
    }
}
