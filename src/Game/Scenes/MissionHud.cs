using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes;

/// <summary>
/// Builds the street mission's screen: the HUD, the on-foot and driving controls, the minimap, the objective
/// and pause panels, the tutorial, the fader and the damage glow, and hands every widget to the mission
/// controller. Laid out for 1280 x 720 reference units, anchored to the screen's corners and edges so it
/// holds together at any window size. Every object the mission shows or hides carries the name of the
/// controller's field; everything that is only possible some of the time starts hidden.
/// </summary>
public static partial class MissionHud
{
    // Sorting orders: controls and HUD at the bottom, the minimap beside them (the tutorial moves it to 1 or -1),
    // then the panels, then the fader over everything.
    public const int HudOrder = 0, ObjectiveOrder = 10, PauseOrder = 20, FaderOrder = 30;

    internal static readonly Color Ink = new(14, 20, 32, 205);
    internal static readonly Color Rescue = new(232, 160, 30);

    /// <summary>Builds the whole mission screen into the scene and sets every HUD field of the controller.</summary>
    public static void Build(Scene scene, GameManager gm)
    {
        scene.Runtime.KeyBindings.Load();
        // Creation order is drawing order among canvases of the same sorting order: controls first, the HUD
        // over them, the minimap last.
        gm.CharacterCanvas = BuildCharacterCanvas(scene, out var walkHint);
        gm.CarCanvas = BuildCarCanvas(scene, out var driveHint);
        var main = BuildMainCanvas(scene, gm, out var actionHint);
        gm.MainCanvas = main;
        // The on-screen controls show with the HUD only: never during the opening cut scene.
        foreach (var canvas in new[] { gm.CharacterCanvas, gm.CarCanvas })
            foreach (var c in canvas.GetComponentsInChildren<OnScreenControls>(true)) c.ShowWith = main;
        BuildDestinationArrow(main.Transform);
        BuildMinimap(scene, gm);
        BuildObjectivePanel(scene, gm);
        BuildPausePanel(scene, gm);
        BuildFader(scene, gm);
        BuildTutorial(main.Transform, gm, walkHint, driveHint, actionHint);
    }

    /// <summary>The firefighter's health bar built by <see cref="Build"/>, for the firefighter's PlayerManager.</summary>
    public static Slider? PlayerHealthSlider(Scene scene) => FindObject(scene, "PlayerHealthSlider")?.GetComponent<Slider>();

