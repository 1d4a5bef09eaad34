using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// Buildings made from a <see cref="BuildingSpec"/>: a textured body whose window grid follows its size
/// (one texture repeat per 3 m bay and storey), a roof, and a door with its kind's details on the door side.
/// Origin on the ground at the centre of the footprint.
/// </summary>
public static partial class BuildingModels
{
    public const float Bay = 3f;

    private static readonly BuildCache<BuildingSpec, ModelDef> _cache = new();

    public static ModelDef Get(in BuildingSpec shape) => _cache.Get(shape, Build);

    public static ModelDef Get(BuildingKind kind) => Get(BuildingSpec.Default(kind));

    /// <summary>Id of a kind, as the level data names it.</summary>
    public static string IdOf(BuildingKind kind) => kind switch
    {
        BuildingKind.House => "house",
        BuildingKind.Shop => "shop",
        BuildingKind.Flats => "flats",
        BuildingKind.School => "school",
        BuildingKind.Warehouse => "warehouse",
        _ => "fire_station",
    };

    /// <summary>The ground point just outside the main door and the yaw that faces out of it.</summary>
    public static (Vector3 Position, float Yaw) Entrance(in BuildingSpec shape)
    {
        var f = new FacadeFrame(shape);
        return (f.At(DoorAcross(shape, f), 0, 1.0f), f.Yaw);
    }

    private static float DoorAcross(in BuildingSpec s, in FacadeFrame f) => s.Kind switch
    {
        BuildingKind.House => f.Width * 0.18f,
        BuildingKind.FireStation => -f.Width * 0.38f,
        BuildingKind.Warehouse => f.Width * 0.38f,
        _ => 0f,
    };

    /// <summary>Whole repeats of a 3 m bay across a length, at least one.</summary>
    internal static float Repeats(float length) => MathF.Max(1f, MathF.Round(length / Bay));

    private static ModelDef Build(BuildingSpec s) => s.Kind switch
    {
        BuildingKind.House => House(s),
        BuildingKind.Shop => Shop(s),
        BuildingKind.Flats => Flats(s),
        BuildingKind.School => School(s),
        BuildingKind.Warehouse => Warehouse(s),
        _ => FireStation(s),
    };

    /// <summary>
    /// The walls: one box whose ±Z faces tile along the width, and a slightly wider, shallower box whose ±X faces
    /// tile along the depth, so every facade keeps square bays.
    /// </summary>
    private static void Walls(ModelBuilder b, in BuildingSpec s, float bottom, float height, string texture, Color color)
    {
        float floors = Repeats(height);
        b.Box("walls", new Vector3(0, bottom + height / 2f, 0), new Vector3(s.Width, height, s.Depth), color, default, texture,
            new Vector2(Repeats(s.Width), floors));
        b.Box("walls_side", new Vector3(0, bottom + height / 2f - 0.005f, 0), new Vector3(s.Width + 0.03f, height - 0.02f, s.Depth - 0.06f), color, default, texture,
            new Vector2(Repeats(s.Depth), floors));
    }

    /// <summary>A flat roof with a parapet edge.</summary>
    private static void FlatRoof(ModelBuilder b, in BuildingSpec s, float top)
    {
        b.Box("roof_edge", new Vector3(0, top + 0.2f, 0), new Vector3(s.Width + 0.25f, 0.4f, s.Depth + 0.25f), Palette.Concrete);
        b.Box("roof", new Vector3(0, top + 0.3f, 0), new Vector3(s.Width - 0.3f, 0.25f, s.Depth - 0.3f), Color.Hex("#5b5e63"), default, "roof",
            new Vector2(Repeats(s.Width), Repeats(s.Depth)));
    }

    private static void Door(ModelBuilder b, in FacadeFrame f, float across, float width, float height, Color color, bool frame = true, string name = "door")
    {
        if (frame)
            b.Box(name + "_frame", f.At(across, height / 2f + 0.05f, 0.02f), new Vector3(width + 0.25f, height + 0.15f, 0.06f), Palette.OffWhite, f.Euler());
        b.Box(name, f.At(across, height / 2f, 0.05f), new Vector3(width, height, 0.06f), color, f.Euler());
    }
}
