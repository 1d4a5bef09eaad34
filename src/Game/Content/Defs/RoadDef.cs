using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>A straight road from <c>from</c> to <c>to</c> (its centre line), <c>width</c> metres wide.</summary>
public sealed record RoadDef
{
    public required string Id { get; init; }
    public required Vector3 From { get; init; }
    public required Vector3 To { get; init; }
    public float Width { get; init; }
}

/// <summary>A flat area: a car park, an apron, a yard (centre, full size, yaw).</summary>
public sealed record AreaDef
{
    public required string Id { get; init; }
    public required Vector3 P { get; init; }
    public required Vector3 Size { get; init; }
    public float Yaw { get; init; }
}

/// <summary>One direction of travel on a road: its lane's centre line from end to end.</summary>
public sealed record LaneDef
{
    public required string Id { get; init; }
    public required string Road { get; init; }
    public IReadOnlyList<Vector3> Points { get; init; } = [];
}
