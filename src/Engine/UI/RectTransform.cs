using System.Numerics;
using FireRescue.Engine.Tweens;

namespace FireRescue.Engine.UI;

/// <summary>
/// Where a user-interface object sits inside its parent's rectangle. Coordinates are y down everywhere:
/// anchor (0,0) is the parent's top-left corner and (1,1) its bottom-right, a positive
/// <see cref="AnchoredPosition"/>.Y moves down. The anchors give a point or a stretched area of the parent;
/// <see cref="SizeDelta"/> is the size (or, with stretched anchors, what is added to the stretched size) and
/// <see cref="AnchoredPosition"/> the pivot's offset from the anchors, both in canvas reference units. The
/// object's <see cref="Transform.LocalScale"/> scales the rectangle about its pivot and everything inside it.
/// The UI system lays every rectangle under an enabled canvas out once a frame, after LateUpdate. Tweens of
/// the anchored position drive it through <see cref="IAnchoredTarget"/>.
/// </summary>
public sealed class RectTransform : Component, IAnchoredTarget
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The laid-out rectangle in screen pixels (valid after a layout while under an enabled canvas).</summary>
    public UIRect ScreenRect { get; internal set; }

    /// <summary>Screen pixels per reference unit at this object (canvas scale times the scales above and of it).</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>Degrees clockwise on screen, summed from the Z angles of this object and its parents in the canvas.</summary>
    public float Rotation { get; internal set; }

    /// <summary>The root canvas that laid this object out last.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Frame number of the last layout; older than the current frame means hidden or outside a canvas.</summary>
    public long LayoutFrame { get; internal set; } = -1;

    /// <summary>This object's rectangle, adding one with the defaults (100 x 100, centred) if it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Anchors at one point of the parent, with the pivot there too: a fixed-size box at a corner or edge.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins in reference units.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>The rectangle inside a parent rectangle, with <paramref name="unit"/> pixels per reference unit.</summary>
    public UIRect Compute(in UIRect parent, float unit)
    {
        float ax0 = parent.X + parent.Width * AnchorMin.X, ay0 = parent.Y + parent.Height * AnchorMin.Y;
        float ax1 = parent.X + parent.Width * AnchorMax.X, ay1 = parent.Y + parent.Height * AnchorMax.Y;
        float w = ax1 - ax0 + SizeDelta.X * unit, h = ay1 - ay0 + SizeDelta.Y * unit;
        float px = ax0 + (ax1 - ax0) * Pivot.X + AnchoredPosition.X * unit;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + AnchoredPosition.Y * unit;
        return new UIRect(px - w * Pivot.X, py - h * Pivot.Y, w, h);
    }

    /// <summary>Where a screen point falls in this rectangle, 0..1 across and down (outside gives values beyond).</summary>
    public Vector2 ToNormalized(Vector2 screen)
    {
        var r = ScreenRect;
        return new Vector2(r.Width != 0 ? (screen.X - r.X) / r.Width : 0f, r.Height != 0 ? (screen.Y - r.Y) / r.Height : 0f);
    }

    protected internal override void OnCloned()
    {
        LayoutFrame = -1;
        Canvas = null;
    }
}
