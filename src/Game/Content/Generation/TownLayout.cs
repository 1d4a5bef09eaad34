/*
 * Collects what the steps of TownGenerator.Generate append in turn, until the lists go into the
 * finished TownDef.
 */
using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>The lists a town is gathered in while it is generated.</summary>
internal sealed class TownLayout
{
    public readonly List<RoadDef> Roads = new();
    public readonly List<AreaDef> Paved = new();
    /// <summary>
    /// Must be complete before AddStreetLights, which walks it to place four lights per block.
    /// </summary>
    public readonly List<BlockDef> Blocks = new();
    public readonly List<BuildingDef> Buildings = new();
    public readonly List<TreeDef> Trees = new();
    public readonly List<DecorDef> Decor = new();
    public readonly List<PropDef> Lights = new();
    public readonly List<PropDef> Poles = new();
    public readonly List<ParkedCarDef> Cars = new();
    public readonly List<HydrantDef> Hydrants = new();
    /// <summary>
    /// Points run in driving direction, so westbound and southbound lanes are reversed.
    /// </summary>
    public readonly List<LaneDef> Lanes = new();
}
