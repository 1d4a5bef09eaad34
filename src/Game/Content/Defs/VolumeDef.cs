using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>
/// A box-shaped volume standing on the ground: <c>p</c> the centre of its base, <c>size</c> its full extents in
/// its own axes (it rises <c>size.y</c> from <c>p</c>), turned by <c>yaw</c>.
/// </summary>
public sealed record VolumeDef
{
    public required Vector3 P { get; init; }
    public required Vector3 Size { get; init; }
    public float Yaw { get; init; }

    public VolumeDef() { }

    [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
    public VolumeDef(Vector3 p, Vector3 size, float yaw = 0f)
    {
        P = p;
        Size = size;
        Yaw = yaw;
    }
}
