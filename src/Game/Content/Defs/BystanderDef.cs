using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>A bystander watching the fire; <c>look</c> picks the clothes.</summary>
public sealed record BystanderDef
{
    public required string Id { get; init; }
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }
    public int Look { get; init; }
}
