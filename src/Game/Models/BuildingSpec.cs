using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>The kinds of building the streets are made of.</summary>
public enum BuildingKind
{
    House,
    Shop,
    Flats,
    School,
    Warehouse,
    FireStation,
}

/// <summary>The face of a building that carries its door (and its facade details).</summary>
public enum BuildingSide
{
    /// <summary>Facing +Z.</summary>
    Front,
    /// <summary>Facing -Z.</summary>
    Back,
    /// <summary>Facing -X.</summary>
    Left,
    /// <summary>Facing +X.</summary>
    Right,
}

/// <summary>
/// One building: footprint <paramref name="Width"/> along X by <paramref name="Depth"/> along Z, wall
/// <paramref name="Height"/> (a pitched roof adds to it), wall colour and door side. Equal specs share one model.
/// </summary>
public readonly record struct BuildingSpec(BuildingKind Kind, float Width, float Depth, float Height, Color Color, BuildingSide DoorSide = BuildingSide.Front)
{
    /// <summary>Sensible sizes and colours for each kind.</summary>
    public static BuildingSpec Default(BuildingKind kind, BuildingSide side = BuildingSide.Front) => kind switch
    {
        BuildingKind.House => new(kind, 8f, 7f, 3.2f, Color.Hex("#efe3c8"), side),
        BuildingKind.Shop => new(kind, 9f, 8f, 6.4f, Color.Hex("#d9c7a6"), side),
        BuildingKind.Flats => new(kind, 12f, 10f, 15f, Color.Hex("#cfd3d6"), side),
        BuildingKind.School => new(kind, 24f, 10f, 9f, Color.Hex("#f2f0e8"), side),
        BuildingKind.Warehouse => new(kind, 20f, 15f, 7f, Color.Hex("#8f9ba6"), side),
        _ => new(kind, 15f, 12f, 7f, Color.White, side),
    };
}

/// <summary>Maps facade coordinates (across, up, out) of the door side to model space.</summary>
internal readonly struct FacadeFrame
{
    public readonly Vector3 Normal;
    public readonly Vector3 Tangent;
    /// <summary>Width of the door facade.</summary>
    public readonly float Width;
    /// <summary>Distance from the centre to the door facade.</summary>
    public readonly float HalfDepth;
    /// <summary>Extent of the building away from the facade.</summary>
    public readonly float Depth;
    public readonly float Yaw;

    public FacadeFrame(in BuildingSpec s)
    {
        (Normal, Yaw) = s.DoorSide switch
        {
            BuildingSide.Back => (-Vector3.UnitZ, 180f),
            BuildingSide.Right => (Vector3.UnitX, 90f),
            BuildingSide.Left => (-Vector3.UnitX, -90f),
            _ => (Vector3.UnitZ, 0f),
        };
        Tangent = Vector3.Cross(Vector3.UnitY, Normal);
        bool frontBack = s.DoorSide is BuildingSide.Front or BuildingSide.Back;
        Width = frontBack ? s.Width : s.Depth;
        Depth = frontBack ? s.Depth : s.Width;
        HalfDepth = Depth / 2f;
    }

    /// <summary>A point <paramref name="across"/> along the facade, <paramref name="up"/> high, <paramref name="outward"/> in front of it.</summary>
    public Vector3 At(float across, float up, float outward) => Tangent * across + Vector3.UnitY * up + Normal * (HalfDepth + outward);

    /// <summary>Euler angles that turn a part's X along the facade and its Z out of it.</summary>
    public Vector3 Euler(float pitch = 0) => new(pitch, Yaw, 0);
}
