using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>One fire: centre of its volume, how much water puts it out, and the volume's size.</summary>
public sealed record FireDef
{
    public required string Id { get; init; }
    public required Vector3 P { get; init; }
    public int Strength { get; init; } = 1000;
    public Vector3 Size { get; init; } = new(3f, 3f, 3f);
    /// <summary>The town building the fire burns at or in (a window, its doorway, its roof), or none for a fire in the open.</summary>
    public string? Building { get; init; }
}
