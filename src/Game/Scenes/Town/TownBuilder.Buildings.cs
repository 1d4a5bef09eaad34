using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Models;

namespace FireRescue.Game.Scenes.Town;

public static partial class TownBuilder
{
    private static readonly Dictionary<(BuildingSpec, string), ModelDef> Facades = new();
    private static readonly object FacadeGate = new();

    /// <summary>
    /// Makes the kit models of the town's buildings ahead, on a worker thread while the game starts, so the build
    /// finds them made; the same models the build would make itself, in the same shared caches.
    /// </summary>
    public static void PrefetchBuildings(TownDef town)
    {
        foreach (var b in town.Buildings) WithFacade(Shape(b), b.Facade);
    }

    private static BuildingSpec Shape(BuildingDef b) => new(KindOf(b.Kind), b.Size.X, b.Size.Z, b.Size.Y, b.Wall, BuildingSide.Front);

    /// <summary>A building from the model kit, its walls and roof coloured from the data, with a static collider.</summary>
    private static GameObject Building(GameObject block, BuildingDef b, bool station, int order, NightDressing night)
    {
        var go = new GameObject(station ? "FireStation" : b.Id, block.Transform) { Layer = Layers.Building };
        go.Transform.Position = b.P with { Y = 0 };
        go.Transform.Rotation = Rotations.Yaw(b.Yaw);
        var r = Model(go, WithFacade(Shape(b), b.Facade));
        r.SetPartColor("roof", b.Roof);
        r.SetPartColor("awning", b.Accent);
        r.SetPartColor("sign_band", b.Accent);
        var map = OnMap(go, MapBuilding, MapBuildingOrder);
        map.Min = r.Model!.BoundsMin;
        map.Max = r.Model.BoundsMax;
        Solid(go, b.Size);
        night.Buildings.Add((go, Shape(b), order));
        return go;
    }

    private static BuildingKind KindOf(string kind) => kind switch
    {
        "house" => BuildingKind.House,
        "shop" => BuildingKind.Shop,
        "school" => BuildingKind.School,
        "warehouse" => BuildingKind.Warehouse,
        "fire_station" => BuildingKind.FireStation,
        _ => BuildingKind.Flats,
    };

    /// <summary>
    /// The kit model, with the wall texture the data asks for when it differs from the kit's own choice
    /// (a brick block of flats, a plain gym).
    /// </summary>
    private static ModelDef WithFacade(BuildingSpec shape, string facade)
    {
        var kit = BuildingModels.Get(shape);
        string? texture = facade == "plain" ? null : facade;
        lock (FacadeGate)
        {
            if (Facades.TryGetValue((shape, facade), out var cached)) return cached;
            var parts = kit.Parts.Select(p => p.Name is "walls" or "walls_side" && p.TextureName != null ? p with { TextureName = texture } : p).ToArray();
            var model = new ModelDef(kit.Name, parts, kit.GroupPivots, kit.ShadowRadius);
            Facades[(shape, facade)] = model;
            return model;
        }
    }
}
