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
