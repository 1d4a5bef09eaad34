using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Content;

namespace FireRescue.Game.Scenes.Town;

/// <summary>
/// Turns the town data into scene objects: grass ground, roads with markings and crossings, sidewalks and lots,
/// buildings from the model kit with static colliders, one merged decoration model per block (kerbs, paths,
/// hedges, trees, benches, fountains), street lights and poles that can be knocked over, parked cars, the
/// hydrants, the station's start points and the scene's light and fog. Static decoration is merged so the whole
/// town stays well under 2,000 renderers.
/// </summary>
public static partial class TownBuilder
{
    public const string HydrantTag = "firehydrant";
    public const string PoleTag = "Pole";

    /// <summary>Builds <paramref name="town"/> into <paramref name="scene"/> under one root object named "Town".</summary>
    public static TownObjects Build(Scene scene, TownDef town)
    {
        var root = scene.CreateObject("Town");
        var env = Environment(root);
        Ground(root, town);
        Roads(root, town);
        var buildings = new Dictionary<string, GameObject>();
        // Lit windows and lamp glows are made the first time the street is set at night (one level in twenty),
        // so a day level's load pays nothing for them.
        var night = new NightDressing();
        var byBlock = town.Buildings.ToLookup(b => b.Block);
        var treesByBlock = town.Trees.ToLookup(t => BlockOf(town, t.P));
        var decorByBlock = town.Decor.ToLookup(d => d.Block);
        var blocks = new GameObject("Blocks", root.Transform);
        foreach (var block in town.Blocks)
        {
            var go = Block(blocks, block, town, treesByBlock[block.Id], decorByBlock[block.Id]);
            foreach (var b in byBlock[block.Id])
                buildings[b.Id] = Building(go, b, b.Id == town.Station.Building, buildings.Count, night);
        }
        Margin(root, town, treesByBlock[null]);
        root.AddComponent<Platform.ViewBlockerSet>().Spheres = town.Trees.Select(Crown).ToArray();
        var poles = StreetFurniture(root, town, night);
        env.GameObject.GetComponent<Platform.StreetLighting>()!.MakeNightParts = night.Make;
        ParkedCars(root, town);
        var hydrants = Hydrants(root, town);

        var car = new GameObject("CarSpawnPos", root.Transform);
        Place(car, town.Station.CarSpawnPos);
        var player = new GameObject("PlayerSpawnPos", root.Transform);
        Place(player, town.Station.PlayerSpawnPos);
        return new TownObjects
        {
            Root = root,
            CarSpawnPos = car,
            PlayerSpawnPos = player,
            Hydrants = hydrants,
            Buildings = buildings,
            Poles = poles,
            Environment = env,
            Lighting = env.GameObject.GetComponent<Platform.StreetLighting>()!,
        };
    }

    /// <summary>
    /// A tree's crown as the cameras see it: a sphere round the leaves of the kit trees (about 0.6 of the
    /// height up, 0.3 of it across), so a camera never sits in the leaves where the trunk does not stop it.
    /// </summary>
    private static System.Numerics.Vector4 Crown(TreeDef t) => new(t.P.X, 0.6f * t.Height, t.P.Z, 0.3f * t.Height);

    private static SceneEnvironment Environment(GameObject root)
    {
        var go = new GameObject("Environment", root.Transform);
        var env = go.AddComponent<SceneEnvironment>();
        go.AddComponent<Platform.StreetLighting>().Environment = env;
        // Late-morning sun from the south-east, and fog that closes before the far side of the town.
        env.SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.35f));
        env.FogStart = 80f;
        env.FogEnd = 240f;
        return env;
    }

    /// <summary>The block whose rectangle holds a point, or null beyond the outer roads.</summary>
    private static string? BlockOf(TownDef town, Vector3 p)
    {
        float half = town.Grid.Pitch / 2f - town.Grid.RoadWidth / 2f;
        foreach (var b in town.Blocks)
            if (MathF.Abs(p.X - b.P.X) <= half && MathF.Abs(p.Z - b.P.Z) <= half) return b.Id;
        return null;
    }

    private static void Place(GameObject go, PoseDef pose)
    {
        go.Transform.LocalPosition = pose.P;
        go.Transform.LocalRotation = Rotations.Yaw(pose.Yaw);
    }

    private static void Place(GameObject go, Vector3 p, float yaw)
    {
        go.Transform.LocalPosition = p;
        go.Transform.LocalRotation = Rotations.Yaw(yaw);
    }

    /// <summary>A static box collider whose box stands on the object's origin.</summary>
    private static BoxCollider Solid(GameObject go, Vector3 size, bool trigger = false)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Center = new Vector3(0, size.Y / 2f, 0);
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }

    // The minimap draws the streets dark and the buildings pale over them; nothing else of the town is on it.
    private static readonly Color MapRoad = new(70, 74, 80);
    private static readonly Color MapBuilding = new(196, 190, 178);
    private const int MapGroundOrder = 0, MapBuildingOrder = 1;

    /// <summary>Marks the object's footprint (its unit square unless the caller widens it) on the minimap.</summary>
    private static MinimapArea OnMap(GameObject go, Color color, int order)
    {
        var area = go.AddComponent<MinimapArea>();
        area.Color = color;
        area.Order = order;
        return area;
    }

    private static MeshRenderer Mesh(GameObject go, Primitive primitive, Color color, string? texture = null, Vector2 tiling = default)
    {
        var m = go.AddComponent<MeshRenderer>();
        m.Primitive = primitive;
        m.Color = color;
        m.TextureName = texture;
        m.Tiling = tiling == default ? Vector2.One : tiling;
        return m;
    }

    private static ModelRenderer Model(GameObject go, ModelDef model)
    {
        var r = go.AddComponent<ModelRenderer>();
        r.Model = model;
        return r;
    }
}
