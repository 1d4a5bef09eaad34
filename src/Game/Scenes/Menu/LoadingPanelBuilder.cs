using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using static FireRescue.Game.Scenes.Menu.MenuUi;
using static FireRescue.Game.Scenes.UiLook;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>A full-screen loading panel: the title art, a bar that fills over the panel's time, its percentage and the hints.</summary>
public static class LoadingPanelBuilder
{
    public const int Order = 40;

    /// <summary>Builds the panel hidden; with hints it types them as it shows (the splash's panel).</summary>
    public static GameObject Build(Scene scene, string name, string[]? hints, float fillSeconds)
    {
        var panel = Canvas(scene, name, Order);
        var c = panel.Transform;
        panel.GetComponent<Canvas>()!.FitInside = true;
        Img(Stretch(c, "Backdrop"), Color.Hex("#141c2c"), blocks: true);
        Icon(c, HudIcons.TitleEmblem(), Center, new Vector2(0, -150), 150, name: "TitleEmblem");
        Label(c, "Title", "FIRE RESCUE", Center, new Vector2(0, -30), new Vector2(700, 70), 56, Cream, bold: true);
        Label(c, "Loading", "LOADING", Center, new Vector2(0, 60), new Vector2(400, 30), 22, Muted, bold: true);

        var track = Img(Node(c, "LoadingTrack", Center, new Vector2(0, 100), new Vector2(620, 26)), new Color(255, 255, 255, 30), 13);
        var bar = Img(Node(track.Transform, "LoadingBar", Center, Vector2.Zero, new Vector2(620, 26)), Fire, 13);
        bar.FillAmount = 0;
        var counter = Label(c, "counter", "0%", Center, new Vector2(0, 140), new Vector2(200, 32), 24, Gold, bold: true);
        var fill = panel.AddComponent<LoadingBarFill>();
        fill.Bar = bar;
        fill.Seconds = fillSeconds;

        var script = panel.AddComponent<LoadingScript>();
        script.LoadingBar = bar;
        script.counter = counter;
        if (hints != null)
        {
            var hint = Label(c, "Hint", "", Center, new Vector2(0, 210), new Vector2(900, 40), 26, Cream);
            hint.AutoSize = false;
            script.RandomText = hints;
            script.InitialLoading = true;
            script.textObject = hint;
            // Each hint has two seconds before the next: typed this fast, a hint of 60 characters is whole in 1.8 s.
            script.delayBeforeStart = 0.3f;
            script.timeBtwChars = 0.025f;
        }
        panel.SetActive(false);
        return panel;
    }
}
