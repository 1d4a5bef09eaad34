using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.App.Placeholder;

/// <summary>
/// A stand-in street scene built by code until the real game's scenes arrive: a ground, a player, two fires,
/// a hydrant, a follow camera and a screen with a fire counter and a put-out button. Walking up to a fire (W/S
/// walk, A/D turn) or the button puts fires out; with every fire out, "LevelComplete" opens a second later. It exists so every command and script can be tried end to end.
/// </summary>
public static class PlaceholderGame
{
    public const string GameScene = "GameScene";
    public const string CompleteScene = "LevelComplete";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(GameScene, BuildStreet);
        runtime.Scenes.Register(CompleteScene, BuildComplete);
    }

    private static void BuildStreet(Scene scene)
    {
        scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        Box(scene, "Ground", new Vector3(0, -0.05f, 0), new Vector3(60, 0.1f, 60), Color.Hex("#6d8f5a"));

        var player = Box(scene, "Player", new Vector3(0, 0.9f, -8), new Vector3(0.6f, 1.8f, 0.6f), Color.Yellow);
        var camera = scene.CreateObject("MainCamera");
        camera.AddComponent<Camera>();
        player.AddComponent<PlaceholderCameraRig>().Camera = camera.Transform;
        player.AddComponent<PlaceholderWalker>();

        Box(scene, "Hydrant", new Vector3(4, 0.4f, -4), new Vector3(0.4f, 0.8f, 0.4f), Color.Red);
        Fire(scene, "Fire0", new Vector3(-3, 0.5f, 6));
        Fire(scene, "Fire1", new Vector3(5, 0.5f, 9));

        PlaceholderHud.Build(scene);
    }

    private static void BuildComplete(Scene scene)
    {
        scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        var camera = scene.CreateObject("MainCamera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, -6);
        Box(scene, "Trophy", new Vector3(0, 1, 0), new Vector3(1, 2, 1), Color.Yellow);
    }

    private static void Fire(Scene scene, string name, Vector3 position)
    {
        var fire = Box(scene, name, position, Vector3.One, Color.Hex("#ff7a1a"));
        fire.Tag = PlaceholderFire.FireTag;
        fire.GetComponent<MeshRenderer>()!.Emissive = true;
        fire.AddComponent<PlaceholderFire>();
    }

    private static GameObject Box(Scene scene, string name, Vector3 position, Vector3 size, Color color)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Color = color;
        mesh.Offset = Matrix4x4.CreateScale(size);
        return go;
    }
}
