using System.Numerics;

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
