using FireRescue.Engine.Animation;
using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>
/// A visible widget: a colour and whether taps stop on it. Adding one also gives the object a
/// <see cref="RectTransform"/> if it has none.
/// </summary>
public abstract class Graphic : Component, IAlphaTarget
{
    public Color Color = Color.White;

    /// <summary>Taps on this widget stop here (and bubble to its parents' handlers) instead of passing through.</summary>
    public bool RaycastTarget = true;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>The colour's opacity, 0..1 (what fades and tweens drive).</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    protected internal override void Awake() => RectTransform.Of(GameObject);
}
