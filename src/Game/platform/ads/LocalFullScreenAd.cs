namespace FireRescue.Game.Platform.Ads;

/// <summary>
/// A full-screen house ad of the local network: loaded, shown once, then done. Interstitials offer their close
/// button after <see cref="InterstitialCloseSeconds"/>, app-open ads after <see cref="AppOpenCloseSeconds"/>; a
/// rewarded video can be closed at any time but grants its reward only when it has played
/// <see cref="VideoSeconds"/> (real time) to the end.
/// </summary>
public sealed class LocalFullScreenAd : IRewardedAd
{
    public const float InterstitialCloseSeconds = 3f;
    public const float AppOpenCloseSeconds = 1.5f;
    public const float VideoSeconds = 5f;

    /// <summary>How long an unattended ad stays after its close button is up.</summary>
    private const float AutoCloseSeconds = 0.5f;

    private enum State { Loaded, Showing, Done }

    private readonly LocalAdNetwork _network;
    private State _state = State.Loaded;
    private Action? _onReward;

    internal LocalFullScreenAd(LocalAdNetwork network, AdFormat format, HouseAd creative)
    {
        _network = network;
        Format = format;
        Creative = creative;
    }

    public AdFormat Format { get; }
    public HouseAd Creative { get; }

    /// <summary>Real seconds on the screen so far.</summary>
    public float ShownSeconds { get; private set; }

    /// <summary>The reward was granted (the video played to its end).</summary>
    public bool Rewarded { get; private set; }

    public bool IsShowing => _state == State.Showing;

    /// <summary>Seconds on the screen before the close button appears.</summary>
    public float CloseAfter => Format switch
    {
        AdFormat.Interstitial => InterstitialCloseSeconds,
        AdFormat.AppOpen => AppOpenCloseSeconds,
        _ => 0f,
    };

    public bool CanClose => IsShowing && ShownSeconds >= CloseAfter;

    /// <summary>Share of the video played, 0 to 1 (1 for other formats).</summary>
    public float Progress => Format == AdFormat.Rewarded ? Math.Clamp(ShownSeconds / VideoSeconds, 0f, 1f) : 1f;

    public event Action<long>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => _state == State.Loaded;

    public void Show() => Show(null!);

    public void Show(Action onUserEarnedReward)
    {
        if (_state != State.Loaded)
        {
            Fail("The ad has already been shown or was destroyed.");
            return;
        }
        if (_network.Roll(_network.Settings.FailShow))
        {
            _state = State.Done;
            Fail("The ad failed to show.");
            return;
        }
        if (!_network.TryShow(this))
        {
            Fail("Another full-screen ad is showing.");
            return;
        }
        _state = State.Showing;
        _onReward = onUserEarnedReward;
        _network.Schedule(0, () =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(Format == AdFormat.Rewarded ? 12000 : 8000);
        });
    }

    public void Destroy()
    {
        if (_state == State.Showing) _network.EndShowing(this);
        _state = State.Done;
        _onReward = null;
    }

    internal void Tick(float realDelta)
    {
        if (!IsShowing) return;
        ShownSeconds += realDelta;
        if (Format == AdFormat.Rewarded && !Rewarded && ShownSeconds >= VideoSeconds)
        {
            Rewarded = true;
            var reward = _onReward;
            _onReward = null;
            reward?.Invoke();
        }
        _network.Screen.Tick(this);
        bool played = Format != AdFormat.Rewarded || Rewarded;
        if (_network.Settings.AutoClose && played && ShownSeconds >= Math.Max(CloseAfter, Format == AdFormat.Rewarded ? VideoSeconds : 0) + AutoCloseSeconds)
            CloseByPlayer();
    }

    /// <summary>The close button: ends the ad if its button is up; a video closed early grants nothing.</summary>
    internal void CloseByPlayer()
    {
        if (!CanClose) return;
        _state = State.Done;
        _onReward = null;
        _network.EndShowing(this);
        OnAdFullScreenContentClosed?.Invoke();
    }

    internal void Click()
    {
        if (IsShowing) OnAdClicked?.Invoke();
    }

    private void Fail(string message)
    {
        var error = new AdError(AdError.ShowFailed, message);
        _network.Schedule(0, () => OnAdFullScreenContentFailed?.Invoke(error));
    }
}
