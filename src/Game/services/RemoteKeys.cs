namespace FireRescue.Game.ServiceLayer;

/// <summary>
/// The remote-configuration keys, which are also the stored keys of their mirror. The desktop uses the plain
/// keys (no platform prefix).
/// </summary>
public static class RemoteKeys
{
    public const string show_banner_ad = "show_banner_ad";
    public const string show_appopen_ad = "show_appopen_ad";
    public const string show_mrec_ad = "show_mrec_ad";
    public const string show_interstitial_ad = "show_interstitial_ad";
    public const string show_rewarded_ad = "show_rewarded_ad";
    public const string interstitial_after_attempt = "interstitial_after_attempt";
    public const string banner_ad_retry_delay = "banner_ad_retry_delay";
    public const string interstitial_ad_retry_delay = "interstitial_ad_retry_delay";
    public const string rewarded_ad_retry_delay = "rewarded_ad_retry_delay";
    public const string mrec_ad_retry_delay = "mrec_ad_retry_delay";
    public const string appopenad_retry_delay = "appopenad_retry_delay";
    public const string banner_ad_refresh_rate = "banner_ad_refresh_rate";
    public const string interstitial_ad_refresh_rate = "interstitial_ad_refresh_rate";
    public const string rewarded_ad_refresh_rate = "rewarded_ad_refresh_rate";
    public const string mrec_ad_refresh_rate = "mrec_ad_refresh_rate";
    public const string appopenad_refresh_rate = "appopenad_refresh_rate";
    public const string appopen_splash_delay_count = "appopen_splash_delay_count";
    public const string cross_promo_game_id = "cross_promo_game_id";
    public const string cross_promo_game_image = "cross_promo_game_image";
    public const string device_model = "device_model";

    /// <summary>Booleans are mirrored as these lowercase texts; only "false" switches an ad kind off.</summary>
    public const string True = "true", False = "false";
}
