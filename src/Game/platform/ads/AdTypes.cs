namespace FireRescue.Game.Platform.Ads;

/// <summary>The kinds of ad the network serves.</summary>
public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    AppOpen,
}

/// <summary>Where a banner view is anchored on the screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}

/// <summary>Readiness of one adapter of the network after initialisation.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}

/// <summary>
/// Size of a banner view in reference pixels of the 1280 x 720 screen. The standard banner is 320 x 50, the
/// medium rectangle 300 x 250; an adaptive banner spans the screen's width with a height that grows with it.
/// </summary>
public readonly record struct AdSize(int Width, int Height, bool FullWidth)
{
    public static readonly AdSize Banner = new(320, 50, false);
    public static readonly AdSize MediumRectangle = new(300, 250, false);

    /// <summary>The anchored adaptive banner: the full width, about a fifteenth of it high (50 to 90).</summary>
    public static AdSize AnchoredAdaptive(int screenWidth) =>
        new(screenWidth, Math.Clamp(screenWidth / 15, 50, 90), true);
}

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 3;
    public const int Internal = 0;
    public const int ShowFailed = 4;

    public override string ToString() => $"{Message} (code {Code})";
}
