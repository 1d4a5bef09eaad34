using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>Builds "QuitScene": a dark frame and the component that closes the game.</summary>
public static class QuitSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("QuitCamera").AddComponent<Camera>().Background = Color.Hex("#141c2c");
        scene.CreateObject("QuitManager").AddComponent<QuitManager>();
    }
}
