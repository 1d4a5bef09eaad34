/*
 * Builds the indoor mission's screen in code and leaves in the InteriorGameManager's fields the
 * objects that change during play. BuildInterior runs the sequence: key bindings, the stick
 * canvas, the main canvas with its widgets, then the pause panel and the fader, each on a canvas
 * of its own. Control comes back through callbacks, since the buttons are handed the controller's
 * methods and the controller reaches the widgets through the stored references. Slots, action
 * buttons and the stick are shared with the street screen, so a change to those helpers shows in
 * both.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Interior;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes;

public static partial class MissionHud
{
    /// <summary>
    /// Builds the interior mission's screen with the street's kit: the same counters, bars, action buttons with
    /// their key caps and pad buttons, pause panel, fader and damage glow, handed to the interior controller.
    /// There is no vehicle, hose or minimap indoors.
    /// </summary>
    public static void BuildInterior(Scene scene, InteriorGameManager gm)
    {
        var keys = scene.Runtime.KeyBindings;
        // Must come before the first widget: BuildCharacterCanvas writes the key names into the
        // walk hint's text as it builds it, and the action buttons below are handed the key that
        // is bound at that moment.
        keys.Load();
        var controls = BuildCharacterCanvas(scene, out var walkHint);
        walkHint.SetActive(true);
        walkHint.AddComponent<HintTimeout>().Seconds = 8f;
        var main = CanvasRoot(scene, "MainCanvas", HudOrder);
        var root = main.Transform;

        var damage = Stretch(root, "DamageEffect");
        // The aspect is let go so that the glow stretches to the shape of the screen and reaches
        // its edges.
        Img(damage, Color.White, sprite: HudIcons.Vignette()).PreserveAspect = false;
        damage.SetActive(false);
        gm.DamageEffect = damage;

        var clock = Panel(root, "ClockPill", TopLeft, new Vector2(16, 16), new Vector2(156, 54), Ink, 27);
        Icon(clock.Transform, HudIcon.Clock, MiddleLeft, new Vector2(12, 0), 32, Cream);
        gm.LevelTimeText = Label(clock.Transform, "LevelTimeText", "00:00", MiddleLeft, new Vector2(50, 0), new Vector2(96, 44), 30,
            Cream, TextAlignment.MiddleCenter, bold: true);
        gm.InteriorTotalFireTxt = Counter(root, "FirePill", "InteriorTotalFireTxt", 184, HudIcons.FlameColour(), null,
            out gm.InteriorFireTaskCompleteTick, "InteriorFireTaskCompleteTick");
        gm.InteriorTotalInjuredCharacterTxt = Counter(root, "InjuredPill", "InteriorTotalInjuredCharacterTxt", 308, HudIcons.Get(HudIcon.Person),
            new Color(120, 200, 255), out gm.InteriorInjuredTaskCompleteTick, "InteriorInjuredTaskCompleteTick");
        BuildHealthBar(root);

        // The bar runs to 1000 and the label opens at the matching "1.0K". The textSpace of 74 is
        // the label's 60 width plus its 14 inset from the right edge, so widening the label means
        // raising it too.
        var bar = Bar(root, "FireDensityBar", TopCenter, new Vector2(0, 16), new Vector2(380, 50), null,
            null, Fire, 0, 1000, 1000, textSpace: 74, iconSprite: HudIcons.FlameColour());
        gm.FireDensityTxt = Label(bar.Transform, "FireDensityTxt", "1.0K", MiddleRight, new Vector2(-14, 0), new Vector2(60, 36), 22,
            Cream, TextAlignment.MiddleRight, bold: true);
        bar.GameObject.SetActive(false);
        gm.FireDensityBar = bar;

        // Sits 10 below the density bar, which ends at 16 + 50 = 66.
        var reward = TextButton(root, "InteriorRewardedBtn", "PUT IT OUT", HudIcon.Video, new Color(150, 70, 220), TopCenter,
            new Vector2(0, 76), new Vector2(236, 56), gm.WatchVideoTOffFire, Key.V, fontSize: 20);
        // A child of the reward button with the same 236 by 56 size at offset zero, so it covers
        // the button's face exactly and disappears whenever the button is hidden.
        var timer = Panel(reward.Transform, "InteriorRewardBtnTimerGO", TopLeft, Vector2.Zero, new Vector2(236, 56), new Color(20, 20, 30, 225), 17);
        Icon(timer.Transform, HudIcon.Clock, MiddleLeft, new Vector2(20, 0), 28, Muted);
        gm.InteriorRewardBtnTimerTxt = Label(timer.Transform, "InteriorRewardBtnTimerTxt", "30", Center, new Vector2(14, 0), new Vector2(150, 44), 24,
            Muted, bold: true);
        timer.GameObject.SetActive(false);
        gm.InteriorRewardBtnTimerGO = timer.GameObject;
        reward.GameObject.SetActive(false);
        gm.InteriorRewardedBtn = reward.GameObject;

        var pause = RoundButton(root, "GamePause", HudIcon.Pause, InkSolid, TopRight, new Vector2(-16, 16), 64, gm.GamePause, Key.Escape, "Esc");
        // Escape and P both pause here, and the pause panel binds the same two keys to Resume, so
        // either key works in both directions.
        KeyAlias(pause, Key.P, gm.GamePause);

        // One handler serves both faces, so the click itself does not say start or stop; the
        // controller has to keep that state and swap the two face objects returned here.
        gm.ExtinguisherButton = TwoFaceButton(root, "ExtinguisherButton", SpraySlot, Danger, gm.ExtinguishirBttn, keys.Of(GameAction.Spray),
            ("ExtinguisherONImg", "SPRAY", HudIcon.Extinguisher), ("ExtinguisherOFFImg", "STOP", HudIcon.Pause),
            out gm.ExtinguisherONImg, out gm.ExtinguisherOFFImg);
        // This button and the next share RescueSlot and the Rescue key, so the controller may show
        // only one of them at a time. The slot starts 28 + 124 + 16 = 168 from the right edge,
        // which leaves a gap of 16 beside the big spray button.
        gm.NPC_FollowButton = ActionButton(root, "NPC_FollowButton", "HELP UP", HudIcon.Hand, Rescue, RescueSlot, Slot, gm.NPC_Follow, keys.Of(GameAction.Rescue));
        gm.NPC_DropButton = ActionButton(root, "NPC_DropButton", "LEAD OUT", HudIcon.Cross, Go, RescueSlot, Slot, gm.NPC_Drop, keys.Of(GameAction.Rescue));
        gm.DoorBreakButton = ActionButton(root, "DoorBreakButton", "BREAK", HudIcon.Axe, new Color(176, 96, 44), DoorSlot, Slot, gm.BreakDoor, keys.Of(GameAction.BreakDoor));

        var flash = Node(root, "FireIconGO", Center, new Vector2(0, -120), new Vector2(200, 200));
        BuildFlash(flash);
        gm.FireIconGO = flash;

        var goal = Hint(root, "InteriorHint", "Put out every fire and lead the injured to the green ring by the front door",
            BottomCenter, new Vector2(0, -18), 640);
        goal.SetActive(true);
        goal.AddComponent<HintTimeout>().Seconds = 8f;

        // Comes after the main and stick canvases exist, because the pause panel is given both as
        // the layers beneath it.
        BuildInteriorPause(scene, gm, main, controls);
        BuildInteriorFader(scene, gm);
    }

    /// <summary>The "fire out" flash, the same burst as in the street.</summary>
    private static void BuildFlash(GameObject flash)
    {
        // The burst appears in the middle of the screen; without this it could catch clicks and
        // touches meant for what lies under it.
        flash.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Icon(flash.Transform, HudIcons.Burst(), Center, Vector2.Zero, 200, new Color(255, 220, 120, 200), "Burst");
        Icon(flash.Transform, HudIcons.FlameColour(), Center, new Vector2(0, -6), 110, name: "Flame");
        Icon(flash.Transform, HudIcons.TickBadge(), Center, new Vector2(40, 34), 56, name: "Tick");
        Label(flash.Transform, "Caption", "FIRE OUT!", BottomCenter, new Vector2(0, 18), new Vector2(240, 40), 30, Color.White, bold: true);
        // One second in all: fades in by 0.12, holds until 0.75, then fades to nothing. Meanwhile
        // the scale jumps from 0.4 past full size to 1.15 and settles at 1. The X and Y curves
        // carry identical keys; change them together or the picture distorts.
        var clip = new AnimationClip("FireIconFlash")
            .SetCurve(ClipProperty.Alpha, AnimationCurve.LinearPoints((0f, 0f), (0.12f, 1f), (0.75f, 1f), (1f, 0f)))
            .SetCurve(ClipProperty.LocalScaleX, AnimationCurve.SmoothPoints((0f, 0.4f), (0.22f, 1.15f), (0.4f, 1f), (1f, 1.05f)))
            .SetCurve(ClipProperty.LocalScaleY, AnimationCurve.SmoothPoints((0f, 0.4f), (0.22f, 1.15f), (0.4f, 1f), (1f, 1.05f)));
        var anim = flash.AddComponent<Animation>();
        anim.Clip = clip;
        anim.AddClip(clip);
        // The clip starts by itself, so the object is left inactive below to keep the flash from
        // running as the mission opens.
        anim.PlayAutomatically = true;
        flash.SetActive(false);
    }

    /// <summary>The pause menu: resume, replay and menu on the left, sound, music and vibration on the right.</summary>
    private static void BuildInteriorPause(Scene scene, InteriorGameManager gm, GameObject main, GameObject controls)
    {
        var panel = CanvasRoot(scene, "PausePanel", PauseOrder);
        var card = ModalCard(panel, new Vector2(880, 500));
        var c = card.Transform;
        Label(c, "Title", "PAUSED", TopCenter, new Vector2(0, 22), new Vector2(400, 52), 42, Cream, bold: true);
        // The three buttons step down by 96, their height of 76 plus a gap of 20.
        var resume = TextButton(c, "Resume", "RESUME", HudIcon.Play, Go, TopLeft, new Vector2(40, 150), new Vector2(262, 76),
            gm.Resume, Key.Escape, "Esc", 26);
        KeyAlias(resume.GameObject, Key.P, gm.Resume);
        TextButton(c, "Replay", "REPLAY", HudIcon.Replay, Steel, TopLeft, new Vector2(40, 246), new Vector2(262, 76), gm.Replay, Key.R, fontSize: 26);
        TextButton(c, "Menu", "MENU", HudIcon.Home, Steel, TopLeft, new Vector2(40, 342), new Vector2(262, 76), gm.Menu, Key.M, fontSize: 26);
        Img(Node(c, "Divider", TopLeft, new Vector2(334, 104), new Vector2(2, 352)), Edge);

        // The same two pictures serve all three settings. Each row is built with ON lit, whatever
        // the player's stored choice, and the controller holds both pictures so that it can
        // relight the chips.
        var on = HudIcons.ChipSelected(ChipW, ChipH);
        var off = HudIcons.ChipUnselected(ChipW, ChipH);
        gm.AudioSelectSprite = on;
        gm.AudioUnSelectSprite = off;
        gm.VibrationOn_SelctSprite = on;
        gm.VibrationOn_UnSelctSprite = off;
        gm.VibrationOFF_SelctSprite = on;
        gm.VibrationOFF_UnSelctSprite = off;
        Label(c, "SettingsTitle", "SETTINGS", TopLeft, new Vector2(SettingsX, 100), new Vector2(200, 26), 17, Muted, TextAlignment.MiddleLeft, bold: true);
        SettingRow(c, "Sound", HudIcon.SoundOn, "SOUND", 150);
        gm.SoundONBttn = Chip(c, "SoundONBttn", "ON", 0, 150, on, () => gm.soundBtn(1));
        gm.SoundOFFBttn = Chip(c, "SoundOFFBttn", "OFF", 1, 150, off, () => gm.soundBtn(0));
        // The level bar hangs 10 below its chips. Rows are 106 apart (150, 256, 362), so a taller
        // chip or bar has to fit within that step.
        gm.SoundsliderUI = LevelBar(c, "SoundsliderUI", 150 + ChipH + 10, 1f);
        // The bar is passed as a function, so the controller's field is read when the function is
        // called rather than now.
        Follow(gm.SoundONBttn, gm.SoundOFFBttn, () => gm.SoundsliderUI);
        SettingRow(c, "Music", HudIcon.Music, "MUSIC", 256);
        gm.MusicONBttn = Chip(c, "MusicONBttn", "ON", 0, 256, on, () => gm.musicBtn(1));
        gm.MusicOFFBttn = Chip(c, "MusicOFFBttn", "OFF", 1, 256, off, () => gm.musicBtn(0));
        gm.musicsliderUI = LevelBar(c, "musicsliderUI", 256 + ChipH + 10, 0.5f);
        Follow(gm.MusicONBttn, gm.MusicOFFBttn, () => gm.musicsliderUI);
        SettingRow(c, "Vibration", HudIcon.Vibration, "VIBRATION", 362);
        // The argument runs opposite to sound and music: here 0 means on and 1 means off. Copying
        // a row from above without swapping the numbers would invert the setting.
        gm.ViberationOn_Go = Chip(c, "ViberationOn_Go", "ON", 0, 362, on, () => gm.VibrationBtn(0));
        gm.ViberationOFF_Go = Chip(c, "ViberationOFF_Go", "OFF", 1, 362, off, () => gm.VibrationBtn(1));

        panel.SetActive(false);
        gm.PausePanel = panel;
        // Names the two canvases under the panel, the main one and the stick, each passed through
        // Lockable first. Another canvas with live controls would need adding to this list.
        panel.AddComponent<HudModal>().Below = [Lockable(main), Lockable(controls)];
    }

    /// <summary>
    /// A black sheet over the whole screen that also takes pointer input. FaderIn brings the black
    /// in, from alpha 0 to 1 over half a second, and so hides the scene; FaderOut runs the other
    /// way and reveals it.
    /// </summary>
    private static void BuildInteriorFader(Scene scene, InteriorGameManager gm)
    {
        var fader = CanvasRoot(scene, "Fader", FaderOrder);
        Img(fader, Color.Black, blocks: true);
        var anim = fader.AddComponent<Animation>();
        // Nothing plays on its own and no default clip is set, so the controller has to activate
        // the object and ask for a clip by name; renaming either clip here breaks those calls.
        anim.PlayAutomatically = false;
        anim.AddClip(new AnimationClip("FaderIn").SetCurve(ClipProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.5f, 1f)));
        anim.AddClip(new AnimationClip("FaderOut").SetCurve(ClipProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.5f, 0f)));
        // Starts inactive, since an opaque sheet that blocks input would otherwise cover the
        // mission from the start.
        fader.SetActive(false);
        gm.Fader = fader;
    }
}
