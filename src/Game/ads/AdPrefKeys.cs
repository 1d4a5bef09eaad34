namespace FireRescue.Game.Ads;

/// <summary>The stored keys of the ad orchestrator.</summary>
public static class AdPrefKeys
{
    /// <summary>Ad clicks counted since the last pause started (int).</summary>
    public const string clickedcount = "clickedcount";

    /// <summary>Start of the current or last ad pause, whole Unix seconds as text.</summary>
    public const string LastTime = "LastTime";

    /// <summary>0 until the new-install interstitial grace counter was set up, then 1 (int).</summary>
    public const string firsttimeenter = "firsttimeenter";

    /// <summary>Interstitial requests still to skip on this install (float).</summary>
    public const string Interstitial_Call_After = "Interstitial_Call_After";

    /// <summary>Read as a switch; nothing writes it, so once the mirror is applied the click pause is armed.</summary>
    public const string Stop_Ads_After_10_Clicks = "Stop_Ads_After_10_Clicks";
}
