/*
 * Keeps one banner view and one MREC view, each with an "allowed to request" flag that drops when
 * a load starts and rises again only when it fails. A failed load destroys its view and schedules
 * the request method again. The "showing" flags record what the screens want, not what is visible:
 * Show and Hide set them at any time, and the loaded handler reads them to decide whether a fresh
 * ad stays on screen. Requests and shows pass the shared gates; hiding does not.
 */
using FireRescue.Game.Platform.Ads;

namespace FireRescue.Game.Ads;

/// <summary>The banner and the medium rectangle: requested once, retried after a failed load, shown and hidden by the screens.</summary>
public sealed partial class AdsManager
{
    internal IBannerView? bannerView;
    internal bool isBannerAllowedToRequestAd = true;
    internal bool isBannerLoaded;
    /// <summary>
    /// Whether a screen wants the banner, which may be true before any ad has loaded.
    /// </summary>
    internal bool isBannerShowing;
    internal IBannerView? bannerMREC;
    internal bool isMrecAllowedToRequestAd = true;
    internal bool isMRECShowing;

    /// <summary>Width of the screen in reference pixels, for the adaptive banner.</summary>
    private const int ReferenceWidth = 1280;

    public void RequestAdmobBanner()
    {
        if (!isAdmobInitialized || !show_banner_ad || !isBannerAllowedToRequestAd || !Allowed()) return;
        bannerView?.Destroy();
        bannerView = null;
        isBannerAllowedToRequestAd = false;
        var size = isUsingAdaptiveBanner ? AdSize.AnchoredAdaptive(ReferenceWidth) : AdSize.Banner;
        var view = Network.CreateBannerView(admobBannerID, size, selectAdmobAdPosition);
        bannerView = view;
        view.OnBannerAdLoaded += () =>
        {
            // Ignores a late callback from a view that has since been replaced or dropped.
            if (bannerView != view) return;
            isBannerAllowedToRequestAd = false;
            isBannerLoaded = true;
            BannerBackImage.SetActive(true);
            view.Show();
            // The load may finish on a screen that wants no banner; HideBanner then undoes the
            // Show above and hides the backing image too.
            if (!isBannerShowing) HideBanner();
            LogAd(AdEvents.Shown, AdFormat.Banner);
            CrashLog("Banner ad is loaded");
        };
        view.OnBannerAdLoadFailed += _ =>
        {
            if (bannerView != view) return;
            view.Destroy();
            bannerView = null;
            isBannerAllowedToRequestAd = true;
            // The two remote values are added: 30 and 5 would retry after 35 seconds. The flag is
            // raised first, since the retry passes the same gates.
            Invoke(RequestAdmobBanner, banner_ad_refresh_rate + banner_ad_retry_delay);
            CrashLog("Banner ad fail to load");
        };
        view.OnAdClicked += () =>
        {
            ClickCount_for_Ad();
            FirebaseLogEvent("ad_banner_clicked");
            CrashLog("Banner ad is clicked");
        };
        LogAd(AdEvents.Requested, AdFormat.Banner);
        view.LoadAd();
        CrashLog("Bannner ad request for load");
    }

    public void ShowBanner()
    {
        if (!show_banner_ad || !usingBannerAd || !Allowed())
        {
            BannerBackImage.SetActive(false);
            return;
        }
        if (!isBannerLoaded)
        {
            // No backing image without an ad to fill it; the loaded handler turns it on.
            BannerBackImage.SetActive(false);
        }
        else if (bannerView != null)
        {
            BannerBackImage.SetActive(true);
            bannerView.Show();
            CrashLog("Bannner ad show");
        }
        // Set even when nothing is loaded yet, so that the loaded handler leaves the banner
        // visible.
        isBannerShowing = true;
    }

    public void HideBanner()
    {
        isBannerShowing = false;
        BannerBackImage.SetActive(false);
        if (bannerView == null) return;
        bannerView.Hide();
        CrashLog("Banner ad hide");
    }

    public void RequestAdmobMREC()
    {
        // A false flag means a view is loading or loaded, so a repeated call returns here without
        // destroying it.
        if (!show_mrec_ad || !isMrecAllowedToRequestAd || !Allowed()) return;
        bannerMREC?.Destroy();
        bannerMREC = null;
        isMrecAllowedToRequestAd = false;
        var view = Network.CreateBannerView(admobBannerMRECID, AdSize.MediumRectangle, MRECBannerPosition);
        bannerMREC = view;
        view.OnBannerAdLoaded += () =>
        {
            if (bannerMREC != view) return;
            isMrecAllowedToRequestAd = false;
            view.Show();
            if (!isMRECShowing) HideMREC();
            LogAd(AdEvents.Shown, AdFormat.MediumRectangle);
            CrashLog("Mrec is loaded");
        };
        view.OnBannerAdLoadFailed += _ =>
        {
            if (bannerMREC != view) return;
            view.Destroy();
            bannerMREC = null;
            isMrecAllowedToRequestAd = true;
            // ShowMREC may ask again before this timer fires; the timer's call then finds the flag
            // false and leaves the newer view alone.
            Invoke(RequestAdmobMREC, mrec_ad_refresh_rate + mrec_ad_retry_delay);
            CrashLog("Mrec ad fail to load");
        };
        view.OnAdClicked += () =>
        {
            ClickCount_for_Ad();
            FirebaseLogEvent("ad_mrec_clicked");
            CrashLog("Mrec ad is clicked");
        };
        view.OnAdFullScreenContentOpened += () => CrashLog("Mrec ad is open");
        view.OnAdFullScreenContentClosed += () => CrashLog("Mrec ad is close");
        LogAd(AdEvents.Requested, AdFormat.MediumRectangle);
        view.LoadAd();
    }

    public void ShowMREC()
    {
        if (!show_mrec_ad || !Allowed()) return;
        // Set before any request, so that a load completing later finds the MREC wanted and does
        // not hide it.
        isMRECShowing = true;
        if (bannerMREC != null)
        {
            bannerMREC.Show();
            CrashLog("Mrec ad show");
        }
        else
        {
            // No view exists before the first request or after a failed load, so showing also
            // starts a load, without waiting for a scheduled retry.
            RequestAdmobMREC();
        }
    }

    public void HideMREC()
    {
        // Cleared even without a view, so an MREC wanted earlier does not appear when its load
        // completes.
        isMRECShowing = false;
        if (bannerMREC == null) return;
        bannerMREC.Hide();
        CrashLog("Mrec ad hide");
    }
}
