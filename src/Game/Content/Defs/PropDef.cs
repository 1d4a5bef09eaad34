using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>A street light or a pole the vehicle can knock over.</summary>
public sealed record PropDef
{
    public required string Id { get; init; }
    /// <summary>"street_light" or "pole" (a wooden utility pole).</summary>
    public string Model { get; init; } = "street_light";
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }
}
