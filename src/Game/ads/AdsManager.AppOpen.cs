/*
 * Shows an app-open ad when the game returns to the foreground, or loads one first if none is
 * ready. A ready ad waits behind the loading panel for one second in ShowAppOpenDirect. Otherwise
 * RequestAppOpenAd loads one, and its callback shows it at once unless the player closed the panel
 * meanwhile; then it stays in appOpenAd for the next return. Only_One_AppOpen_Ad_Req_Allow stays
 * true from the request until the load fails, the ad closes or it fails to show, so requests don't
 * overlap. The banner and MREC are hidden just before the show, and the closed handler brings them
 * back.
 */
using System.Collections;
using FireRescue.Engine;
using FireRescue.Game.Platform.Ads;

namespace FireRescue.Game.Ads;

/// <summary>The app-open ad: shown when the player comes back to the game.</summary>
public sealed partial class AdsManager
{
    internal IFullScreenAd? appOpenAd;
    internal bool isShowingAd;
    internal bool Only_One_AppOpen_Ad_Req_Allow;
    /// <summary>
    /// True once the player has closed the loading panel; the load callback then keeps the ad
    /// instead of showing it.
    /// </summary>
    internal bool IsAppOpenAdNotLoaded;
    /// <summary>
    /// True while a load is pending; despite its name, true is what lets the close button appear.
    /// </summary>
    internal bool stopcoroutineappopenpanelclosebtn;
    internal bool bannerhiddenforappopen;
    internal bool Mrechiddenforappopen;

    /// <summary>The window came back to the front (or went to the back, which does nothing).</summary>
    public void OnAppStateChanged(AppState state)
    {
        Debug($"app state: {state}");
        if (state != AppState.Foreground) return;
        if (appOpenAd != null && appOpenAd.CanShowAd()) StartCoroutine(ShowAppOpenDirect());
        else RequestAppOpenAd();
    }

    /// <summary>The same as coming back to the front.</summary>
    public void ShowAppOpenAd()
    {
        AppOpenAdloadingAdPanelCloseBtn.SetActive(false);
        OnAppStateChanged(AppState.Foreground);
    }

    /// <summary>
    /// Two similar names differ here: showAppOpenAd is the local window, false around other
    /// full-screen ads and true again three seconds later, while show_appopen_ad is the remote
    /// switch.
    /// </summary>
    private bool AppOpenShowGate() =>
        showAppOpenAd && isAdmobInitialized && !isShowingAd && show_appopen_ad && CheckTimeDifference();

    private IEnumerator ShowAppOpenDirect()
    {
        if (!AppOpenShowGate() || !GiveAccess()) yield break;
        loadingAdPanel.SetActive(true);
        yield return new WaitForSecondsRealtime(1f);
        // Checked again because the ad may have been cleared or become unshowable during the
        // one-second wait.
        if (appOpenAd != null && appOpenAd.CanShowAd())
        {
            HandOverForAppOpen();
            appOpenAd.Show();
            CrashLog("show app open_direct");
        }
        else
        {
            loadingAdPanel.SetActive(false);
        }
    }

