using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>
/// A picture or, without a sprite, a flat panel with optional rounded corners. <see cref="FillAmount"/> below
/// 1 shows only part of it (bars, timers). Sizes are in canvas reference units.
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite;
    public float CornerRadius;
    public FillMethod FillMethod = FillMethod.Horizontal;
    public bool FillClockwise = true;
    public bool FillReverse;
    public Color OutlineColor = Color.Black;
    public float OutlineWidth;

    /// <summary>Keep the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
