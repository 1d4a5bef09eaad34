using FireRescue.Game.Platform.Ads;

namespace FireRescue.Game.Ads;

/// <summary>
/// The ad orchestrator's own analytics events, beside the click events: one "Ads" event per request, per ad
/// shown and per reward granted, with the kind of ad as the value. The local summary counts them.
/// </summary>
public static class AdEvents
{
    public const string Name = "Ads";
    public const string Requested = "Requested";
    public const string Shown = "Shown";
    public const string Rewarded = "Rewarded";
    public const string UserClickedAd = "user_clicked_ad";

    /// <summary>The event value of each ad kind.</summary>
    public static string Value(AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.MediumRectangle => "mrec",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        _ => "appopen",
    };
}
