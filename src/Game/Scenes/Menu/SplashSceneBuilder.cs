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

/// <summary>
/// Builds the first scene of the game: the title art drawn in code, a tap (or any confirm key) to continue,
/// and the loading panel with its bar, percentage and four typed hints before the main menu.
/// </summary>
public static class SplashSceneBuilder
{
    /// <summary>The hints typed on the loading panel, one every two seconds.</summary>
    public static readonly string[] Hints =
    [
        "Connect the hose to the truck or a hydrant.",
        "Carry the injured to the stretcher.",
        "Break locked doors with the axe.",
        "Finish fast for three stars.",
    ];

    public static void Build(Scene scene)
    {
        AudioPlayers.Ensure(scene);
        PopUpBuilder.Ensure(scene);
        var cam = scene.CreateObject("SplashCamera").AddComponent<Camera>();
        cam.Background = Color.Hex("#141c2c");

        var canvas = Canvas(scene, "SplashCanvas", 0);
        canvas.GetComponent<Canvas>()!.FitInside = true;
        var c = canvas.Transform;
        Img(Stretch(c, "Backdrop"), Color.Hex("#1b2438"));
        Img(Node(c, "Glow", Center, new Vector2(0, -40), new Vector2(900, 900)), new Color(240, 90, 40, 22), 450);
        Icon(c, HudIcons.TitleEmblem(), Center, new Vector2(0, -130), 230, name: "TitleEmblem");
        Label(c, "Title", "FIRE RESCUE", Center, new Vector2(0, 40), new Vector2(900, 100), 84, Cream, bold: true);
        Label(c, "Subtitle", "CITY FIREFIGHTER", Center, new Vector2(0, 104), new Vector2(600, 40), 28, Gold, bold: true);

        var splashGo = scene.CreateObject("splashmanager");
        var splash = splashGo.AddComponent<splashmanager>();
        splashGo.AddComponent<UserCheck>();

        var tap = Button(c, "TapToContinue", "CLICK OR PRESS ENTER TO CONTINUE", Go, BottomCenter, new Vector2(0, -90), new Vector2(520, 70),
            splash.TapToContinue, Key.Enter, icon: HudIcons.Get(HudIcon.Play), fontSize: 22);
        tap.FocusFirst = true;
        KeyAlias(tap.Transform, Key.Space, splash.TapToContinue, GamepadButton.A);

        splash.LoadingPanel = LoadingPanelBuilder.Build(scene, "LoadingPanel", Hints, fillSeconds: splash.LoadingSeconds);
    }
}
