using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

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
