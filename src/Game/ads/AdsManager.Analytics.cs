using FireRescue.Game.Platform;
using FireRescue.Game.Platform.Ads;

namespace FireRescue.Game.Ads;

/// <summary>Analytics events and the web pages of the publisher.</summary>
public sealed partial class AdsManager
{
    /// <summary>An in-game event: name (screen or topic), one string parameter and its value.</summary>
    public void FirebaseLogEventInGame(string Log1, string Log2, string Log3)
    {
        if (!IsFirebaseInitialize) return;
        Debug($"event {Log1} {Log2} {Log3}");
        Backend.Analytics.LogEvent(Log1, Log2, Log3);
    }

    /// <summary>An event without a parameter.</summary>
    public void FirebaseLogEventInGame(string Log1)
    {
        if (!IsFirebaseInitialize) return;
        Debug($"event {Log1}");
        Backend.Analytics.LogEvent(Log1);
    }

    /// <summary>An ad click: the kind's click event, then "user_clicked_ad".</summary>
    public void FirebaseLogEvent(string LogEvent)
    {
        if (!IsFirebaseInitialize) return;
        Backend.Analytics.LogEvent(LogEvent);
        Backend.Analytics.LogEvent(AdEvents.UserClickedAd);
    }

    private void LogAd(string what, AdFormat format) => FirebaseLogEventInGame(AdEvents.Name, what, AdEvents.Value(format));

    /// <summary>Opens the privacy policy of this build's publisher.</summary>
    public void PrivacyPolicy() => OpenWebPage(WebPage.PrivacyPolicy);

    /// <summary>Opens the publisher's other games.</summary>
    public void MoreGames() => OpenWebPage(WebPage.MoreGames);

    /// <summary>Opens this game's store page: the store's address prefix and the app's identifier.</summary>
    public void RateUs() => OpenWebPage(WebPage.StorePage);

    /// <summary>Opens a page of this build's publisher account; an account past the table opens nothing.</summary>
    public bool OpenWebPage(WebPage page) => page switch
    {
        WebPage.PrivacyPolicy => Open(Content.PrivacyPolicyOf(selectStore), "privacy policy"),
        WebPage.MoreGames => Open(Content.MoreGamesOf(selectStore), "more games"),
        _ => Open(Content.StorePagePrefix.Length == 0 || Runtime.Device.ApplicationId.Length == 0 ? "" : Content.StorePagePrefix + Runtime.Device.ApplicationId, "store page"),
    };

    /// <summary>The consent form again.</summary>
    public void ShowConsentForm() => _consentController.ShowConsentForm();

    private bool Open(string url, string what)
    {
        if (Engine.UrlPolicy.IsOpenable(url, out string why)) return Runtime.Device.OpenUrl(url);
        Runtime.Log($"{what}: not opened: {why}");
        return false;
    }
}
