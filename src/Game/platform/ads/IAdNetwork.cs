namespace FireRescue.Game.Platform.Ads;

/// <summary>
/// What the game asks of an ad network: start up (each adapter reports whether it is ready), load a
/// full-screen ad for a unit id with the result through a callback, make banner views. Callbacks and events
/// are delivered on the game's thread during a frame, never inside the call that asked.
/// </summary>
public interface IAdNetwork
{
    void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onInitialized);

    /// <summary>Exactly one of the ad and the error is set.</summary>
    void LoadInterstitial(string unitId, Action<IFullScreenAd?, AdError?> onLoaded);

    void LoadRewarded(string unitId, Action<IRewardedAd?, AdError?> onLoaded);

    void LoadAppOpen(string unitId, Action<IFullScreenAd?, AdError?> onLoaded);

    IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position);
}
