using System.Collections;
using FireRescue.Engine;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform.Ads;
using FireRescue.Game.ServiceLayer;

namespace FireRescue.Game.Ads;

/// <summary>Interstitials at screen transitions: the plain request and show, the buffered show and the lengthy loading panel.</summary>
public sealed partial class AdsManager
{
    // Polling of the buffered show, in real seconds after the request: 0.25, then 2.875 twice (6 s in all).
    private const float FirstCheckSeconds = 0.25f, NextCheckSeconds = 2.875f;
    private const float LengthyPanelSeconds = 6.9f;

    internal IFullScreenAd? interstitial;
    internal bool isInterstitialAllowedToLoad = true;
    internal bool isInterstitial1Loading;
    internal bool showInterstitialFunctionAlreadyCalled;

    /// <summary>Callbacks of buffered shows asked for while another one ran, in call order.</summary>
    private readonly List<Action?> _waitingForBuffer = new();

    /// <summary>Loads an interstitial when the gates allow; <paramref name="isLoading"/> shows the loading panel meanwhile.</summary>
    public void RequestAdmobInterstitial(bool isLoading)
    {
        if (!isAdmobInitialized || !show_interstitial_ad || !isInterstitialAllowedToLoad || !Allowed())
        {
            Debug("interstitial request refused by its gate");
            return;
        }
        isInterstitialAllowedToLoad = false;
        float skip = Runtime.Prefs.GetFloat(AdPrefKeys.Interstitial_Call_After);
        if (skip > 0)
        {
            // A new install is spared its first requests; the gate stays closed for the rest of this run.
            Runtime.Prefs.SetFloat(AdPrefKeys.Interstitial_Call_After, skip - 1);
            return;
        }
        if (interstitial != null && interstitial.CanShowAd()) return;
        if (isLoading) loadingAdPanel.SetActive(true);
        interstitial?.Destroy();
        interstitial = null;
        CrashLog("Request For load Ad Interstitial");
        LogAd(AdEvents.Requested, AdFormat.Interstitial);
        isInterstitial1Loading = true;
        Network.LoadInterstitial(admobInterstitialID1, (ad, error) =>
        {
            isInterstitial1Loading = false;
            if (ad == null)
            {
                isInterstitialAllowedToLoad = true;
                CrashLog("Interstitial Ad fail to load");
                Debug($"interstitial failed to load: {error}");
                return;
            }
            isInterstitialAllowedToLoad = false;
            interstitial = ad;
            Subscribe(ad);
            CrashLog("Interstitial ad loaded");
        });
    }

    private void Subscribe(IFullScreenAd ad)
    {
        ad.OnAdFullScreenContentOpened += () => LogAd(AdEvents.Shown, AdFormat.Interstitial);
        ad.OnAdClicked += () =>
        {
            ClickCount_for_Ad();
            FirebaseLogEvent("ad_interstitial_clicked");
            CrashLog("Interstitial ad click");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            if (interstitial == ad) interstitial = null;
            ad.Destroy();
            loadingAdPanel.SetActive(false);
            PermitAppOpenAdShow();
            isInterstitialAllowedToLoad = true;
            CrashLog("Interstitial ad close");
        };
        ad.OnAdFullScreenContentFailed += _ =>
        {
            PermitAppOpenAdShow();
            isInterstitialAllowedToLoad = true;
            // The panel the showing sequence put up would otherwise stay over the game.
            loadingAdPanel.SetActive(false);
            CrashLog("Interstitial fail to show");
        };
    }

    /// <summary>An interstitial is loaded and can be shown.</summary>
    public bool IsInterstitialReady() => interstitial != null && interstitial.CanShowAd();

    /// <summary>Shows the loaded interstitial after a 1-second loading panel, when the gates allow.</summary>
    public void ShowInterstitial()
    {
        RewardedAdloadingAdPanelCloseBtn.SetActive(false);
        AppOpenAdloadingAdPanelCloseBtn.SetActive(false);
        if (!show_interstitial_ad || !Allowed() || !IsInterstitialReady()) return;
        StartCoroutine(ShowInterstitialSequence());
        CrashLog("Show Interstitial");
    }

    private IEnumerator ShowInterstitialSequence()
    {
        loadingAdPanel.SetActive(true);
        yield return new WaitForSecondsRealtime(1f);
        SuppressAppOpenAd();
        if (interstitial != null && interstitial.CanShowAd())
        {
            interstitial.Show();
        }
        else
        {
            loadingAdPanel.SetActive(false);
            PermitAppOpenAdShow();
        }
    }

