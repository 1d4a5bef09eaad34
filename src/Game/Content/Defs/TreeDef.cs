using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>A tree: trunk foot at <c>p</c>, overall height, and its shape ("round", "pine", "blocky" or "poplar").</summary>
public sealed record TreeDef
{
    public required Vector3 P { get; init; }
    public float Height { get; init; } = 6f;
    public string Shape { get; init; } = "round";
}
