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

    /// <summary>Texture tiling: x, y repeats per face (0 counts as 1); z = 1 reads x, y as metres per repeat
    /// mapped by object size instead; w = 1 draws the object unlit (emissive).</summary>
    public Vector4 UvTile;

    /// <summary>Tiling that repeats the texture <paramref name="u"/> × <paramref name="v"/> times across each face.</summary>
    public static Vector4 Repeat(float u, float v, bool emissive = false) => new(u, v, 0, emissive ? 1 : 0);

    /// <summary>Tiling of one repeat every <paramref name="u"/> × <paramref name="v"/> metres, whatever the object's size.</summary>
    public static Vector4 Metres(float u, float v, bool emissive = false) => new(u, v, 1, emissive ? 1 : 0);

    /// <summary>Creates an instance.</summary>
    public InstanceData(in Matrix4x4 world, Vector4 color, Vector4 uvTile)
    {
        World = world;
        Color = color;
        UvTile = uvTile;
    }
}
