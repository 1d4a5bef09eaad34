using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>A breakable door of a building, standing in its wall and facing out.</summary>
public sealed record DoorDef
{
    public required string Id { get; init; }
    public required string Building { get; init; }
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }
}
