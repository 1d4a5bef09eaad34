using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>
/// The widgets of the appearance store and the reward calendar: dark rounded cards, chunky buttons, bold cream
/// labels, item tiles. Positions are reference pixels (1280 x 720): the centre of the rect sits
/// <c>pos</c> from the anchor, y pointing down.
/// </summary>
internal static class StoreUi
{
    public static readonly Color Ink = new(14, 20, 32, 215);
    public static readonly Color InkSolid = new(22, 28, 42, 245);
    public static readonly Color Edge = new(255, 255, 255, 46);
    public static readonly Color Cream = new(255, 246, 228);
    public static readonly Color Muted = new(176, 186, 204);
    public static readonly Color Fire = new(242, 84, 38);
    public static readonly Color Go = new(46, 176, 86);
    public static readonly Color Steel = new(70, 92, 128);
    public static readonly Color Gold = new(255, 204, 64);
    public static readonly Color TileFace = new(44, 54, 76);

    public static readonly Vector2 TopLeft = new(0, 0), TopCenter = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f), Center = new(0.5f, 0.5f), MiddleRight = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), BottomCenter = new(0.5f, 1), BottomRight = new(1, 1);

    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        var rt = RectTransform.Of(go);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        return go;
    }

    public static GameObject Stretch(Transform parent, string name)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        RectTransform.Of(go).Stretch();
        return go;
    }

    public static Image Img(GameObject go, Color color, float radius = 0, Sprite? sprite = null, bool blocks = false)
    {
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        img.Sprite = sprite;
        img.PreserveAspect = sprite != null;
        img.RaycastTarget = blocks;
        return img;
    }

    /// <summary>A full-screen dim that swallows taps, under a modal card.</summary>
    public static void Dim(Transform parent) => Img(Stretch(parent, "Dim"), new Color(4, 8, 16, 170), blocks: true);

    /// <summary>A dark card with a thin rim and the fire-service band along its top; it swallows taps.</summary>
    public static Image Card(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, float radius = 24)
    {
        var card = Img(Node(parent, name, anchor, pos, size), InkSolid, radius, blocks: true);
        card.OutlineColor = new Color(255, 255, 255, 60);
        card.OutlineWidth = 3;
        Img(Node(card.Transform, "Band", TopCenter, new Vector2(0, 3), new Vector2(size.X - 56, 6)), Fire, 3);
        return card;
    }

    public static Image Icon(Transform parent, Sprite sprite, Vector2 anchor, Vector2 pos, float size, Color? tint = null, string name = "Icon") =>
        Img(Node(parent, name, anchor, pos, new Vector2(size, size)), tint ?? Color.White, sprite: sprite);

    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 pos, Vector2 size, float fontSize,
        Color? color = null, TextAlignment align = TextAlignment.MiddleCenter, bool bold = false)
    {
        var t = Node(parent, name, anchor, pos, size).AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.Color = color ?? Cream;
        t.Alignment = align;
        t.Bold = bold;
        t.Shadow = true;
        t.ShadowOffset = new Vector2(1.5f, 1.5f);
        t.AutoSize = true;
        t.MinFontSize = MathF.Min(fontSize, 11f);
        return t;
    }

    /// <summary>A chunky button with a key (shown on its cap) and an optional icon; the button's own image is its face.</summary>
    public static Button Button(Transform parent, string name, string label, Color color, Vector2 anchor, Vector2 pos, Vector2 size,
        Action onClick, Key key = Key.None, Sprite? icon = null, float fontSize = 22)
    {
        var go = Node(parent, name, anchor, pos, size);
        float radius = MathF.Min(size.X, size.Y) * 0.3f;
        var face = Img(go, color, radius, blocks: true);
        face.OutlineColor = color.Scale(0.6f);
        face.OutlineWidth = 3;
        float textLeft = 0;
        if (icon != null)
        {
            float s = MathF.Min(size.Y * 0.5f, 40);
            if (label.Length == 0) Icon(go.Transform, icon, Center, Vector2.Zero, MathF.Min(size.X, size.Y) * 0.55f);
            else
            {
                Icon(go.Transform, icon, MiddleLeft, new Vector2(size.Y * 0.25f + s / 2, 0), s);
                textLeft = size.Y * 0.25f + s;
            }
        }
        if (label.Length > 0)
            Label(go.Transform, "Label", label, Center, new Vector2(textLeft / 2, 0), new Vector2(size.X - textLeft - 20, size.Y - 12), fontSize,
                Color.White, bold: true);
        var b = go.AddComponent<Button>();
        b.TargetGraphic = face;
        b.Shortcut = key;
        b.GamepadShortcut = key switch { Key.Escape => GamepadButton.B, Key.Enter => GamepadButton.A, _ => null };
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>A tappable tile (a day, an item) with a rounded face and a rim; its face is the button's graphic.</summary>
    public static Button Tile(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Action onClick)
    {
        var go = Node(parent, name, anchor, pos, size);
        var face = Img(go, TileFace, 18, blocks: true);
        face.OutlineColor = Edge;
        face.OutlineWidth = 2;
        var b = go.AddComponent<Button>();
        b.TargetGraphic = face;
        b.OnClick.AddListener(onClick);
        return b;
    }
}
