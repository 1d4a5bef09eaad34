using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>One block between four roads: its grid cell, what it holds and its rectangle (kerb to kerb).</summary>
public sealed record BlockDef
{
    public required string Id { get; init; }
    public int Col { get; init; }
    public int Row { get; init; }
    /// <summary>"houses", "shops", "flats", "downtown", "school", "warehouse", "park" or "station".</summary>
    public required string Kind { get; init; }
    public required Vector3 P { get; init; }
    public required Vector3 Size { get; init; }
}
