using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.Platform.Ads;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes;

public static partial class MissionHud
{
    private static GameObject BuildMainCanvas(Scene scene, GameManager gm, out GameObject actionHint)
    {
        var main = CanvasRoot(scene, "MainCanvas", HudOrder);
        var root = main.Transform;

        // The damage glow sits behind every widget, so buttons stay readable while standing in fire.
        var damage = Stretch(root, "DamageEffect");
        Img(damage, Color.White, sprite: HudIcons.Vignette()).PreserveAspect = false;
        damage.SetActive(false);
        gm.DamageEffect = damage;

        BuildCounters(root, gm);
        // A top banner on a narrow window slides right, clear of the counters, short of the corner buttons.
        var keep = main.AddComponent<BannerKeepOut>();
        keep.Left = CountersRight + 12f;
        keep.Right = CornerButtonsLeft + 12f;
        BuildHealthBar(root);
        BuildFireStrength(root, gm);
        BuildCornerButtons(root, gm);
        BuildHeldTool(root);
        BuildActions(root, gm);
        BuildFireFlash(root, gm);
        actionHint = Hint(root, "ActionHint", "Buttons appear when you can act: press the key shown on each one",
            BottomCenter, new Vector2(0, -18), 560);
        return main;
    }

    /// <summary>Where the counters end, from the left edge: the injured pill's right side.</summary>
    private const float CountersRight = 308f + 112f;
    /// <summary>Where the corner buttons begin, from the right edge: the pause button's left side.</summary>
    private const float CornerButtonsLeft = 222f + 64f;

    /// <summary>The clock and the fires-left and injured-left counters, top left.</summary>
    private static void BuildCounters(Transform root, GameManager gm)
    {
        var clock = Panel(root, "ClockPill", TopLeft, new Vector2(16, 16), new Vector2(156, 54), Ink, 27);
        Icon(clock.Transform, HudIcon.Clock, MiddleLeft, new Vector2(12, 0), 32, Cream);
        gm.LevelTimeText = Label(clock.Transform, "LevelTimeText", "00:00", MiddleLeft, new Vector2(50, 0), new Vector2(96, 44), 30,
            Cream, TextAlignment.MiddleCenter, bold: true);

        gm.TotalFireTxt = Counter(root, "FirePill", "TotalFireTxt", 184, HudIcons.FlameColour(), null, out gm.FireTaskCompleteTick, "FireTaskCompleteTick");
        gm.TotalInjuredCharacterTxt = Counter(root, "InjuredPill", "TotalInjuredCharacterTxt", 308, HudIcons.Get(HudIcon.Person),
            new Color(120, 200, 255), out gm.InjuredTaskCompleteTick, "InjuredTaskCompleteTick");
    }

    private static Text Counter(Transform root, string pillName, string textName, float x, Sprite icon, Color? tint, out GameObject tick, string tickName)
    {
        var pill = Panel(root, pillName, TopLeft, new Vector2(x, 16), new Vector2(112, 54), Ink, 27);
        Icon(pill.Transform, icon, MiddleLeft, new Vector2(10, 0), 36, tint);
        var text = Label(pill.Transform, textName, "0", MiddleLeft, new Vector2(50, 0), new Vector2(54, 44), 30, Cream, bold: true);
        var badge = Icon(pill.Transform, HudIcons.TickBadge(), TopRight, new Vector2(8, -8), 28, name: tickName);
        badge.GameObject.SetActive(false);
        tick = badge.GameObject;
        return text;
    }

    /// <summary>The firefighter's health, under the counters; shown while standing in fire.</summary>
    private static void BuildHealthBar(Transform root)
    {
        var bar = Bar(root, "PlayerHealthSlider", TopLeft, new Vector2(16, 80), new Vector2(260, 38), HudIcon.Heart,
            new Color(255, 90, 90), new Color(236, 58, 58), 0, 100, 100, textSpace: 12);
        bar.GameObject.SetActive(false);
    }

    private const float StrengthShift = 70f;

