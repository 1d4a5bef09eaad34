using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>
/// The street mission's town (town.json): a grid of blocks between two-lane roads, the buildings on the blocks,
/// street furniture, fire hydrants, the fire station with the start points, and the traffic lanes.
/// </summary>
public sealed record TownDef
{
    public required string Id { get; init; }
    /// <summary>Seed the layout was generated from (the tools command); kept so it can be made again.</summary>
    public int Seed { get; init; }
    public required TownGridDef Grid { get; init; }
    /// <summary>Ground rectangle of the town (x and z; y is ignored). Everything placed lies inside.</summary>
    public required Vector3 BoundsMin { get; init; }
    public required Vector3 BoundsMax { get; init; }
    public IReadOnlyList<RoadDef> Roads { get; init; } = [];
    /// <summary>Drivable ground off the roads: the station apron, yards and car parks.</summary>
    public IReadOnlyList<AreaDef> Paved { get; init; } = [];
    public IReadOnlyList<BlockDef> Blocks { get; init; } = [];
    public IReadOnlyList<BuildingDef> Buildings { get; init; } = [];
    public IReadOnlyList<TreeDef> Trees { get; init; } = [];
    public IReadOnlyList<DecorDef> Decor { get; init; } = [];
    public IReadOnlyList<PropDef> StreetLights { get; init; } = [];
    public IReadOnlyList<PropDef> Poles { get; init; } = [];
    public IReadOnlyList<ParkedCarDef> ParkedCars { get; init; } = [];
    public IReadOnlyList<HydrantDef> Hydrants { get; init; } = [];
    public required StationDef Station { get; init; }
    /// <summary>Lane centre lines, one per road and direction, for the traffic.</summary>
    public IReadOnlyList<LaneDef> Lanes { get; init; } = [];
}
