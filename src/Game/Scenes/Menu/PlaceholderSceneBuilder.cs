using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.Menu.MenuUi;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>
/// A scene of the game that is not built yet (the house interiors): it says so and leads back to the main
/// menu, so a player who reaches it is never stuck.
/// </summary>
public static class PlaceholderSceneBuilder
{
    public static Action<Scene> For(string title) => scene =>
    {
        AudioPlayers.Ensure(scene);
        scene.CreateObject("PlaceholderCamera").AddComponent<Camera>().Background = Color.Hex("#141c2c");
        var canvas = Canvas(scene, "PlaceholderCanvas", 0);
        canvas.GetComponent<Engine.UI.Canvas>()!.FitInside = true;
        var card = ModalCard(canvas.Transform, "Card", new Vector2(600, 260)).Transform;
        Label(card, "Title", title, TopCenter, new Vector2(0, 60), new Vector2(540, 44), 32, Cream, bold: true);
        Label(card, "Note", "This part of the town is still being built.", TopCenter, new Vector2(0, 108), new Vector2(540, 30), 20, Muted);
        Button(card, "MenuBtn", "MAIN MENU", Go, BottomCenter, new Vector2(0, -50), new Vector2(240, 62),
            () => canvas.Runtime!.Scenes.LoadScene(SceneNames.MainMenu), Key.Enter, HudIcons.Get(HudIcon.Home), 22);
    };
}