    /// <summary>An object of the scene by name, hidden or not (depth-first in root order).</summary>
    public static GameObject? FindObject(Scene scene, string name)
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.Name == name) return root;
            var t = root.Transform.FindDeep(name);
            if (t != null) return t.GameObject;
        }
        return null;
    }

    // --- building blocks ---

    private static GameObject CanvasRoot(Scene scene, string name, int order)
    {
        var go = scene.CreateObject(name);
        go.Layer = Layers.UI;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        // The player's interface size grows the HUD itself; the dialogs above it keep their size so they fit any window.
        if (order == HudOrder) canvas.UserScale = UiScale.Factor(scene.Runtime.Prefs);
        RectTransform.Of(go).Stretch();
        return go;
    }

    /// <summary>An empty rectangle: its pivot sits at the anchor, <paramref name="pos"/> (y down) away from it.</summary>
    private static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        RectTransform.Of(go).Place(anchor, pos, size);
        return go;
    }

    private static GameObject Stretch(Transform parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var go = new GameObject(name, parent) { Layer = Layers.UI };
        RectTransform.Of(go).Stretch(left, top, right, bottom);
        return go;
    }

    /// <summary>A flat rounded panel, or a picture when a sprite is given. Decoration lets taps through.</summary>
    private static Image Img(GameObject go, Color color, float radius = 0, Sprite? sprite = null, bool blocks = false)
    {
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        img.Sprite = sprite;
        img.PreserveAspect = sprite != null;
        img.RaycastTarget = blocks;
        return img;
    }

    private static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color, float radius, bool blocks = false)
    {
        var img = Img(Node(parent, name, anchor, pos, size), color, radius, blocks: blocks);
        img.OutlineColor = Edge;
        img.OutlineWidth = 2;
        return img;
    }

    private static Image Icon(Transform parent, Sprite sprite, Vector2 anchor, Vector2 pos, float size, Color? tint = null, string name = "Icon")
    {
        var img = Img(Node(parent, name, anchor, pos, new Vector2(size, size)), tint ?? Color.White, sprite: sprite);
        return img;
    }

    private static Image Icon(Transform parent, HudIcon icon, Vector2 anchor, Vector2 pos, float size, Color? tint = null, string name = "Icon") =>
        Icon(parent, HudIcons.Get(icon), anchor, pos, size, tint, name);

    private static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 pos, Vector2 size, float fontSize,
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
        t.MinFontSize = MathF.Min(fontSize, 12f);
        return t;
    }

    /// <summary>Which key presses a button and the label shown for it.</summary>
    private static Button Clickable(GameObject go, Action onClick, Key key, string? hint = null, Graphic? target = null)
    {
        var b = go.AddComponent<Button>();
        b.Shortcut = key;
        b.GamepadShortcut = HudPads.For(key, go.Runtime!.KeyBindings);
        if (hint != null) b.KeyHint = hint;
        b.TargetGraphic = target;
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// A second key for a button: a rectangle-less child button that presses the same handler. The UI fires
    /// only the front-most shown button of a key, so an alias behaves exactly like the button's own key.
    /// </summary>
    private static void KeyAlias(GameObject button, Key key, Action onClick)
    {
        var go = Node(button.Transform, "Key" + KeyNames.Of(key), Center, Vector2.Zero, Vector2.Zero);
        var b = go.AddComponent<Button>();
        b.Shortcut = key;
        b.KeyHint = "";
        b.OnClick.AddListener(onClick);
    }

    /// <summary>
    /// A chunky text button: a coloured face with a darker rim and lower half, an optional icon and a bold label.
    /// The face is the button's own image, so the key cap the backend draws on it stays on top of the colour.
    /// </summary>
    private static Button TextButton(Transform parent, string name, string label, HudIcon? icon, Color color,
        Vector2 anchor, Vector2 pos, Vector2 size, Action onClick, Key key, string? hint = null, float fontSize = 22)
    {
        var go = Node(parent, name, anchor, pos, size);
        float radius = MathF.Min(size.X, size.Y) * 0.3f;
        Chunky(go, color, radius, size);
        float textLeft = 0;
        if (icon is { } i)
        {
            float s = size.Y * 0.5f;
            Icon(go.Transform, i, MiddleLeft, new Vector2(size.Y * 0.3f, 0), s);
            textLeft = size.Y * 0.3f + s;
        }
        Label(go.Transform, "Label", label, Center, new Vector2(textLeft / 2, 0), new Vector2(size.X - textLeft - 24, size.Y - 10), fontSize,
            Color.White, bold: true);
        return Clickable(go, onClick, key, hint);
    }

    /// <summary>
    /// The pressable look shared by the HUD's buttons: the object's own image is the face, with a darker rim,
    /// a shaded lower half and a soft highlight on the upper half.
    /// </summary>
    private static Image Chunky(GameObject go, Color color, float radius, Vector2 size)
    {
        var face = Img(go, color, radius, blocks: true);
        face.OutlineColor = color.Scale(0.6f);
        face.OutlineWidth = 3;
        Img(Node(go.Transform, "Shade", BottomCenter, new Vector2(0, -3), new Vector2(size.X - 6, size.Y * 0.42f)), new Color(0, 0, 0, 40),
            MathF.Max(0, radius - 3));
        Img(Node(go.Transform, "Shine", TopCenter, new Vector2(0, 5), new Vector2(size.X - 16, size.Y * 0.36f)), new Color(255, 255, 255, 30),
            MathF.Max(0, radius - 6));
        return face;
    }
}