    /// <summary>The strength of the fire being sprayed and the video button that puts it out, top centre.</summary>
    private static void BuildFireStrength(Transform root, GameManager gm)
    {
        // A little right of the middle, so it clears the counters at the left even on a narrow window (800×600).
        var bar = Bar(root, "FireDensityBar", TopCenter, new Vector2(StrengthShift, 16), new Vector2(380, 50), null,
            null, Fire, 0, 1000, 1000, textSpace: 74, iconSprite: HudIcons.FlameColour());
        gm.FireDensityTxt = Label(bar.Transform, "FireDensityTxt", "1.0K", MiddleRight, new Vector2(-14, 0), new Vector2(60, 36), 22,
            Cream, TextAlignment.MiddleRight, bold: true);
        bar.GameObject.SetActive(false);
        gm.FireDensityBar = bar;

        var reward = TextButton(root, "RewardedBtn", "PUT IT OUT", HudIcon.Video, new Color(150, 70, 220), TopCenter,
            new Vector2(StrengthShift, 76), new Vector2(236, 56), gm.WatchVideoTOffFire, Key.V, fontSize: 20);
        var timer = Panel(reward.Transform, "RewardBtnTimerGO", TopLeft, Vector2.Zero, new Vector2(236, 56), new Color(20, 20, 30, 225), 17);
        Icon(timer.Transform, HudIcon.Clock, MiddleLeft, new Vector2(20, 0), 28, Muted);
        gm.RewardBtnTimerTxt = Label(timer.Transform, "RewardBtnTimerTxt", "30", Center, new Vector2(14, 0), new Vector2(150, 44), 24,
            Muted, bold: true);
        timer.GameObject.SetActive(false);
        gm.RewardBtnTimerGO = timer.GameObject;
        reward.GameObject.SetActive(false);
        gm.RewardedBtn = reward.GameObject;
    }

    /// <summary>Pause and siren, top right beside the minimap.</summary>
    private static void BuildCornerButtons(Transform root, GameManager gm)
    {
        var pause = RoundButton(root, "GamePause", HudIcon.Pause, InkSolid, TopRight, new Vector2(-222, 16), 64, gm.GamePause, Key.Escape, "Esc");
        KeyAlias(pause, Key.P, gm.GamePause);
        var siren = RoundButton(root, "SirenonOff", HudIcon.Siren, new Color(200, 40, 60), TopRight, new Vector2(-222, 94), 64, gm.SirenonOff, gm.Runtime.KeyBindings.Of(GameAction.Siren));
        var state = siren.AddComponent<SirenButtonState>();
        state.Face = siren.GetComponent<Image>();
        var tag = Panel(siren.Transform, "SirenState", BottomCenter, new Vector2(0, 12), new Vector2(46, 20), InkSolid, 8);
        state.Caption = Label(tag.Transform, "SirenStateTxt", "OFF", Center, Vector2.Zero, new Vector2(44, 18), 13, Cream, bold: true);
        // The objective, to read again at any time (its closing starts the clock as before).
        RoundButton(root, "ObjectiveOpenBtn", HudIcon.MapPin, InkSolid, TopRight, new Vector2(-222, 172), 64, gm.ObjectiveOpen, Key.O, "O");
    }

    /// <summary>What the firefighter holds, on a pill under the counters.</summary>
    private static void BuildHeldTool(Transform root)
    {
        var pill = Panel(root, "HeldTool", TopLeft, new Vector2(16, 126), new Vector2(236, 44), new Color(10, 14, 24, 200), 22);
        // On the HUD itself, which stays active while the pill comes and goes.
        var indicator = root.GameObject.AddComponent<HeldToolIndicator>();
        indicator.Pill = pill.GameObject;
        var icons = new[] { HudIcon.Hose, HudIcon.Extinguisher, HudIcon.Axe, HudIcon.Person };
        indicator.Icons = new GameObject[icons.Length];
        for (int i = 0; i < icons.Length; i++)
            indicator.Icons[i] = Icon(pill.Transform, icons[i], MiddleLeft, new Vector2(12, 0), 30, Gold, "HeldIcon" + i).GameObject;
        indicator.Caption = Label(pill.Transform, "HeldToolTxt", "", MiddleLeft, new Vector2(52, 0), new Vector2(176, 32), 18, Cream,
            TextAlignment.MiddleLeft, bold: true);
        pill.GameObject.SetActive(false);
    }

