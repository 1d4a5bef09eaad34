using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>One direction of travel on a road: its lane's centre line from end to end.</summary>
public sealed record LaneDef
{
    public required string Id { get; init; }
    public required string Road { get; init; }
    public IReadOnlyList<Vector3> Points { get; init; } = [];
}
