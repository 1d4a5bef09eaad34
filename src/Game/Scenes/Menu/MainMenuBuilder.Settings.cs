/*
 * Builds the settings overlay, hidden until it is opened, and then the controls page that sorts in
 * front of it. Each widget calls a MenuManager handler, and the sliders, chip images and chip
 * sprites are stored in the manager's fields so it can reach them later. Row draws the icon and
 * caption on the left of a line, and Chip draws one of the two choices on its right.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.Menu.MenuUi;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

public static partial class MainMenuBuilder
{
    /// <summary>
    /// Shared by the chip sprites and the chip rectangles, so the picture is made for the size it
    /// is shown at.
    /// </summary>
    private const int ChipW = 150, ChipH = 52;

    /// <summary>
    /// The settings panel: sound and music sliders, vibration on or off, the driving scheme, and the way to the
    /// controls page. Every control stores its value as it changes, under the keys the mission reads.
    /// </summary>
    private static void BuildSettings(Scene scene, MenuManager m)
    {
        var panel = Canvas(scene, "SettingPanel", OverlayOrder);
        panel.GetComponent<Canvas>()!.FitInside = true;
        Dim(panel.Transform);
        var card = ModalCard(panel.Transform, "Card", new Vector2(720, 572)).Transform;
        Label(card, "Title", "SETTINGS", TopCenter, new Vector2(0, 46), new Vector2(400, 48), 36, Cream, bold: true);
        Button(card, "PrivacyChoices", "PRIVACY", Steel, TopLeft, new Vector2(100, 44), new Vector2(150, 48), m.PrivacyChoices, Key.P, fontSize: 18);
        // With an empty label the button centres its icon at 0.55 of its shorter side, here about
        // 31 of 56 pixels.
        Button(card, "CloseSettingpanel", "", Steel, TopRight, new Vector2(-44, 44), new Vector2(56, 56), m.CloseSettingpanel, Key.Escape,
            HudIcons.Close());

        var on = HudIcons.ChipSelected(ChipW, ChipH);
        var off = HudIcons.ChipUnselected(ChipW, ChipH);
        // Vibration and driving chips share one pair of sprites, although the manager has a
        // separate field for each chip and state.
        m.VibrationOn_SelctSprite = m.VibrationOFF_SelctSprite = m.ButtonSelctSprite = m.SterringSelctSprite = on;
        m.VibrationOn_UnSelctSprite = m.VibrationOFF_UnSelctSprite = m.ButtonUnSelctSprite = m.SterringUnSelctSprite = off;

        Row(card, "Sound", HudIcon.SoundOn, "SOUND", 118);
        m.SoundSlider = Slider(card, "SoundSlider", TopLeft, new Vector2(476, 118), new Vector2(340, 16), 0, 1, 1);
        // The listener is added after the slider has its starting value, which is set without
        // notifying, so building the panel does not run the handler.
        m.SoundSlider.OnValueChanged.AddListener(m.soundslider);
        m.SoundSlider.FocusFirst = true;
        Row(card, "Music", HudIcon.Music, "MUSIC", 190);
        m.MusicSlider = Slider(card, "MusicSlider", TopLeft, new Vector2(476, 190), new Vector2(340, 16), 0, 1, 0.5f);
        m.MusicSlider.OnValueChanged.AddListener(m.musicslider);

        Row(card, "Vibration", HudIcon.Vibration, "VIBRATION", 262);
        // The argument is the column and not a truth value: 0 is ON and 1 is OFF. The captions
        // pair below follows the same rule.
        m.ViberationOn_Go = Chip(card, "ViberationOn_Go", "ON", 0, 262, on, () => m.VibrationBtn(0));
        m.ViberationOFF_Go = Chip(card, "ViberationOFF_Go", "OFF", 1, 262, off, () => m.VibrationBtn(1));
        Row(card, "Driving", HudIcon.SteeringWheel, "DRIVING", 334);
        // Here 0 picks the buttons and 1 the wheel. The sprites given to the chips are just a
        // starting look, with the left one chosen.
        m.ButtonGO = Chip(card, "ButtonGO", "BUTTONS", 0, 334, on, () => m.Controls(0));
        m.SterringGO = Chip(card, "SterringGO", "WHEEL", 1, 334, off, () => m.Controls(1));

        Row(card, "Captions", HudIcon.SoundOn, "CAPTIONS", 406);
        m.CaptionsOn_Go = Chip(card, "CaptionsOn_Go", "ON", 0, 406, on, () => m.CaptionsBtn(0));
        m.CaptionsOFF_Go = Chip(card, "CaptionsOFF_Go", "OFF", 1, 406, off, () => m.CaptionsBtn(1));

        Button(card, "OpenControls", "CONTROLS", Steel, BottomCenter, new Vector2(-226, -52), new Vector2(200, 62), m.OpenControls, Key.K,
            HudIcons.Get(HudIcon.Keyboard), 22);
        Button(card, "WatchIntro", "WATCH INTRO", Steel, BottomCenter, new Vector2(0, -52), new Vector2(200, 62), m.WatchIntro, Key.I,
            HudIcons.Get(HudIcon.Video), 20);
        Button(card, "SaveSetting", "DONE", Go, BottomCenter, new Vector2(226, -52), new Vector2(200, 62), m.SaveSetting, Key.Enter,
            HudIcons.Get(HudIcon.Tick), 22);
        panel.SetActive(false);
        m.SettingPanel = panel;
        // Order 25 against this panel's 20 keeps the controls page in front when both are shown.
        m.ControlsPanel = ControlsPageBuilder.Build(scene, m, ControlsOrder);
    }

    /// <summary>
    /// The y is the line's centre, measured down from the card's top; lines are 72 apart. The
    /// caption box ends at x 260, clear of the sliders and chips, which begin near 306.
    /// </summary>
    private static void Row(Transform card, string name, HudIcon icon, string caption, float y)
    {
        Icon(card, HudIcons.Get(icon), TopLeft, new Vector2(70, y), 36, Cream, name + "Icon");
        Label(card, name + "Label", caption, TopLeft, new Vector2(180, y), new Vector2(160, ChipH), 22, Cream, TextAlignment.MiddleLeft, bold: true);
    }

    /// <summary>One choice of a pair: the sprite shows whether it is chosen, the label what it is.</summary>
    private static Image Chip(Transform card, string name, string label, int column, float y, Sprite sprite, Action onClick)
    {
        // Centres fall at x 382 and 570, so the pair spans 307 to 645, in line with the sliders
        // above.
        var go = Node(card, name, TopLeft, new Vector2(382 + column * (ChipW + 38), y), new Vector2(ChipW, ChipH));
        var img = Img(go, Color.White, sprite: sprite, blocks: true);
        // Img turns aspect keeping on whenever it gets a sprite; off again, the sprite fills the
        // whole chip.
        img.PreserveAspect = false;
        img.CornerRadius = ChipH * 0.3f;
        float left = ChipH * 0.84f;
        // The text box starts about 44 pixels in and is about 98 wide, which leaves 8 free at the
        // right edge.
        Label(go.Transform, "Label", label, MiddleLeft, new Vector2(left + (ChipW - left - 8) / 2, 0), new Vector2(ChipW - left - 8, ChipH - 12), 18,
            Color.White, bold: true);
        Tappable(go, onClick, img);
        return img;
    }
}
