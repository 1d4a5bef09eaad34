using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>An injured person lying at <c>p</c>.</summary>
public sealed record InjuredDef
{
    public required string Id { get; init; }
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }
}
