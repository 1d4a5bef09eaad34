namespace FireRescue.Game.Platform.Ads;

/// <summary>A banner or medium-rectangle view at an anchor. Events come on the game's thread, during a frame.</summary>
public interface IBannerView
{
    AdSize Size { get; }
    AdPosition Position { get; }

    /// <summary>Asks for an ad; <see cref="OnBannerAdLoaded"/> or <see cref="OnBannerAdLoadFailed"/> follows.</summary>
    void LoadAd();

    void Show();
    void Hide();

    /// <summary>Removes the view; no event follows.</summary>
    void Destroy();

    event Action? OnBannerAdLoaded;
    event Action<AdError>? OnBannerAdLoadFailed;
    event Action? OnAdClicked;
    event Action<long>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
}
