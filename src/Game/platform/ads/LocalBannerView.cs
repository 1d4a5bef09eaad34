namespace FireRescue.Game.Platform.Ads;

/// <summary>
/// A banner or medium rectangle of the local network. A load answers after the network's latency with an ad
/// or "no fill"; a loaded view shows its house ad at its anchor while shown. Showing it counts one impression.
/// </summary>
public sealed class LocalBannerView : IBannerView
{
    private readonly LocalAdNetwork _network;
    private bool _destroyed;
    private bool _visible = true;
    private bool _impressed;
    private int _loadTicket;

    internal LocalBannerView(LocalAdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public AdFormat Format => Size == AdSize.MediumRectangle ? AdFormat.MediumRectangle : AdFormat.Banner;

    /// <summary>The creative of the last successful load; null before one.</summary>
    public HouseAd? Creative { get; private set; }

    /// <summary>On the screen now: loaded, not hidden, not destroyed.</summary>
    public bool IsOnScreen => !_destroyed && _visible && Creative != null;

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action? OnAdClicked;
    public event Action<long>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;

    public void LoadAd()
    {
        if (_destroyed) return;
        _loadTicket++;
        _network.LoadBanner(this);
    }

    internal void Answer(HouseAd? creative)
    {
        if (_destroyed) return;
        if (creative == null)
        {
            OnBannerAdLoadFailed?.Invoke(new AdError(AdError.NoFill, "No fill."));
            return;
        }
        Creative = creative;
        Refresh();
        OnBannerAdLoaded?.Invoke();
    }

    public void Show()
    {
        if (_destroyed) return;
        _visible = true;
        Refresh();
    }

    public void Hide()
    {
        if (_destroyed) return;
        _visible = false;
        Refresh();
    }

    public void Destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        _network.Screen.RemoveStrip(this);
        _network.Forget(this);
    }

    /// <summary>The player clicked the strip.</summary>
    internal void Click()
    {
        if (IsOnScreen) OnAdClicked?.Invoke();
    }

    // Unused by banners of this network, kept so handlers can subscribe as to any banner.
    internal void RaiseOverlay(bool opened)
    {
        if (opened) OnAdFullScreenContentOpened?.Invoke();
        else OnAdFullScreenContentClosed?.Invoke();
    }

    private void Refresh()
    {
        _network.Screen.UpdateStrip(this);
        if (IsOnScreen && !_impressed)
        {
            _impressed = true;
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(Format == AdFormat.MediumRectangle ? 1500 : 600);
        }
    }
}