    /// <summary>
    /// The buffered show at a transition: wait, request, poll three times over six seconds, show what arrived,
    /// and run <paramref name="callBack"/> in every case. One sequence runs at a time; a call made meanwhile
    /// gets its callback when the running one ends, after the callbacks of earlier calls.
    /// </summary>
    public void ShowInterstitialAfterBuffer(bool isLoadingPanelNeeded, Action? callBack, float waitTime)
    {
        if (showInterstitialFunctionAlreadyCalled)
        {
            _waitingForBuffer.Add(callBack);
            return;
        }
        showInterstitialFunctionAlreadyCalled = true;
        StartCoroutine(BufferedSequence(isLoadingPanelNeeded, callBack, waitTime));
    }

    private IEnumerator BufferedSequence(bool isLoadingPanelNeeded, Action? callBack, float waitTime)
    {
        // Without a network, or with an ad network that never started (no consent yet, no adapter ready), no
        // interstitial can arrive: the caller goes on at once instead of waiting six seconds for nothing.
        if (!CheckNetworkAvailablity() || !isAdmobInitialized)
        {
            loadingAdPanel.SetActive(false);
        }
        else
        {
            yield return new WaitForSecondsRealtime(waitTime);
            RequestAdmobInterstitial(isLoadingPanelNeeded);
            yield return new WaitForSecondsRealtime(FirstCheckSeconds);
            bool shown = false;
            for (int check = 0; check < 3 && !shown; check++)
            {
                if (check > 0) yield return new WaitForSecondsRealtime(NextCheckSeconds);
                if (IsInterstitialReady())
                {
                    ShowInterstitial();
                    shown = true;
                }
            }
            if (!shown) loadingAdPanel.SetActive(false);
        }
        FinishBuffered(callBack);
    }

    private void FinishBuffered(Action? callBack)
    {
        showInterstitialFunctionAlreadyCalled = false;
        // Callers that came while this sequence ran are answered now, in call order; what they start in
        // their callbacks (another buffered show) runs on its own.
        var waiting = _waitingForBuffer.ToArray();
        _waitingForBuffer.Clear();
        Continue(callBack);
        foreach (var next in waiting) Continue(next);
    }

    /// <summary>Runs a caller's continuation; one that throws does not keep the others from running.</summary>
    private void Continue(Action? callBack)
    {
        if (callBack == null) return;
        Debug("buffered show finished: continuing");
        try
        {
            callBack();
        }
        catch (Exception e) when (!Runtime.ThrowOnHookException)
        {
            Runtime.Log($"error: continuation after an interstitial: {e.GetType().Name}: {e.Message}");
            CrashLog($"Continuation failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>The lengthy loading panel: 6.9 s with the medium rectangle, then a buffered show, then the banner again.</summary>
    public void StartLenghtLoadingPanel() => StartLenghtLoadingPanel(null);

    /// <summary>The lengthy loading panel, then <paramref name="then"/> once the panel has closed.</summary>
    public void StartLenghtLoadingPanel(Action? then)
    {
        // The panel is there to show ads; with an ad network that never started it would only keep the player waiting.
        if (!isAdmobInitialized)
        {
            then?.Invoke();
            return;
        }
        StartCoroutine(LengthyLoadingSequence(then));
    }

    private IEnumerator LengthyLoadingSequence(Action? then)
    {
        lenghtyLoadingPanel.SetActive(true);
        RequestAdmobInterstitial(false);
        HideBanner();
        ShowMREC();
        yield return new WaitForSecondsRealtime(LengthyPanelSeconds);
        ShowInterstitialAfterBuffer(true, () =>
        {
            FunctionalityCalledAfterLenghtyLoading();
            then?.Invoke();
        }, 0.5f);
        yield return new WaitForSecondsRealtime(0.1f);
    }

    private void FunctionalityCalledAfterLenghtyLoading()
    {
        lenghtyLoadingPanel.SetActive(false);
        ShowBanner();
        HideMREC();
    }

    /// <summary>Sets up the new-install grace counter once; run after each save of the remote mirror.</summary>
    public void AfterAttemptInterstitial()
    {
        if (Runtime.Prefs.GetInt(AdPrefKeys.firsttimeenter) != 0) return;
        Runtime.Prefs.SetInt(AdPrefKeys.firsttimeenter, 1);
        Runtime.Prefs.SetFloat(AdPrefKeys.Interstitial_Call_After, Runtime.Prefs.GetFloat(RemoteKeys.interstitial_after_attempt));
        Runtime.Prefs.Save();
    }
}
