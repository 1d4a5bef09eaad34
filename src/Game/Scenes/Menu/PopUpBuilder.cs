/*
 * Builds the message box canvas and its two hidden panels, and connects their texts and buttons to
 * a PopUpManager. Scene builders call Ensure, which calls Build when no usable instance exists;
 * Build then has Panel make each dimmed card and adds the buttons itself.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.UI;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.Menu.MenuUi;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>The message box the game keeps across scenes: two panels over everything but the loading panels.</summary>
public static class PopUpBuilder
{
    public const int Order = 50;

    /// <summary>Builds the pop-ups unless a live copy is already kept from an earlier scene.</summary>
    public static void Ensure(Scene scene)
    {
        var live = PopUpManager.instance;
        // The instance is static and can belong to another runtime, so it counts as live only if
        // its runtime is this scene's.
        if (live != null && live.GameObject.Runtime == scene.Runtime) return;
        Build(scene);
    }

    public static PopUpManager Build(Scene scene)
    {
        var root = Canvas(scene, "PopUpManager", Order);
        root.GetComponent<Canvas>()!.FitInside = true;
        var m = root.AddComponent<PopUpManager>();

        m.Panel = Panel(root.Transform, "Panel", out m.Heading, out m.Message);
        // Panel returns the outer object, so the card is found by name; the name must match the
        // one Panel gives it.
        var card1 = m.Panel.Transform.Find("Card")!;
        m.Okaybtn = Button(card1, "Okaybtn", "OK", Go, BottomCenter, new Vector2(0, -52), new Vector2(200, 64), m.ClosePopup, Key.Enter).GameObject;
        m.Okaybtn.GetComponent<Button>()!.FocusFirst = true;
        // As a child of the OK button the alias is hidden along with it, which leaves Escape to
        // the CLOSE button.
        KeyAlias(m.Okaybtn.Transform, Key.Escape, m.ClosePopup, GamepadButton.B);
        // A group of its own lets CLOSE be switched separately from OK, which sits at the same
        // spot.
        m.btnChunkes = Stretch(card1, "btnChunkes");
        Button(m.btnChunkes.Transform, "ClosePopup", "CLOSE", Steel, BottomCenter, new Vector2(0, -52), new Vector2(200, 64), m.ClosePopup, Key.Escape).FocusFirst = true;

        m.Panel2 = Panel(root.Transform, "Panel2", out m.Heading2, out m.Message2);
        var card2 = m.Panel2.Transform.Find("Card")!;
        m.Okaybtn2 = Button(card2, "Okaybtn2", "OK", Go, BottomCenter, new Vector2(0, -52), new Vector2(200, 64), m.ClosePopup2, Key.Enter).GameObject;
        m.Okaybtn2.GetComponent<Button>()!.FocusFirst = true;
        KeyAlias(m.Okaybtn2.Transform, Key.Escape, m.ClosePopup2, GamepadButton.B);
        return m;
    }

    /// <summary>
    /// The texts start empty and go out through the parameters, straight into the manager's fields.
    /// </summary>
    private static GameObject Panel(Transform root, string name, out Text heading, out Text message)
    {
        var panel = Stretch(root, name);
        Dim(panel.Transform);
        var card = ModalCard(panel.Transform, "Card", new Vector2(560, 300));
        heading = Label(card.Transform, "Heading", "", TopCenter, new Vector2(0, 50), new Vector2(500, 50), 34, Gold, bold: true);
        message = Label(card.Transform, "Message", "", Center, new Vector2(0, -10), new Vector2(500, 90), 24, Cream);
        panel.SetActive(false);
        return panel;
    }
}
