using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>
/// The menu's widgets in the mission HUD's look: dark rounded cards, chunky coloured buttons with a key cap,
/// bold cream labels. Positions are reference pixels (1280 x 720) from an anchor, y down.
/// </summary>
internal static class MenuUi
{
    public static readonly Color Ink = new(14, 20, 32, 215);
    public static readonly Color Gold = new(255, 204, 64);

    /// <summary>A root canvas the keyboard and pad can move a focus through.</summary>
    public static GameObject Canvas(Scene scene, string name, int order)
    {
        var go = scene.CreateObject(name);
        go.Layer = Layers.UI;
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = order;
        c.Navigable = true;
        // Everything above the panels is a dialog or a cover: while it shows, the keys of what lies below wait.
        c.Modal = order > 0;
        RectTransform.Of(go).Stretch();
        return go;
    }

    /// <summary>An empty rectangle whose centre sits <paramref name="pos"/> (y down) from the anchor.</summary>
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

    /// <summary>A dark card with a thin rim; it swallows taps so nothing behind it is pressed.</summary>
    public static Image Card(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, float radius = 22)
    {
        var img = Img(Node(parent, name, anchor, pos, size), Ink, radius, blocks: true);
        img.OutlineColor = Edge;
        img.OutlineWidth = 2;
        return img;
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

    /// <summary>
    /// A chunky button: coloured face (the button's own image, so the key cap is drawn over it), darker rim and
    /// lower half, optional icon, bold label. <paramref name="key"/> presses it and shows on its cap; the pad
    /// button of that key presses it too.
    /// </summary>
    public static Button Button(Transform parent, string name, string label, Color color, Vector2 anchor, Vector2 pos, Vector2 size,
        Action onClick, Key key = Key.None, Sprite? icon = null, float fontSize = 22, string? hint = null)
    {
        var go = Node(parent, name, anchor, pos, size);
        float radius = MathF.Min(size.X, size.Y) * 0.3f;
        var face = Img(go, color, radius, blocks: true);
        face.OutlineColor = color.Scale(0.6f);
        face.OutlineWidth = 3;
        Img(Node(go.Transform, "Shade", BottomCenter, new Vector2(0, -size.Y * 0.21f - 3), new Vector2(size.X - 6, size.Y * 0.42f)),
            new Color(0, 0, 0, 40), MathF.Max(0, radius - 3));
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
        b.GamepadShortcut = PadFor(key);
        if (hint != null) b.KeyHint = hint;
        else if (key == Key.Escape) b.KeyHint = "Esc";
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>A tappable picture (a level card, a vehicle button) whose handler takes no arguments.</summary>
    public static Button Tappable(GameObject go, Action onClick, Graphic? target = null)
    {
        var b = go.AddComponent<Button>();
        b.TargetGraphic = target;
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// A second key for a button's handler: a rectangle-less child button. The UI fires only the front-most
    /// shown button of a key, so the alias behaves exactly like the button's own key.
    /// </summary>
    public static void KeyAlias(Transform parent, Key key, Action onClick, GamepadButton? pad = null)
    {
        var go = Node(parent, "Key" + KeyNames.Of(key), Center, Vector2.Zero, Vector2.Zero);
        var b = go.AddComponent<Button>();
        b.Shortcut = key;
        b.GamepadShortcut = pad;
        b.KeyHint = "";
        b.OnClick.AddListener(onClick);
    }

    /// <summary>The pad button that does what a key does in the menus: B backs out, Start confirms.</summary>
    public static GamepadButton? PadFor(Key key) => key switch
    {
        Key.Escape => GamepadButton.B,
        Key.Enter => GamepadButton.Start,
        Key.Tab => GamepadButton.Y,
        _ => null,
    };

    /// <summary>A draggable slider with a track, a gold fill and a knob.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, float min, float max, float value)
    {
        var go = Node(parent, name, anchor, pos, size);
        var s = go.AddComponent<Slider>();
        s.MinValue = min;
        s.MaxValue = max;
        s.FillColor = Gold;
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>A full-screen dim that swallows taps, under a modal card.</summary>
    public static void Dim(Transform canvas) => Img(Stretch(canvas, "Dim"), new Color(4, 8, 16, 160), blocks: true);

    /// <summary>A modal card in the middle of the screen with the fire-service band along its top.</summary>
    public static Image ModalCard(Transform canvas, string name, Vector2 size)
    {
        var card = Img(Node(canvas, name, Center, Vector2.Zero, size), InkSolid, 26, blocks: true);
        card.OutlineColor = new Color(255, 255, 255, 60);
        card.OutlineWidth = 3;
        Img(Node(card.Transform, "Band", TopCenter, new Vector2(0, 3), new Vector2(size.X - 56, 6)), Fire, 3);
        return card;
    }
}