    public void RequestAppOpenAd()
    {
        // Loading needs the network, so it is checked here but not when an already loaded ad is
        // shown.
        if (!AppOpenShowGate() || Only_One_AppOpen_Ad_Req_Allow || !GiveAccess() || !CheckNetworkAvailablity()) return;
        Only_One_AppOpen_Ad_Req_Allow = true;
        loadingAdPanel.SetActive(true);
        RewardedAdloadingAdPanelCloseBtn.SetActive(false);
        AppOpenAdloadingAdPanelCloseBtn.SetActive(false);
        IsAppOpenAdNotLoaded = false;
        stopcoroutineappopenpanelclosebtn = true;
        // Drops the timer of an earlier request, which would otherwise reveal the button too early
        // for this one.
        CancelInvoke(nameof(RevealAppOpenCloseButton));
        Invoke(RevealAppOpenCloseButton, LoadingCloseButtonSeconds);
        CrashLog("load request for app open ad");
        LogAd(AdEvents.Requested, AdFormat.AppOpen);
        Network.LoadAppOpen(admobAppOpenAdID, (ad, error) =>
        {
            // Cleared on success and failure alike, so a reveal timer still running does nothing.
            stopcoroutineappopenpanelclosebtn = false;
            if (ad == null)
            {
                CrashLog("App open fail to load");
                Debug($"app-open failed to load: {error}");
                loadingAdPanel.SetActive(false);
                Only_One_AppOpen_Ad_Req_Allow = false;
                return;
            }
            appOpenAd = ad;
            Subscribe(ad, isAppOpen: true);
            if (!IsAppOpenAdNotLoaded)
            {
                AppOpenAdloadingAdPanelCloseBtn.SetActive(false);
                ShowAppOpenAfterLoad(ad);
            }
            CrashLog("app open Ad Loaded");
        });
    }

    private void ShowAppOpenAfterLoad(IFullScreenAd ad)
    {
        if (!AppOpenShowGate() || !ad.CanShowAd())
        {
            // Refused now, it stays loaded for the next return; the panel must not stay over the game.
            loadingAdPanel.SetActive(false);
            return;
        }
        HandOverForAppOpen();
        ad.Show();
        CrashLog("show app open_afterLoad");
    }

    private void RevealAppOpenCloseButton()
    {
        if (stopcoroutineappopenpanelclosebtn) AppOpenAdloadingAdPanelCloseBtn.SetActive(true);
    }

    /// <summary>The loading panel's close button while an app-open ad loads.</summary>
    public void AppOpenAdLoadingCloseBtn()
    {
        // The load itself goes on: its callback still stores the ad, and the request flag stays
        // set until then.
        IsAppOpenAdNotLoaded = true;
        AppOpenAdloadingAdPanelCloseBtn.SetActive(false);
        loadingAdPanel.SetActive(false);
        PermitAppOpenAdShow();
    }

    /// <summary>The banner and the MREC step aside for the app-open ad and come back after it.</summary>
    private void HandOverForAppOpen()
    {
        // The flags must be taken before the hide calls, which reset isBannerShowing and
        // isMRECShowing.
        if (isBannerShowing) bannerhiddenforappopen = true;
        if (isMRECShowing) Mrechiddenforappopen = true;
        HideBanner();
        HideMREC();
    }

    private void Subscribe(IFullScreenAd ad, bool isAppOpen)
    {
        if (!isAppOpen) return;
        ad.OnAdClicked += () =>
        {
            ClickCount_for_Ad();
            FirebaseLogEvent("ad_appopenclicked");
            CrashLog("App open ad click");
        };
        ad.OnAdFullScreenContentOpened += () =>
        {
            isShowingAd = true;
            LogAd(AdEvents.Shown, AdFormat.AppOpen);
            CrashLog("App open ad open");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Only_One_AppOpen_Ad_Req_Allow = false;
            // Clears the field only if it still holds this ad, so a newer one is not lost.
            if (appOpenAd == ad) appOpenAd = null;
            ad.Destroy();
            isShowingAd = false;
            if (usingBannerAd && bannerhiddenforappopen)
            {
                // ShowBanner runs its own gates again: if a click on this ad started the ad pause,
                // the banner can stay hidden.
                bannerhiddenforappopen = false;
                ShowBanner();
            }
            if (usingMREC && Mrechiddenforappopen)
            {
                Mrechiddenforappopen = false;
                ShowMREC();
            }
            loadingAdPanel.SetActive(false);
            PermitAppOpenAdShow();
            CrashLog("App open ad close");
        };
        ad.OnAdFullScreenContentFailed += _ =>
        {
            Only_One_AppOpen_Ad_Req_Allow = false;
            if (appOpenAd == ad) appOpenAd = null;
            ad.Destroy();
            loadingAdPanel.SetActive(false);
            CrashLog("App open ad fail to show");
        };
    }
}
