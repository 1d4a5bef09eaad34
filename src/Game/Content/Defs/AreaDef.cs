using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>A flat area: a car park, an apron, a yard (centre, full size, yaw).</summary>
public sealed record AreaDef
{
    public required string Id { get; init; }
    public required Vector3 P { get; init; }
    public required Vector3 Size { get; init; }
    public float Yaw { get; init; }
}
