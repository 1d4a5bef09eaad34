/*
 * Joins the appearance store to the menu: the MenuManager receives the store component, and the
 * caller receives the panel, still hidden.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Game.Content;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.Menu.MenuUi;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>The menu's appearance panel: the store (<see cref="AppearancePanel"/>) with the way back to the main panel.</summary>
public static class AppearancePanelBuilder
{
    public static GameObject Build(Scene scene, Transform root, MenuManager m)
    {
        m.appearancescpt = AppearancePanel.Build(scene, root, GameContent.Shipped, out var panel);
        // Being a child of the panel, the button shows and hides with it; a click or Escape runs
        // the manager's CloseAppearance.
        Button(panel.Transform, "CloseAppearance", "BACK", Steel, TopLeft, new Vector2(100, 112), new Vector2(160, 54), m.CloseAppearance, Key.Escape,
            HudIcons.Get(HudIcon.ArrowLeft), 20);
        return panel;
    }
}
