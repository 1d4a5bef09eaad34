using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Scenes;

/// <summary>
/// The interface's shared look: the colours and the anchor points the menus and the mission screen both draw with,
/// written once so the two never drift apart.
/// </summary>
public static class UiLook
{
    // Fully opaque: the renderer then draws no part of the town under a card (a 245 card showed 4 % of it).
    public static readonly Color InkSolid = new(22, 28, 42, 255);
    public static readonly Color Edge = new(255, 255, 255, 46);
    public static readonly Color Cream = new(255, 246, 228);
    public static readonly Color Muted = new(176, 186, 204);
    public static readonly Color Fire = new(242, 84, 38);
    public static readonly Color Go = new(46, 176, 86);
    public static readonly Color Steel = new(70, 92, 128);
    public static readonly Color Danger = new(210, 48, 48);
    public static readonly Color Water = new(34, 140, 232);

    // Anchors in the interface's own terms: (0, 0) is the parent's top-left corner.
    public static readonly Vector2 TopLeft = new(0, 0), TopCenter = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f), Center = new(0.5f, 0.5f), MiddleRight = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), BottomCenter = new(0.5f, 1), BottomRight = new(1, 1);
}
