using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>
/// One building. <c>p</c> is the centre of its footprint on the ground, <c>size</c> its width (local x), height
/// to the eaves and depth (local z); its front faces local +Z turned by <c>yaw</c>, towards the street.
/// </summary>
public sealed record BuildingDef
{
    public required string Id { get; init; }
    /// <summary>"house", "shop", "flats", "school", "warehouse", "fire_station", "office".</summary>
    public required string Kind { get; init; }
    public required string Block { get; init; }
    public required Vector3 P { get; init; }
    public required Vector3 Size { get; init; }
    public float Yaw { get; init; }
    public int Floors { get; init; } = 1;
    public Color Wall { get; init; } = Color.White;
    public Color Roof { get; init; } = Color.Grey;
    /// <summary>Awnings, trims and signs.</summary>
    public Color Accent { get; init; } = Color.Grey;
    /// <summary>"flat" or "gable".</summary>
    public string RoofKind { get; init; } = "flat";
    /// <summary>Texture of the walls: "windows", "brick" or "plain".</summary>
    public string Facade { get; init; } = "windows";
    /// <summary>Doors on the walls, the front door first; each faces out of the building.</summary>
    public IReadOnlyList<PoseDef> Doors { get; init; } = [];
}
