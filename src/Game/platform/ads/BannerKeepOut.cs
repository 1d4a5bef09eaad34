using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Platform.Ads;

/// <summary>
/// The top corners a screen keeps for itself while a top banner shows: the mission's counters at the left, its
/// buttons and minimap at the right, in reference units of this object's canvas. A banner centred on a narrow
/// window slides sideways into the room between them (<see cref="BannerShift"/>) rather than cover a counter.
/// Registered in the runtime's services while enabled.
/// </summary>
public sealed class BannerKeepOut : Component
{
    /// <summary>Width kept from the left edge.</summary>
    public float Left;
    /// <summary>Width kept from the right edge.</summary>
    public float Right;

    /// <summary>The kept widths in screen pixels, by this object's canvas scale.</summary>
    public (float Left, float Right) Pixels(System.Numerics.Vector2 screen)
    {
        var canvas = GameObject.GetComponent<RectTransform>()?.Canvas ?? GameObject.GetComponent<Canvas>();
        float scale = canvas?.ScaleFor(screen) ?? 1f;
        return (Left * scale, Right * scale);
    }

    protected override void OnEnable() => Runtime.Services.Set(this);

    protected override void OnDisable()
    {
        if (Runtime.Services.Find<BannerKeepOut>() == this) Runtime.Services.Remove<BannerKeepOut>();
    }
}
