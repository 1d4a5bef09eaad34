namespace FireRescue.Game.Platform.Ads;

/// <summary>
/// A loaded interstitial, rewarded or app-open ad. Every event is raised on the game's thread, during a
/// frame, never inside the call that caused it.
/// </summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }

    /// <summary>True while the ad is loaded, not yet shown and not destroyed.</summary>
    bool CanShowAd();

    /// <summary>Puts the ad on the screen (a rewarded ad grants nothing shown this way).</summary>
    void Show();

    /// <summary>Takes the ad off the screen if it is there and forgets it; no event follows.</summary>
    void Destroy();

    /// <summary>Estimated earnings of one showing, in millionths of the currency unit.</summary>
    event Action<long>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;
}

/// <summary>A rewarded video: the reward callback runs once, when the video has played to its end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    void Show(Action onUserEarnedReward);
}
