using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Ads;

/// <summary>
/// Keeps a dialog's card clear of a top banner: the area the card is centred in starts below the banner's place
/// (<see cref="BannerPlace.TopBand"/>) when the window is tall enough for both, and otherwise as far down as the
/// card still fits on screen. Sits on that area, a full-size child of the dialog's canvas.
/// </summary>
public sealed class BannerClearance : Component
{
    /// <summary>Height of the card in reference pixels.</summary>
    public float CardHeight;

    protected override void LateUpdate()
    {
        var rt = GameObject.GetComponent<RectTransform>();
        var canvas = rt?.Canvas;
        if (rt == null || canvas == null) return;
        float scale = canvas.ScaleFor(Runtime.UI.ScreenSize);
        if (scale <= 0) return;
        float height = Runtime.UI.ScreenSize.Y / scale;
        float top = Math.Clamp(height - CardHeight, 0f, BannerPlace.TopBand);
        rt.Stretch(top: top);
    }
}
