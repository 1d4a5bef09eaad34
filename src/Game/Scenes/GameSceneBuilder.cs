using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Navigation;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Content;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes.Mission;
using FireRescue.Game.Scenes.Town;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes;

/// <summary>
/// Builds "GameScene", the street mission, from the shipped content: the town, the walkable area, the two
/// cameras, the HUD, the vehicle, firefighter and level templates and the mission controller that copies
/// the chosen ones when it starts.
/// </summary>
public static class GameSceneBuilder
{
    public const string SceneName = "GameScene";

    private static readonly Lazy<NavArea> Walkable = new(WalkableCache.LoadShipped);

    /// <summary>
    /// Starts reading the shipped content and working out the walkable area on a worker thread, so a mission
    /// built soon after (the game's first scene, while the store opens and the window comes up) finds them
    /// ready: the content and the walkable area from their bakes when these are at hand (see ContentCache),
    /// else parsed and baked here while the town is built; the buildings' kit models on a second worker; and the
    /// sounds heard from the first frame.
    /// Building waits for whatever is not done yet.
    /// </summary>
    public static void Prefetch()
    {
        // The sounds the mission plays from its first frame, synthesised off the game thread (the music alone
        // takes tens of milliseconds). Asked for here, on the calling thread, so the shared clips exist once.
        Sounds.MissionMusic.Prefetch();
        Sounds.Crackle.Prefetch();
        ThreadPool.UnsafeQueueUserWorkItem(static _ => _ = Walkable.Value, (object?)null, preferLocal: false);
        ThreadPool.UnsafeQueueUserWorkItem(static _ => PrefetchModels(), (object?)null, preferLocal: false);
    }

    /// <summary>
    /// The kit models the build asks for, in the order it asks (town, then vehicles, firefighters and people), made
    /// into the same shared caches the build reads. Only a head start: whatever fails here the build makes itself
    /// and reports, so nothing may escape this worker.
    /// </summary>
    private static void PrefetchModels()
    {
        try
        {
            var content = GameContent.Shipped;
            TownBuilder.PrefetchBuildings(content.Town);
            foreach (var car in content.Town.ParkedCars) VehicleModels.CivilianCar(car.Color);
            foreach (var v in content.Vehicles.Vehicles) VehicleModels.Get(v.Model);
            for (int i = 0; i < content.Characters.Outfits.Count; i++) PeopleModels.Firefighter(i);
            for (int i = 0; i < PeopleModels.CivilianLookCount; i++)
            {
                PeopleModels.Injured(i);
                PeopleModels.Bystander(i);
            }
        }
        catch (Exception)
        {
            // The build meets the same fault on the game thread, where it is reported.
        }
    }

    /// <summary>Name of the whole build in <see cref="LoadPhases"/>.</summary>
    public const string BuildPhase = "scene build";

