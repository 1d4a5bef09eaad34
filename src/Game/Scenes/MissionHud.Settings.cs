using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes;

public static partial class MissionHud
{
    private const int ChipW = 130, ChipH = 50;
    private const float SettingsX = 366, ChipX = 570, ChipStep = 144;

    /// <summary>
    /// Sound, music, vibration and the driving scheme as pairs of choice chips; the mission swaps the chips'
    /// sprites to show which one is chosen. The volume bars show the stored level (the mission writes only
    /// on or off, so they are not dragged).
    /// </summary>
    private static void BuildSettings(Transform card, GameManager gm)
    {
        var on = HudIcons.ChipSelected(ChipW, ChipH);
        var off = HudIcons.ChipUnselected(ChipW, ChipH);
        gm.AudioSelectSprite = on;
        gm.AudioUnSelectSprite = off;
        gm.VibrationOn_SelctSprite = on;
        gm.VibrationOn_UnSelctSprite = off;
        gm.VibrationOFF_SelctSprite = on;
        gm.VibrationOFF_UnSelctSprite = off;
        gm.SelectTouchBtn = on;
        gm.UnSelectTouchBtn = off;
        gm.SelectSterring = on;
        gm.UnSelectSterring = off;

        Label(card, "SettingsTitle", "SETTINGS", TopLeft, new Vector2(SettingsX, 100), new Vector2(200, 26), 17, Muted, TextAlignment.MiddleLeft, bold: true);

        SettingRow(card, "Sound", HudIcon.SoundOn, "SOUND", 134);
        gm.SoundONBttn = Chip(card, "SoundONBttn", "ON", 0, 134, on, () => gm.soundBtn(1));
        gm.SoundOFFBttn = Chip(card, "SoundOFFBttn", "OFF", 1, 134, off, () => gm.soundBtn(0));
        gm.SoundsliderUI = LevelBar(card, "SoundsliderUI", 134 + ChipH + 10, 1f);
        Follow(gm.SoundONBttn, gm.SoundOFFBttn, () => gm.SoundsliderUI);

        SettingRow(card, "Music", HudIcon.Music, "MUSIC", 226);
        gm.MusicONBttn = Chip(card, "MusicONBttn", "ON", 0, 226, on, () => gm.musicBtn(1));
        gm.MusicOFFBttn = Chip(card, "MusicOFFBttn", "OFF", 1, 226, off, () => gm.musicBtn(0));
        gm.musicsliderUI = LevelBar(card, "musicsliderUI", 226 + ChipH + 10, 0.5f);
        Follow(gm.MusicONBttn, gm.MusicOFFBttn, () => gm.musicsliderUI);

        SettingRow(card, "Vibration", HudIcon.Vibration, "VIBRATION", 318);
        gm.ViberationOn_Go = Chip(card, "ViberationOn_Go", "ON", 0, 318, on, () => gm.VibrationBtn(0));
        gm.ViberationOFF_Go = Chip(card, "ViberationOFF_Go", "OFF", 1, 318, off, () => gm.VibrationBtn(1));

        SettingRow(card, "Driving", HudIcon.SteeringWheel, "DRIVING", 398);
        gm.TouchButton = Chip(card, "TouchButton", "BUTTONS", 0, 398, on, () => gm.Controls(0));
        gm.SterringButton = Chip(card, "SterringButton", "WHEEL", 1, 398, off, () => gm.Controls(1));

        // One chip that goes round auto, always and never; its label says which.
        SettingRow(card, "OnScreen", HudIcon.Hand, "TOUCH PADS", 478);
        var pads = Chip(card, "OnScreenControls", OnScreenControlsSetting.Names[OnScreenControls.Auto], 0, 478, on, () => { });
        pads.GameObject.AddComponent<OnScreenControlsSetting>().Caption = pads.Transform.Find("Label")!.GameObject.GetComponent<Text>();
        pads.GameObject.GetComponent<Button>()!.OnClick.AddListener(() => pads.GameObject.GetComponent<OnScreenControlsSetting>()!.Next());
    }

    private static void SettingRow(Transform card, string name, HudIcon icon, string caption, float y)
    {
        Icon(card, icon, TopLeft, new Vector2(SettingsX, y + 7), 36, Cream, name + "Icon");
        Label(card, name + "Label", caption, TopLeft, new Vector2(SettingsX + 48, y), new Vector2(150, ChipH), 20, Cream, TextAlignment.MiddleLeft, bold: true);
    }

    /// <summary>One choice of a pair: the sprite shows whether it is chosen, the label what it is.</summary>
    private static Image Chip(Transform card, string name, string label, int column, float y, Sprite sprite, Action onClick)
    {
        var go = Node(card, name, TopLeft, new Vector2(ChipX + column * ChipStep, y), new Vector2(ChipW, ChipH));
        var img = Img(go, Color.White, sprite: sprite, blocks: true);
        img.PreserveAspect = false;
        // The label sits right of the chip's tick disc.
        float left = ChipH * 0.84f;
        Label(go.Transform, "Label", label, MiddleLeft, new Vector2(left, 0), new Vector2(ChipW - left - 8, ChipH - 12), 18, Color.White, bold: true);
        Clickable(go, onClick, Key.None);
        return img;
    }

    /// <summary>A thin read-only volume bar under a pair of chips.</summary>
    private static Slider LevelBar(Transform card, string name, float y, float value)
    {
        var go = Node(card, name, TopLeft, new Vector2(ChipX + 4, y), new Vector2(ChipStep + ChipW - 8, 10));
        Img(go, new Color(255, 255, 255, 34), 5);
        var fill = Img(Stretch(go.Transform, "Fill"), Gold, 5);
        var s = go.AddComponent<Slider>();
        s.Interactable = false;
        s.DisabledColor = Color.White;
        s.ShowHandle = false;
        s.FillRect = fill.RectTransform;
        s.MinValue = 0;
        s.MaxValue = 1;
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>The on and off chips set the bar to full or empty as they store on or off.</summary>
    private static void Follow(Image onChip, Image offChip, Func<Slider> bar)
    {
        onChip.GameObject.GetComponent<Button>()!.OnClick.AddListener(() => bar().SetValueWithoutNotify(1f));
        offChip.GameObject.GetComponent<Button>()!.OnClick.AddListener(() => bar().SetValueWithoutNotify(0f));
    }
}
