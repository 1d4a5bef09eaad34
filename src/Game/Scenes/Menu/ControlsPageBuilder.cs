/*
 * Lays out the page on which the player rebinds keys and sizes the interface. Build creates a
 * canvas with a ControlsPage component, adds one row per action of KeyBindings.Actions, then the
 * size slider, the message line and the two bottom buttons. The component receives the texts and
 * the slider it has to update, while the buttons call back into it or, for the way back, into the
 * MenuManager. PadLabel and PadName supply the fixed pad column, which does not follow a rebound
 * key.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.Menu.MenuUi;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>
/// The settings' controls page: every action in two columns with its key (a button that rebinds it) and its
/// pad button, the interface size of the mission screen, a reset to the default keys and the way back.
/// </summary>
public static class ControlsPageBuilder
{
    /// <summary>
    /// A row's parts fill ColumnW exactly, measured from its x: the name from 0 to 200, the key
    /// button from 205 to 325, the pad label from 330 to 420. Widening one means moving the others.
    /// </summary>
    private const float RowH = 46, RowTop = 112, ColumnW = 420;

    public static GameObject Build(Scene scene, MenuManager m, int order)
    {
        var panel = Canvas(scene, "ControlsPanel", order);
        panel.GetComponent<Engine.UI.Canvas>()!.FitInside = true;
        Dim(panel.Transform);
        var actions = KeyBindings.Actions;
        // Rounds up, so an odd count puts the extra action in the left column: 15 or 16 actions
        // give 8 rows, 17 give 9.
        int perColumn = (actions.Count + 1) / 2;
        // Eight rows a column fit the first card; each row more makes it taller (it is fitted to the window).
        var cardImg = ModalCard(panel.Transform, "Card", new Vector2(900, 686 + (perColumn - 8) * RowH));
        var card = cardImg.Transform;
        var page = panel.AddComponent<ControlsPage>();
        page.Buttons = cardImg.GameObject.AddComponent<CanvasGroup>();
        Label(card, "Title", "CONTROLS", TopCenter, new Vector2(0, 44), new Vector2(400, 48), 34, Cream, bold: true);
        Label(card, "Hint", "Click a key to change it. The arrows always move too.", TopCenter, new Vector2(0, 80), new Vector2(700, 24), 17, Muted);

        // Slot i belongs to actions[i], so the page can find the text of an action by its place in
        // that list.
        page.KeyTexts = new Text[actions.Count];
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            int col = i / perColumn, row = i % perColumn;
            // The columns start at x = 30 and x = 470, and the second ends at 890 inside the 900
            // card.
            float x = 30 + col * (ColumnW + 20), y = RowTop + 16 + row * RowH;
            Label(card, "Action" + action, KeyBindings.NameOf(action), TopLeft, new Vector2(x + 100, y + RowH / 2), new Vector2(200, RowH - 8), 17,
                Cream, TextAlignment.MiddleLeft, bold: true);
            var bind = Button(card, "Bind" + action, KeyNames.Of(scene.Runtime.KeyBindings.Of(action)), Steel, TopLeft, new Vector2(x + 265, y + RowH / 2),
                new Vector2(120, RowH - 10), () => page.Rebind(action), Key.None, fontSize: 18);
            // Depends on the button naming its caption child "Label"; under another name Find
            // returns null and the build fails here.
            page.KeyTexts[i] = bind.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
            Label(card, "Pad" + action, PadLabel(action), TopLeft, new Vector2(x + 375, y + RowH / 2), new Vector2(90, RowH - 8), 14, Muted,
                bold: true);
        }

        // With 8 rows this is 112 + 16 + 368 + 12 = 508 on a card 686 high. Each further row moves
        // it down by 46 and the card grows by the same 46, so the space left for the slider,
        // message and buttons stays equal.
        float bottom = RowTop + 16 + perColumn * RowH + 12;
        Icon(card, HudIcons.Get(HudIcon.Hand), TopLeft, new Vector2(60, bottom + 22), 30, Cream, "UiScaleIcon");
        Label(card, "UiScaleLabel", "HUD SIZE", TopLeft, new Vector2(160, bottom + 22), new Vector2(140, 32), 18, Cream, TextAlignment.MiddleLeft, bold: true);
        page.UiScaleSlider = Slider(card, "UiScaleSlider", TopLeft, new Vector2(400, bottom + 22), new Vector2(300, 16), UiScale.Min, UiScale.Max, UiScale.Default);
        // Attached after the slider has received its default value, so setting up the page does
        // not count as a change by the player.
        page.UiScaleSlider.OnValueChanged.AddListener(page.ChangeUiScale);
        page.UiScaleText = Label(card, "UiScaleText", "100 %", TopLeft, new Vector2(610, bottom + 22), new Vector2(100, 32), 20, Gold, bold: true);

        page.Message = Label(card, "ControlsMessage", "", TopCenter, new Vector2(0, bottom + 66), new Vector2(820, 28), 18, Gold, bold: true);
        Button(card, "ResetControls", "RESET KEYS", Steel, BottomCenter, new Vector2(-130, -46), new Vector2(230, 58), page.ResetControls, Key.None,
            HudIcons.Get(HudIcon.Replay), 20);
        Button(card, "CloseControls", "BACK", Go, BottomCenter, new Vector2(130, -46), new Vector2(230, 58), m.CloseControls, Key.Escape,
            HudIcons.Get(HudIcon.ArrowLeft), 20).FocusFirst = true;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The pad control of an action, as the HUD's buttons and the vehicle read it.</summary>
    private static string PadLabel(GameAction action) => action switch
    {
        GameAction.Forward or GameAction.Back or GameAction.Left or GameAction.Right => "L STICK",
        GameAction.Run => "PUSH FAR",
        GameAction.Brake => "A / RB",
        GameAction.TurnViewLeft or GameAction.TurnViewRight => "R STICK",
        GameAction.ResetVehicle => "BACK",
        GameAction.Horn => "Y",
        _ => HudPads.ForDefaultKey(KeyBindings.DefaultOf(action)) is { } pad ? PadName(pad) : "-",
    };

    /// <summary>
    /// Short names for the buttons whose enum names would not read well on the small label; the
    /// others show the enum name in capitals, the same in any system language.
    /// </summary>
    private static string PadName(GamepadButton pad) => pad switch
    {
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.DPadUp => "D-PAD UP",
        GamepadButton.DPadLeft => "D-PAD LEFT",
        _ => pad.ToString().ToUpperInvariant(),
    };
}
