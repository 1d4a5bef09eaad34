using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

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
