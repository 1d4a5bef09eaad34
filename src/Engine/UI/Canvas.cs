using System.Numerics;

namespace FireRescue.Engine.UI;

/// <summary>
/// The root of a screen-space user interface. Canvases draw in ascending <see cref="SortingOrder"/>, then in
/// hierarchy order, so a higher order is on top and receives taps first. A disabled canvas draws nothing and
/// takes no taps. The canvas scales its content from <see cref="ReferenceResolution"/> to the screen, matching
/// the width (0), the height (1) or a blend (logarithmic, 0.5 by default). A canvas inside another canvas is
/// part of it: it shows only while every canvas above it is enabled, and its own sorting order is not used.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder;
    public Vector2 ReferenceResolution = new(1280, 720);
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>
    /// Scale so the whole reference area fits inside the screen (the smaller of the width and height ratios)
    /// instead of blending them: a layout made for the reference size then never overlaps on a narrower or
    /// wider window, it only gains room at the edges.
    /// </summary>
    public bool FitInside;

    /// <summary>The keyboard (arrows, Tab, Enter, Space) and the pad (d-pad, stick, A) move a focus through this
    /// canvas's widgets while it is the front-most canvas that takes taps (see <see cref="UISystem.Focused"/>).</summary>
    public bool Navigable;

    /// <summary>
    /// A modal layer: while anything on it takes taps, the key and pad shortcuts of the canvases below it do not
    /// fire (the dim under a dialog stops their taps; this stops their keys).
    /// </summary>
    public bool Modal;

    /// <summary>A multiplier on top of the scale to the screen (the player's interface size), 1 by default.</summary>
    public float UserScale = 1f;

    /// <summary>Screen pixels per reference unit at the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Pixels per reference unit for a screen of the given size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        float user = UserScale > 0 ? UserScale : 1f;
        if (FitInside) return MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y) * user;
        float logW = MathF.Log2(screen.X / ReferenceResolution.X);
        float logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * match) * user;
    }

    protected internal override void Awake() => RectTransform.Of(GameObject);

    protected internal override void OnEnable() => Runtime.UI.Register(this);

    protected internal override void OnDisable() => Runtime.UI.Unregister(this);
}
