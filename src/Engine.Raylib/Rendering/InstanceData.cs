using System.Numerics;
using System.Runtime.InteropServices;

namespace FireRescue.Engine.Raylib;

/// <summary>What the instanced lit shader reads per object: 96 bytes.</summary>
/// <remarks>
/// A System.Numerics matrix in memory is exactly the column-major matrix GLSL expects for a column-vector
/// transform, so <see cref="World"/> goes to the GPU as it is, with no transpose.
/// </remarks>
[StructLayout(LayoutKind.Sequential)]
public struct InstanceData
{
    /// <summary>Size of one instance in the vertex buffer.</summary>
    public const int Stride = 96;

    /// <summary>Object-to-world transform.</summary>
    public Matrix4x4 World;

    /// <summary>Colour, 0–1 RGBA.</summary>
    public Vector4 Color;

    /// <summary>Metres per texture repeat (x, y; x = 0 uses the mesh UVs) and a UV offset (z, w).</summary>
    public Vector4 UvTile;

    /// <summary>Creates an instance.</summary>
    public InstanceData(in Matrix4x4 world, Vector4 color, Vector4 uvTile)
    {
        World = world;
        Color = color;
        UvTile = uvTile;
    }
}
