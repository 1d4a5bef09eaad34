using System.Globalization;
using FireRescue.Game.Foundation;
using FireRescue.Game.ServiceLayer;

namespace FireRescue.Game.Ads;

/// <summary>The gates every ad request and display passes, and the remote switches they read.</summary>
public sealed partial class AdsManager
{
    /// <summary>Clicks that start the ad pause when <see cref="Stop_Ads_After_10_Clicks"/> is armed.</summary>
    public const int ClicksBeforePause = 10;

    /// <summary>True when this device's model is not on the stored block list ("device_model", comma-separated).</summary>
    public bool GiveAccess()
    {
        firebase_deviceModel = Runtime.Prefs.GetString(RemoteKeys.device_model);
        deviceModel = Normalise(deviceModel);
        foreach (string piece in firebase_deviceModel.Split(','))
        {
            if (Normalise(piece) == deviceModel) return false;
            Debug("Not-Matched" + piece);
        }
        return true;
    }

    // Spaces never matter in a model name; case does.
    private static string Normalise(string model) => model.Trim().Replace(" ", "", StringComparison.Ordinal);

    /// <summary>True when no ad pause is running. A pause counts whole units of <see cref="selectTimeFrame"/> from the Unix epoch.</summary>
    public bool CheckTimeDifference()
    {
        if (!Runtime.Prefs.HasKey(AdPrefKeys.LastTime)) return true;
        // Only whole numbers are ever written; anything else is a damaged store and must not stop ads for good.
        if (!long.TryParse(Runtime.Prefs.GetString(AdPrefKeys.LastTime), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long last))
            return true;
        long now = Runtime.WallClock.UnixSeconds;
        return selectTimeFrame switch
        {
            TimeFrame.Hours => now / 3600 >= last / 3600 + time,
            TimeFrame.Minutes => now / 60 > last / 60 + time,
            _ => now > last + time,
        };
    }

    /// <summary>True when the device reports any network.</summary>
    public bool CheckNetworkAvailablity() => Runtime.Device.IsNetworkReachable;

    /// <summary>Counts one ad click; the tenth, with the switch armed, starts the ad pause.</summary>
    public void ClickCount_for_Ad()
    {
        int count = Runtime.Prefs.GetInt(AdPrefKeys.clickedcount) + 1;
        Runtime.Prefs.SetInt(AdPrefKeys.clickedcount, count);
        Runtime.Prefs.Save();
        if (count < ClicksBeforePause || !Stop_Ads_After_10_Clicks) return;
        Runtime.Prefs.SetInt(AdPrefKeys.clickedcount, 0);
        Runtime.Prefs.SetString(AdPrefKeys.LastTime, Runtime.WallClock.UnixSeconds.ToString(CultureInfo.InvariantCulture));
        Runtime.Prefs.Save();
        HideBanner();
        HideMREC();
    }

    /// <summary>Copies the mirrored switches and numbers from the store; run after each save of the mirror.</summary>
    public void UpdatedFirebaseKeys()
    {
        show_banner_ad = Switch(RemoteKeys.show_banner_ad);
        show_interstitial_ad = Switch(RemoteKeys.show_interstitial_ad);
        show_rewarded_ad = Switch(RemoteKeys.show_rewarded_ad);
        show_appopen_ad = Switch(RemoteKeys.show_appopen_ad);
        show_mrec_ad = Switch(RemoteKeys.show_mrec_ad);
        Stop_Ads_After_10_Clicks = Switch(AdPrefKeys.Stop_Ads_After_10_Clicks);
        banner_ad_retry_delay = Runtime.Prefs.GetFloat(RemoteKeys.banner_ad_retry_delay);
        mrec_ad_retry_delay = Runtime.Prefs.GetFloat(RemoteKeys.mrec_ad_retry_delay);
        banner_ad_refresh_rate = Runtime.Prefs.GetFloat(RemoteKeys.banner_ad_refresh_rate);
        mrec_ad_refresh_rate = Runtime.Prefs.GetFloat(RemoteKeys.mrec_ad_refresh_rate);
    }

    // Only the exact text "false" switches a kind off; an absent key reads "" and leaves it on.
    private bool Switch(string key) => Runtime.Prefs.GetString(key) != RemoteKeys.False;

    /// <summary>The gates shared by most requests and shows: block list, ad pause and network.</summary>
    private bool Allowed() => GiveAccess() && CheckTimeDifference() && CheckNetworkAvailablity();

    private Engine.Coroutine? _appOpenWindow;

    /// <summary>
    /// Starts the app-open suppression window: app-open ads come back 3 real seconds after a full-screen ad.
    /// A newer window replaces a running one, so an older one cannot reopen app-open ads under a newer ad.
    /// </summary>
    private void PermitAppOpenAdShow()
    {
        _appOpenWindow?.Stop();
        _appOpenWindow = StartCoroutine(PermitAppOpenAdShowSequence());
    }

    /// <summary>No app-open ad from now until the next suppression window ends (a full-screen ad is about to show).</summary>
    private void SuppressAppOpenAd()
    {
        _appOpenWindow?.Stop();
        _appOpenWindow = null;
        showAppOpenAd = false;
    }

    private System.Collections.IEnumerator PermitAppOpenAdShowSequence()
    {
        yield return new Engine.WaitForSecondsRealtime(3f);
        showAppOpenAd = true;
    }
}
