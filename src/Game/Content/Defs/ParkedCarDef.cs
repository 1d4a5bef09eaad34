using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>A parked car in a drive or a car park.</summary>
public sealed record ParkedCarDef
{
    public required string Id { get; init; }
    public required string Model { get; init; }
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }
    public Color Color { get; init; } = Color.Grey;
}
