using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Scenes;

/// <summary>
/// The game's look for screens: rounded panels, chunky buttons with a label and a key hint, texts. Positions
/// are in reference pixels (1280 x 720) from an anchor; everything scales with the window.
/// </summary>
public static class UiKit
{
    public static readonly Color PanelColor = new(24, 30, 44, 235);
    public static readonly Color Accent = new(240, 80, 40);
    public static readonly Color AccentDark = new(170, 45, 20);
    public static readonly Color Gold = new(255, 200, 50);
    public static readonly Color Cream = new(255, 246, 228);
    public static readonly Color ButtonBlue = new(40, 120, 220);
    public static readonly Color ButtonGreen = new(40, 170, 80);

    // Anchors in the UI model's own terms: (0, 0) is the parent's top-left corner.
    public static readonly Vector2 TopLeft = new(0, 0), TopCenter = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f), Center = new(0.5f, 0.5f), MiddleRight = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), BottomCenter = new(0.5f, 1), BottomRight = new(1, 1);

    public static GameObject Canvas(Scene scene, string name, int sortingOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.Layer = Layers.UI;
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        RectTransform.Of(go).Stretch();
        return go;
    }

    /// <summary>An empty full-size group under a parent.</summary>
    public static GameObject Group(Transform parent, string name)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        RectTransform.Of(go).Stretch();
        return go;
    }

    /// <summary>
    /// Places a rect: the anchor is a corner or edge point of the parent, <paramref name="offset"/> the rect's centre
    /// from it in reference pixels with y pointing UP the screen (so (0, -40) from a top anchor is 40 px below it).
    /// </summary>
    public static RectTransform Place(GameObject go, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rt = RectTransform.Of(go);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(offset.X, -offset.Y);
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float radius = 18f)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        Place(go, anchor, offset, size);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize = 26f, Color? color = null, TextAlignment align = TextAlignment.MiddleCenter, bool bold = false)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        Place(go, anchor, offset, size);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.Color = color ?? Cream;
        t.Alignment = align;
        t.Bold = bold;
        t.Shadow = true;
        return t;
    }

    /// <summary>A rounded button with a label, an optional icon and a key that presses it.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size,
        Action onClick, Color? color = null, Key shortcut = Key.None, Sprite? icon = null, float fontSize = 24f)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        Place(go, anchor, offset, size);
        var img = go.AddComponent<Image>();
        img.Color = color ?? Accent;
        img.CornerRadius = MathF.Min(size.X, size.Y) * 0.28f;
        img.OutlineColor = new Color(255, 255, 255, 90);
        img.OutlineWidth = 2f;
        var b = go.AddComponent<Button>();
        b.TargetGraphic = img;
        b.Shortcut = shortcut;
        b.OnClick.AddListener(onClick);
        if (icon != null)
        {
            var iconGo = new GameObject("Icon", go.Transform) { Layer = Layers.UI };
            float s = MathF.Min(size.X, size.Y) * 0.55f;
            Place(iconGo, new Vector2(0.5f, 0.5f), label.Length > 0 ? new Vector2(0, s * 0.25f) : Vector2.Zero, new Vector2(s, s));
            var ii = iconGo.AddComponent<Image>();
            ii.Sprite = icon;
            ii.RaycastTarget = false;
            ii.PreserveAspect = true;
        }
        if (label.Length > 0)
        {
            var lbl = Label(go.Transform, "Label", label, new Vector2(0.5f, 0.5f),
                icon != null ? new Vector2(0, -size.Y * 0.3f) : Vector2.Zero, new Vector2(size.X - 12, size.Y * (icon != null ? 0.35f : 0.8f)),
                icon != null ? fontSize * 0.7f : fontSize, Cream, TextAlignment.MiddleCenter, true);
            lbl.RaycastTarget = false;
        }
        return b;
    }

    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float min, float max, float value)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        Place(go, anchor, offset, size);
        var s = go.AddComponent<Slider>();
        s.MinValue = min;
        s.MaxValue = max;
        s.SetValueWithoutNotify(value);
        return s;
    }
}