    private static GameObject RoundButton(Transform parent, string name, HudIcon icon, Color color, Vector2 anchor, Vector2 pos, float size,
        Action onClick, Key key, string? hint = null)
    {
        var go = Node(parent, name, anchor, pos, new Vector2(size, size));
        var img = Img(go, color, size / 2, blocks: true);
        img.OutlineColor = new Color(255, 255, 255, 90);
        img.OutlineWidth = 2;
        Icon(go.Transform, icon, Center, Vector2.Zero, size * 0.52f);
        Clickable(go, onClick, key, hint);
        return go;
    }

    /// <summary>The "fire out" flash: a burst, the flame and a tick popping up in the middle of the screen.</summary>
    private static void BuildFireFlash(Transform root, GameManager gm)
    {
        var flash = Node(root, "FireIconGO", Center, new Vector2(0, -120), new Vector2(200, 200));
        flash.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Icon(flash.Transform, HudIcons.Burst(), Center, Vector2.Zero, 200, new Color(255, 220, 120, 200), "Burst");
        Icon(flash.Transform, HudIcons.FlameColour(), Center, new Vector2(0, -6), 110, name: "Flame");
        Icon(flash.Transform, HudIcons.TickBadge(), Center, new Vector2(40, 34), 56, name: "Tick");
        Label(flash.Transform, "Caption", "FIRE OUT!", BottomCenter, new Vector2(0, 18), new Vector2(240, 40), 30, Color.White, bold: true);

        var clip = new AnimationClip("FireIconFlash")
            .SetCurve(ClipProperty.Alpha, AnimationCurve.LinearPoints((0f, 0f), (0.12f, 1f), (0.75f, 1f), (1f, 0f)))
            .SetCurve(ClipProperty.LocalScaleX, AnimationCurve.SmoothPoints((0f, 0.4f), (0.22f, 1.15f), (0.4f, 1f), (1f, 1.05f)))
            .SetCurve(ClipProperty.LocalScaleY, AnimationCurve.SmoothPoints((0f, 0.4f), (0.22f, 1.15f), (0.4f, 1f), (1f, 1.05f)));
        var anim = flash.AddComponent<Animation>();
        anim.Clip = clip;
        anim.AddClip(clip);
        anim.PlayAutomatically = true;
        flash.SetActive(false);
        gm.FireIconGO = flash;
    }

    /// <summary>A short help line on a dark pill; the tutorial shows these on the first missions.</summary>
    private static GameObject Hint(Transform parent, string name, string text, Vector2 anchor, Vector2 pos, float width)
    {
        var pill = Panel(parent, name, anchor, pos, new Vector2(width, 32), new Color(10, 14, 24, 170), 16);
        pill.OutlineWidth = 0;
        Label(pill.Transform, "Text", text, Center, Vector2.Zero, new Vector2(width - 24, 28), 17, Cream);
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    /// <summary>
    /// A read-only bar on a pill: an icon at the left and a rounded track whose fill follows the slider's value.
    /// </summary>
    private static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, HudIcon? icon, Color? iconTint,
        Color fill, float min, float max, float value, float textSpace, Sprite? iconSprite = null)
    {
        var go = Node(parent, name, anchor, pos, size);
        var back = Img(go, Ink, size.Y / 2);
        back.OutlineColor = Edge;
        back.OutlineWidth = 2;
        float iconSize = size.Y * 0.7f;
        var sprite = iconSprite ?? (icon is { } i ? HudIcons.Get(i) : null);
        if (sprite != null) Icon(go.Transform, sprite, MiddleLeft, new Vector2(size.Y * 0.2f, 0), iconSize, iconTint);
        float left = size.Y * 0.2f + iconSize + 10;
        float trackH = MathF.Max(10, size.Y * 0.34f);
        var track = Img(Node(go.Transform, "Track", MiddleLeft, new Vector2(left, 0), new Vector2(size.X - left - textSpace - size.Y * 0.2f, trackH)),
            new Color(255, 255, 255, 38), trackH / 2);
        var fillImg = Img(Stretch(track.Transform, "Fill"), fill, trackH / 2);
        var s = go.AddComponent<Slider>();
        s.Interactable = false;
        s.DisabledColor = Color.White;
        s.ShowHandle = false;
        s.FillRect = fillImg.RectTransform;
        s.MinValue = min;
        s.MaxValue = max;
        s.SetValueWithoutNotify(value);
        return s;
    }
}
