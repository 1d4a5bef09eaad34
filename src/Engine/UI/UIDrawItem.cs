using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>
/// One widget to draw this frame, in back-to-front order, with everything the backend needs already worked
/// out: the rectangle in pixels, the colour with the state tint and the canvas group alpha applied, and the
/// pixels per reference unit to scale font sizes, corner radii and outlines by. Screen transitions
/// (<see cref="UISystem.Transitions"/>) are drawn after the last item.
/// </summary>
public readonly record struct UIDrawItem(
    UIDrawKind Kind,
    Component Widget,
    RectTransform Rect,
    UIRect ScreenRect,
    Color Color,
    float Alpha,
    float Scale,
    float Rotation,
    Canvas Canvas,
    SelectionState State);
