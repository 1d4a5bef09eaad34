using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Game.Menu;
using static FireRescue.Game.Scenes.Menu.MenuUi;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>The settings' controls page: every action with its key and pad button.</summary>
public static class ControlsPageBuilder
{
    public static GameObject Build(Scene scene, MenuManager m, int order)
    {
        var panel = Canvas(scene, "ControlsPanel", order);
        panel.GetComponent<Engine.UI.Canvas>()!.FitInside = true;
        Dim(panel.Transform);
        var card = ModalCard(panel.Transform, "Card", new Vector2(900, 620)).Transform;
        Label(card, "Title", "CONTROLS", TopCenter, new Vector2(0, 44), new Vector2(400, 48), 36, Cream, bold: true);
        Button(card, "CloseControls", "BACK", Steel, BottomCenter, new Vector2(0, -48), new Vector2(220, 60), m.CloseControls, Key.Escape,
            HudIcons.Get(HudIcon.ArrowLeft), 22);
        panel.SetActive(false);
        return panel;
    }
}
