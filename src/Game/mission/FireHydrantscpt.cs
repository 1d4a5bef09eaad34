using FireRescue.Engine;

namespace FireRescue.Game.Mission;

/// <summary>
/// Marks a fire hydrant a hose can be connected to. Pure data: the zone triggers set <see cref="PlayerOnHydrant"/>,
/// the connect button sets <see cref="IsHydrant"/>, and the hose trail anchors on the first child of
/// <see cref="WaterHosePipe"/>, which is shown only while a hose is connected here.
/// </summary>
public sealed class FireHydrantscpt : Component
{
    /// <summary>The hose start at the hydrant, hidden until a hose is connected; its first child anchors the trail.</summary>
    public GameObject WaterHosePipe = null!;

    /// <summary>A hose is connected to this hydrant.</summary>
    public bool IsHydrant;

    /// <summary>The firefighter stands in this hydrant's zone.</summary>
    public bool PlayerOnHydrant;
}
