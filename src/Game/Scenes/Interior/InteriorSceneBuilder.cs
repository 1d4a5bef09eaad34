using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Navigation;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Content;
using FireRescue.Game.Interior;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes.Mission;

namespace FireRescue.Game.Scenes.Interior;

/// <summary>
/// Builds "InteriorScene1", "InteriorScene2" and "InteriorScene3": the house of the scene, its walkable floor,
/// the camera that looks down into the rooms, the interior HUD, the firefighter templates and the scene's
/// interior levels, and the <see cref="InteriorGameManager"/> that picks the level and copies the firefighter.
/// </summary>
public static class InteriorSceneBuilder
{
    private static readonly Dictionary<string, InteriorGeometry> Geometries = new();
    private static readonly object Gate = new();

    /// <summary>The house of an interior scene with its walls and walkable floor, worked out once per scene.</summary>
    public static InteriorGeometry Geometry(string scene)
    {
        lock (Gate)
        {
            if (Geometries.TryGetValue(scene, out var g)) return g;
            var interiors = GameContent.Shipped.Interiors;
            g = new InteriorGeometry(interiors.Houses.First(h => h.Scene == scene), interiors.Furniture);
            _ = g.Nav;
            Geometries[scene] = g;
            return g;
        }
    }

    /// <summary>Registers the builder of each interior scene.</summary>
    public static void RegisterAll(Action<string, Action<Scene>> register)
    {
        foreach (var name in InteriorScenes.All) register(name, s => Build(s, name));
    }

    public static void Build(Scene scene, string name)
    {
        var content = GameContent.Shipped;
        var geo = Geometry(name);
        var house = geo.House;
        AudioPlayers.Ensure(scene);
        scene.Runtime.Physics.ReserveArea(new Vector2(-4, -4), new Vector2(house.Size.X + 4, house.Size.Z + 4));

        var env = scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        // Evening light through the windows: low, warm and from the front of the house.
        env.SunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
        env.SunIntensity = 0.9f;
        var haze = env.GameObject.AddComponent<SmokeHaze>();
        haze.Environment = env;

        var houseRoot = HouseBuilder.Build(scene, geo);
        scene.CreateObject("NavSurface").AddComponent<NavSurface>().Area = geo.Nav;

        var camGo = scene.CreateObject("CharacterCamera");
        var cam = camGo.AddComponent<Camera>();
        cam.FarClip = 80f;
        cam.FieldOfView = 55f;
        var orbit = camGo.AddComponent<ThirdPersonCamera>();
        orbit.States = InteriorCamera.States;
        // The camera looks down over the walls, which sink when in the way: it has nothing to pull in before.
        orbit.ClearanceMask = 0;
        camGo.AddComponent<AudioListener>();
        camGo.Transform.Position = new Vector3(house.FrontDoor.X, 5f, -2f);
        houseRoot.GetComponent<WallCutaway>()!.View = camGo.Transform;

        var gm = scene.CreateObject("InteriorGameManager").AddComponent<InteriorGameManager>();
        gm.Extinguishertexture = Models.PropModels.ExtinguisherSkins;
        MissionHud.BuildInterior(scene, gm);
        var joystick = scene.Find("Joystick")?.GetComponent<VirtualJoystick>();
        var health = MissionHud.PlayerHealthSlider(scene);

        int outfits = content.Characters.Outfits.Count;
        gm.InteriorCharacters = new GameObject[outfits];
        for (int i = 0; i < outfits; i++) gm.InteriorCharacters[i] = FirefighterFactory.Build(i, orbit, joystick, health);

        var levels = content.Interiors.Levels.Where(l => l.Scene == name).ToList();
        gm.InteriorLevels = new GameObject[levels.Count];
        for (int i = 0; i < levels.Count; i++) gm.InteriorLevels[i] = InteriorLevelFactory.Build(scene, levels[i], geo);
    }
}
