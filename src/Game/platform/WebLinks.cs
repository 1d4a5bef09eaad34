using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>
/// The web pages the menu opens: this game's store page, the publisher's other games and the privacy policy.
/// They are deployment values (empty in a development build); a page opens only through the device service,
/// which takes absolute http and https addresses and nothing else.
/// </summary>
public static class WebLinks
{
    public static string StorePage { get; set; } = "";
    public static string MoreGames { get; set; } = "";
    public static string PrivacyPolicy { get; set; } = "";

    /// <summary>
    /// Opens a page through the ad layer when it runs (it knows the publisher's pages), otherwise through the
    /// device. False, with one console line, when nothing was opened, so the caller never reports it as done.
    /// </summary>
    public static bool Open(Runtime runtime, WebPage page)
    {
        if (Services.Ads != null) return Services.Ads.OpenWebPage(page);
        string url = page switch
        {
            WebPage.StorePage => StorePage,
            WebPage.MoreGames => MoreGames,
            _ => PrivacyPolicy,
        };
        if (!UrlPolicy.IsOpenable(url, out var why))
        {
            runtime.Log($"{page}: not opened: {why}");
            return false;
        }
        return runtime.Device.OpenUrl(url);
    }
}

/// <summary>The kinds of web page the menu and the result screens open.</summary>
public enum WebPage
{
    StorePage,
    MoreGames,
    PrivacyPolicy,
}
