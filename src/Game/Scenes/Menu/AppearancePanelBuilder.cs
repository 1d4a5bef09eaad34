using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.Menu.MenuUi;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>
/// The appearance store's panel until the store itself is built: a card that says what is coming and leads
/// back. Its root is named <c>AppearancePanel</c>; the store's own builder replaces this one.
/// </summary>
public static class AppearancePanelBuilder
{
    public static GameObject Build(Scene scene, Transform root, MenuManager m)
    {
        var panel = Stretch(root, "AppearancePanel");
        var p = panel.Transform;
        Button(p, "CloseAppearance", "BACK", Steel, TopLeft, new Vector2(100, 112), new Vector2(160, 54), m.CloseAppearance, Key.Escape,
            HudIcons.Get(HudIcon.ArrowLeft), 20);
        var card = Card(p, "Card", Center, new Vector2(0, 20), new Vector2(560, 260)).Transform;
        Icon(card, HudIcons.Helmet(), TopCenter, new Vector2(0, 60), 64, Gold, "StoreIcon");
        Label(card, "Title", "APPEARANCE", TopCenter, new Vector2(0, 126), new Vector2(500, 44), 32, Cream, bold: true);
        Label(card, "Note", "Outfits, axes and extinguishers are on their way.", TopCenter, new Vector2(0, 176), new Vector2(500, 30), 20, Muted);
        _ = scene;
        return panel;
    }
}
