using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>A place and a heading: <c>p</c> in metres, <c>yaw</c> in degrees (0 faces +Z, 90 faces +X).</summary>
public sealed record PoseDef
{
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }

    public PoseDef() { }

    [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
    public PoseDef(Vector3 p, float yaw = 0f)
    {
        P = p;
        Yaw = yaw;
    }
}
