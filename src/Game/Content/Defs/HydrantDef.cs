using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>A fire hydrant at a street corner; its scene object is named "Hydrant" + its index.</summary>
public sealed record HydrantDef
{
    public required string Id { get; init; }
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }
}
