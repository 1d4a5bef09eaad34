using System.Numerics;

namespace FireRescue.Engine.Raylib;

/// <summary>A triangle mesh in managed memory: made without a window, uploaded once a window is open.</summary>
public sealed class MeshData
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();

    /// <summary>Vertex positions.</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>Unit normals, one per vertex.</summary>
    public IReadOnlyList<Vector3> Normals => _normals;

    /// <summary>Texture coordinates, one per vertex.</summary>
    public IReadOnlyList<Vector2> TexCoords => _uvs;

    /// <summary>Counter-clockwise triangles (seen from outside), three indices each.</summary>
    public IReadOnlyList<ushort> Indices => _indices;

    /// <summary>Number of vertices.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _indices.Count / 3;

    /// <summary>Adds a vertex and returns its index.</summary>
    public ushort Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (_positions.Count >= ushort.MaxValue)
            throw new InvalidOperationException("mesh has too many vertices for 16-bit indices");
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uvs.Add(uv);
        return (ushort)(_positions.Count - 1);
    }

    /// <summary>Adds a counter-clockwise triangle.</summary>
    public void Triangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>Adds a quad a-b-c-d given counter-clockwise.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds a triangle wound so that its front faces <paramref name="outward"/>, whatever order the corners come in.</summary>
    public void TriangleFacing(int a, int b, int c, Vector3 outward)
    {
        Vector3 n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (Vector3.Dot(n, outward) < 0)
            (b, c) = (c, b);
        Triangle(a, b, c);
    }

    /// <summary>Adds the quad a-b-c-d (corners in order around it) facing <paramref name="outward"/>.</summary>
    public void QuadFacing(int a, int b, int c, int d, Vector3 outward)
    {
        TriangleFacing(a, b, c, outward);
        TriangleFacing(a, c, d, outward);
    }

    /// <summary>Smallest radius around the origin that holds every vertex.</summary>
    public float BoundingRadius()
    {
        float r = 0;
        foreach (Vector3 p in _positions)
            r = MathF.Max(r, p.Length());
        return r;
    }
}
