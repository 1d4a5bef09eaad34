using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Platform.Ads;

/// <summary>
/// The few widget shapes the ad and consent screens are made of. Positions are in reference pixels of the
/// 1280 x 720 canvas, from an anchor of the parent, y down; everything scales with the window.
/// </summary>
public static class AdWidgets
{
    public static readonly Color Cream = new(255, 246, 228);
    public static readonly Color Dim = new(8, 10, 16, 225);
    public static readonly Color Card = new(24, 30, 44, 245);
    public static readonly Color Gold = new(255, 200, 50);
    public static readonly Sprite Circle = new("circle");

    /// <summary>A canvas; a <paramref name="modal"/> one keeps the keys of the screens below it from firing while it takes taps.</summary>
    public static GameObject Canvas(Transform parent, string name, int sortingOrder, bool modal = false, bool navigable = false)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.Modal = modal;
        canvas.Navigable = navigable;
        RectTransform.Of(go).Stretch();
        return go;
    }

    /// <summary>An object filling its parent, with a flat colour that stops taps when <paramref name="color"/> is given.</summary>
    public static GameObject Fill(Transform parent, string name, Color? color = null)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        RectTransform.Of(go).Stretch();
        if (color is { } c) go.AddComponent<Image>().Color = c;
        return go;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 16f)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        RectTransform.Of(go).Place(anchor, position, size);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color? color = null, TextAlignment align = TextAlignment.MiddleCenter, bool bold = false)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        RectTransform.Of(go).Place(anchor, position, size);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.Color = color ?? Cream;
        t.Alignment = align;
        t.Bold = bold;
        t.Shadow = true;
        t.AutoSize = true;
        return t;
    }

    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, Color color, float fontSize = 24f)
    {
        var img = Box(parent, name, anchor, position, size, color, MathF.Min(size.X, size.Y) * 0.28f);
        img.OutlineColor = new Color(255, 255, 255, 90);
        img.OutlineWidth = 2f;
        var b = img.GameObject.AddComponent<Button>();
        b.TargetGraphic = img;
        b.OnClick.AddListener(onClick);
        if (label.Length > 0)
            Label(img.Transform, "Label", label, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(12, 8), fontSize, bold: true);
        return b;
    }

    /// <summary>The anchor point of a screen position.</summary>
    public static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new(0.5f, 0f),
        AdPosition.TopLeft => new(0f, 0f),
        AdPosition.TopRight => new(1f, 0f),
        AdPosition.BottomLeft => new(0f, 1f),
        AdPosition.BottomRight => new(1f, 1f),
        AdPosition.Center => new(0.5f, 0.5f),
        _ => new(0.5f, 1f),
    };
}
