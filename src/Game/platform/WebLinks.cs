using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>
/// The web pages the menu opens (one set per runtime, in <see cref="PlatformServices.Links"/>): this game's store page, the publisher's other games and the privacy policy.
/// They are deployment values (empty in a development build); a page opens only through the device service,
/// which takes absolute http and https addresses and nothing else.
/// </summary>
public sealed class WebLinks
{
    public string StorePage { get; set; } = "";
    public string MoreGames { get; set; } = "";
    public string PrivacyPolicy { get; set; } = "";

    /// <summary>
    /// Opens a page through the ad layer when it runs (it knows the publisher's pages), otherwise through the
    /// device. False, with one console line, when nothing was opened, so the caller never reports it as done.
    /// </summary>
    public bool Open(Runtime runtime, WebPage page)
    {
        if (runtime.Platform.Ads is { } ads) return ads.OpenWebPage(page);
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
