using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>The primitive meshes uploaded to the GPU once per window.</summary>
public sealed class GpuMeshes : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly float[] _radius;
    private bool _disposed;

    /// <summary>Builds and uploads every <see cref="PrimitiveKind"/>. Needs an open window.</summary>
    public GpuMeshes()
    {
        var kinds = Enum.GetValues<PrimitiveKind>();
        _meshes = new Mesh[kinds.Length];
        _radius = new float[kinds.Length];
        foreach (PrimitiveKind kind in kinds)
        {
            MeshData data = PrimitiveMeshes.Build(kind);
            _meshes[(int)kind] = Upload(data);
            _radius[(int)kind] = data.BoundingRadius();
        }
    }

    /// <summary>The uploaded mesh of a kind.</summary>
    public Mesh this[PrimitiveKind kind] => _meshes[(int)kind];

    /// <summary>Radius around the object origin holding the whole unscaled shape.</summary>
    public float BoundingRadius(PrimitiveKind kind) => _radius[(int)kind];

    /// <summary>Copies managed mesh data into raylib's native arrays and uploads it (static buffers).</summary>
    public static unsafe Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Span<float> v = mesh.VerticesAs<float>(), n = mesh.NormalsAs<float>(), t = mesh.TexCoordsAs<float>();
        Span<ushort> ix = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            v[i * 3] = data.Positions[i].X;
            v[i * 3 + 1] = data.Positions[i].Y;
            v[i * 3 + 2] = data.Positions[i].Z;
            n[i * 3] = data.Normals[i].X;
            n[i * 3 + 1] = data.Normals[i].Y;
            n[i * 3 + 2] = data.Normals[i].Z;
            t[i * 2] = data.TexCoords[i].X;
            t[i * 2 + 1] = data.TexCoords[i].Y;
        }
        for (int i = 0; i < data.Indices.Count; i++)
            ix[i] = data.Indices[i];
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Frees the GPU buffers and native arrays.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (Mesh m in _meshes)
            RL.UnloadMesh(m);
    }
}
