using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>A tree: trunk foot at <c>p</c>, overall height, and its shape ("round", "pine", "blocky" or "poplar").</summary>
public sealed record TreeDef
{
    public required Vector3 P { get; init; }
    public float Height { get; init; } = 6f;
    public string Shape { get; init; } = "round";
}

/// <summary>
/// Static decoration merged into its block's model: "bench", "hedge", "fountain", "pond", "path", "playground",
/// "fence", "bin", "flowerbed", "lawn", "court".
/// </summary>
public sealed record DecorDef
{
    public required string Block { get; init; }
    public required string Kind { get; init; }
    public required Vector3 P { get; init; }
    public required Vector3 Size { get; init; }
    public float Yaw { get; init; }
    public Color? Color { get; init; }
}

/// <summary>A street light or a pole the vehicle can knock over.</summary>
public sealed record PropDef
{
    public required string Id { get; init; }
    /// <summary>"street_light" or "pole" (a wooden utility pole).</summary>
    public string Model { get; init; } = "street_light";
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }
}

/// <summary>A parked car in a drive or a car park.</summary>
public sealed record ParkedCarDef
{
    public required string Id { get; init; }
    public required string Model { get; init; }
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }
    public Color Color { get; init; } = Color.Grey;
}

/// <summary>A fire hydrant at a street corner; its scene object is named "Hydrant" + its index.</summary>
public sealed record HydrantDef
{
    public required string Id { get; init; }
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }
}