    public static void Build(Scene scene)
    {
        using var whole = LoadPhases.Measure(BuildPhase);
        GameContent content;
        using (LoadPhases.Measure("content"))
            content = GameContent.Shipped;
        using (LoadPhases.Measure("audio players"))
            AudioPlayers.Ensure(scene);
        TownObjects town;
        using (LoadPhases.Measure("town"))
            town = TownBuilder.Build(scene, content.Town);

        var bmin = content.Town.BoundsMin;
        var bmax = content.Town.BoundsMax;
        scene.Runtime.Physics.ReserveArea(new Vector2(bmin.X - 40, bmin.Z - 40), new Vector2(bmax.X + 40, bmax.Z + 40));

        var nav = scene.CreateObject("NavSurface").AddComponent<NavSurface>();
        using (LoadPhases.Measure("walkable area"))
            nav.Area = Walkable.Value;

        var charCamGo = scene.CreateObject("CharacterCamera");
        var charCam = charCamGo.AddComponent<Camera>();
        charCam.FarClip = 260f;
        var orbit = charCamGo.AddComponent<ThirdPersonCamera>();
        charCamGo.AddComponent<AudioListener>();
        charCamGo.Transform.Position = town.PlayerSpawnPos.Transform.Position + new Vector3(0, 3, -6);

        var carCamGo = scene.CreateObject("CarCamera");
        var carCam = carCamGo.AddComponent<Camera>();
        carCam.FarClip = 300f;
        carCam.FieldOfView = 60f;
        var follow = carCamGo.AddComponent<VehicleFollowCamera>();
        carCamGo.AddComponent<AudioListener>();
        carCamGo.SetActive(false);

        var gmGo = scene.CreateObject("GameManager");
        var gm = gmGo.AddComponent<GameManager>();
        gmGo.AddComponent<VehicleRecovery>().Lanes = content.Town.Lanes.Select(l => l.Points.ToArray()).ToArray();
        gm.CarSpawnPos = town.CarSpawnPos;
        gm.PlayerSpawnPos = town.PlayerSpawnPos;
        gm.CharacterCamera = charCamGo;
        gm.CarCamera = carCamGo;
        gm.Extinguishertexture = content.Items.Extinguishers.Select(x => x.Body).ToArray();
        var truck = content.Vehicles.Vehicles.FirstOrDefault(v => v.CarType == "truck");
        var car = content.Vehicles.Vehicles.FirstOrDefault(v => v.CarType == "car");
        if (truck != null) { gm.TruckCameraPosition = truck.CameraDistance; gm.TruckCameraHight = truck.CameraHeight; }
        if (car != null) { gm.CarCameraPosition = car.CameraDistance; gm.CarCameraHight = car.CameraHeight; }

        using (LoadPhases.Measure("HUD"))
            MissionHud.Build(scene, gm);
        var joystick = scene.Find("Joystick")?.GetComponent<VirtualJoystick>();
        var health = FindAny(scene, "PlayerHealthSlider")?.GetComponent<Slider>();
        var controls = gm.CarCanvas?.GetComponent<DrivingControls>();

        var vehiclesPhase = LoadPhases.Measure("vehicles, firefighters, levels");
        var vehicles = content.Vehicles.Vehicles;
        gm.Cars = new GameObject[vehicles.Count];
        gm.SceneCars = new GameObject[vehicles.Count];
        for (int i = 0; i < vehicles.Count; i++)
        {
            gm.Cars[i] = VehicleFactory.Drivable(vehicles[i]);
            var ctrl = gm.Cars[i].GetComponent<VehicleController>();
            if (ctrl != null) ctrl.Controls = controls;
            gm.SceneCars[i] = VehicleFactory.Parked(vehicles[i]);
        }

        int outfits = content.Characters.Outfits.Count;
        gm.Character = new GameObject[outfits];
        for (int i = 0; i < outfits; i++) gm.Character[i] = FirefighterFactory.Build(i, orbit, joystick, health);

        var levels = content.Levels.Levels;
        town.Lighting.NightLevels = levels.Select(l => l.IsNight).ToArray();
        gm.Levels = new GameManager.GameLevels[levels.Count];
        var spawns = scene.CreateObject("LevelSpawns");
        for (int i = 0; i < levels.Count; i++)
        {
            var spawn = new GameObject("LevelSpawn" + i, spawns.Transform);
            spawn.Transform.Position = levels[i].LevelsSpawnPos.P;
            spawn.Transform.Rotation = Rotations.Yaw(levels[i].LevelsSpawnPos.Yaw);
            gm.Levels[i] = new GameManager.GameLevels { LevelPrefabs = LevelFactory.Build(levels[i]), LevelsSpawnPos = spawn };
        }

        vehiclesPhase.Dispose();
        using (LoadPhases.Measure("traffic"))
            TrafficFactory.Build(scene, content, town, gm);

        // The hose object, shown while a hose is connected; its first child draws the trail.
        gm.PipeGenerator = HoseTrailBuilder.Build(scene);
        HoseTrailBuilder.BuildSourceMarkers(scene, town.Hydrants, content);
        _ = follow;
    }

    private static GameObject? FindAny(Scene scene, string name)
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.Name == name) return root;
            var t = root.Transform.FindDeep(name);
            if (t != null) return t.GameObject;
        }
        return null;
    }
}
