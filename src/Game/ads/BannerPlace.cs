using FireRescue.Game.Platform.Ads;

namespace FireRescue.Game.Ads;

/// <summary>Where the banner sits, for the screens that lay themselves out clear of it while it shows.</summary>
public static class BannerPlace
{
    /// <summary>The backdrop drawn behind the banner, in reference pixels of the 1280 x 720 layout.</summary>
    public static readonly System.Numerics.Vector2 Backdrop = new(340, 58);

    /// <summary>
    /// How far down from the top edge a top banner may reach, in reference pixels: the taller of its backdrop and
    /// the adaptive banner (the full width, up to 90 high), and a little air.
    /// </summary>
    public static readonly float TopBand = MathF.Max(Backdrop.Y, AdSize.AnchoredAdaptive(4096).Height) + 8f;
}
