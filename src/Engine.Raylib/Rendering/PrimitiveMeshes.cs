using System.Numerics;

namespace FireRescue.Engine.Raylib;

/// <summary>Builds the low-poly primitive meshes. Pure math: runs without a window.</summary>
/// <remarks>Software GL is bound by triangles, so every shape uses 8 sides; curved sides get smooth normals, flat faces flat ones.</remarks>
public static class PrimitiveMeshes
{
    /// <summary>Sides around curved shapes.</summary>
    public const int Slices = 8;

    /// <summary>Sides around the low-detail versions drawn for parts only a few pixels across.</summary>
    public const int FewSlices = 6;

    /// <summary>Builds the mesh of a primitive kind.</summary>
    public static MeshData Build(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Box => Box(),
        PrimitiveKind.Cylinder => Cylinder(),
        PrimitiveKind.Cone => Cone(),
        PrimitiveKind.Sphere => Sphere(6),
        PrimitiveKind.Capsule => Capsule(),
        PrimitiveKind.Plane => Plane(),
        PrimitiveKind.Quad => Quad(),
        PrimitiveKind.Wedge => Wedge(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>
    /// A version of a curved primitive with fewer sides (<see cref="FewSlices"/>), for parts so small on screen that
    /// the difference cannot be seen; null for kinds that have nothing to spare (flat shapes, and capsules, which are people).
    /// </summary>
    public static MeshData? BuildLowDetail(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Cylinder => Cylinder(FewSlices),
        PrimitiveKind.Cone => Cone(FewSlices),
        PrimitiveKind.Sphere => Sphere(4, FewSlices),
        _ => null,
    };

    /// <summary>Unit cube; on the side faces texture "up" is +Y so facades stand upright, and texture "right" is the
    /// viewer's right in the engine's left-handed world (+X right, +Y up, +Z forward).</summary>
    public static MeshData Box()
    {
        var m = new MeshData();
        Face(m, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(m, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(m, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(m, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(m, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(m, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        return m;
    }

    /// <summary>Unit square in XZ facing up.</summary>
    public static MeshData Plane()
    {
        var m = new MeshData();
        Face(m, Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        return m;
    }

    /// <summary>Unit square in XY facing +Z; reads the right way round from in front.</summary>
    public static MeshData Quad()
    {
        var m = new MeshData();
        Face(m, Vector3.Zero, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        return m;
    }

    /// <summary>Roof prism with its ridge along Z.</summary>
    public static MeshData Wedge()
    {
        var m = new MeshData();
        var ridgeBack = new Vector3(0, 0.5f, -0.5f);
        var ridgeFront = new Vector3(0, 0.5f, 0.5f);
        for (int side = -1; side <= 1; side += 2)
        {
            var eaveBack = new Vector3(side * 0.5f, -0.5f, -0.5f);
            var eaveFront = new Vector3(side * 0.5f, -0.5f, 0.5f);
            Vector3 n = Vector3.Normalize(new Vector3(side, 0.5f, 0));
            int a = m.Vertex(eaveBack, n, new Vector2(0, 1));
            int b = m.Vertex(eaveFront, n, new Vector2(1, 1));
            int c = m.Vertex(ridgeFront, n, new Vector2(1, 0));
            int d = m.Vertex(ridgeBack, n, new Vector2(0, 0));
            m.QuadFacing(a, b, c, d, n);
        }
        for (int end = -1; end <= 1; end += 2)
        {
            var n = new Vector3(0, 0, end);
            int a = m.Vertex(new Vector3(-0.5f, -0.5f, end * 0.5f), n, new Vector2(0, 1));
            int b = m.Vertex(new Vector3(0.5f, -0.5f, end * 0.5f), n, new Vector2(1, 1));
            int c = m.Vertex(new Vector3(0, 0.5f, end * 0.5f), n, new Vector2(0.5f, 0));
            m.TriangleFacing(a, b, c, n);
        }
        Face(m, new Vector3(0, -0.5f, 0), Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY);
        return m;
    }

    /// <summary>Cylinder of radius 0.5 from y = −0.5 to 0.5.</summary>
    public static MeshData Cylinder(int slices = Slices)
    {
        var m = new MeshData();
        int bottom = m.VertexCount;
        for (int i = 0; i <= slices; i++)
        {
            Vector3 dir = Around(i, slices);
            float u = i / (float)slices;
            m.Vertex(dir * 0.5f + new Vector3(0, -0.5f, 0), dir, new Vector2(u, 1));
            m.Vertex(dir * 0.5f + new Vector3(0, 0.5f, 0), dir, new Vector2(u, 0));
        }
        for (int i = 0; i < slices; i++)
        {
            int a = bottom + i * 2;
            m.QuadFacing(a, a + 2, a + 3, a + 1, Around(i + 0.5f, slices));
        }
        Cap(m, 0.5f, Vector3.UnitY, slices);
        Cap(m, -0.5f, -Vector3.UnitY, slices);
        return m;
    }

    /// <summary>Cone with its base at y = −0.5 and its tip at y = 0.5.</summary>
    public static MeshData Cone(int slices = Slices)
    {
        var m = new MeshData();
        for (int i = 0; i < slices; i++)
        {
            Vector3 d0 = Around(i, slices), d1 = Around(i + 1, slices), dm = Around(i + 0.5f, slices);
            // Side normal of a cone of radius 0.5 and height 1: tilted up by atan(0.5).
            Vector3 n0 = d0 + new Vector3(0, 0.5f, 0), n1 = d1 + new Vector3(0, 0.5f, 0), nm = dm + new Vector3(0, 0.5f, 0);
            int a = m.Vertex(d0 * 0.5f - new Vector3(0, 0.5f, 0), n0, new Vector2(i / (float)slices, 1));
            int b = m.Vertex(d1 * 0.5f - new Vector3(0, 0.5f, 0), n1, new Vector2((i + 1) / (float)slices, 1));
            int tip = m.Vertex(new Vector3(0, 0.5f, 0), nm, new Vector2((i + 0.5f) / slices, 0));
            m.TriangleFacing(a, b, tip, nm);
        }
        Cap(m, -0.5f, -Vector3.UnitY, slices);
        return m;
    }

    /// <summary>Sphere of radius 0.5 with <paramref name="stacks"/> bands from pole to pole.</summary>
    public static MeshData Sphere(int stacks, int slices = Slices)
    {
        var rows = new (float Y, float Radius, float CentreY)[stacks + 1];
        for (int j = 0; j <= stacks; j++)
        {
            float phi = MathF.PI * j / stacks;
            // The poles must be exactly 0 wide, or the last band turns into quads of zero width.
            float radius = j == 0 || j == stacks ? 0f : 0.5f * MathF.Sin(phi);
            rows[j] = (0.5f * MathF.Cos(phi), radius, 0f);
        }
        return Lathe(rows, slices);
    }

    /// <summary>Capsule of radius 0.5 and total height 2: two half spheres joined by a straight band.</summary>
    public static MeshData Capsule()
    {
        float s45 = MathF.Sqrt(0.5f);
        var rows = new (float Y, float Radius, float CentreY)[]
        {
            (1f, 0f, 0.5f),
            (0.5f + 0.5f * s45, 0.5f * s45, 0.5f),
            (0.5f, 0.5f, 0.5f),
            (-0.5f, 0.5f, -0.5f),
            (-0.5f - 0.5f * s45, 0.5f * s45, -0.5f),
            (-1f, 0f, -0.5f),
        };
        return Lathe(rows, Slices);
    }

    /// <summary>Direction in XZ of slice boundary <paramref name="i"/> (fractions give mid-slice directions).</summary>
    private static Vector3 Around(float i, int slices)
    {
        float a = MathF.Tau * i / slices;
        return new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
    }

    // Rows go from top to bottom; a row with radius 0 is a pole. Normals point away from each row's own centre,
    // which gives true sphere normals on the round parts and level ones on a capsule's straight band.
    private static MeshData Lathe((float Y, float Radius, float CentreY)[] rows, int slices)
    {
        var m = new MeshData();
        float top = rows[0].Y, span = rows[0].Y - rows[^1].Y;
        var start = new int[rows.Length];
        for (int j = 0; j < rows.Length; j++)
        {
            start[j] = m.VertexCount;
            for (int i = 0; i <= slices; i++)
            {
                Vector3 dir = Around(rows[j].Radius == 0 ? i + 0.5f : i, slices);
                var p = new Vector3(dir.X * rows[j].Radius, rows[j].Y, dir.Z * rows[j].Radius);
                Vector3 n = p - new Vector3(0, rows[j].CentreY, 0);
                m.Vertex(p, n, new Vector2(i / (float)slices, (top - rows[j].Y) / span));
            }
        }
        for (int j = 0; j + 1 < rows.Length; j++)
        {
            for (int i = 0; i < slices; i++)
            {
                int a = start[j] + i, b = start[j] + i + 1, c = start[j + 1] + i + 1, d = start[j + 1] + i;
                Vector3 outward = Around(i + 0.5f, slices) + new Vector3(0, (rows[j].Y + rows[j + 1].Y) * 0.5f - (rows[j].CentreY + rows[j + 1].CentreY) * 0.5f, 0);
                if (rows[j].Radius == 0)
                    m.TriangleFacing(a, c, d, outward);
                else if (rows[j + 1].Radius == 0)
                    m.TriangleFacing(a, b, d, outward);
                else
                    m.QuadFacing(a, b, c, d, outward);
            }
        }
        return m;
    }

    private static void Cap(MeshData m, float y, Vector3 normal, int slices)
    {
        int first = m.VertexCount;
        for (int i = 0; i < slices; i++)
        {
            Vector3 d = Around(i, slices);
            m.Vertex(d * 0.5f + new Vector3(0, y, 0), normal, new Vector2(0.5f + d.X * 0.5f, 0.5f - d.Z * 0.5f));
        }
        for (int i = 1; i + 1 < slices; i++)
            m.TriangleFacing(first, first + i, first + i + 1, normal);
    }

    private static void Face(MeshData m, Vector3 normal, Vector3 u, Vector3 v) => Face(m, normal * 0.5f, u, v, normal);

    private static void Face(MeshData m, Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
    {
        int a = m.Vertex(centre - u * 0.5f - v * 0.5f, normal, new Vector2(0, 1));
        int b = m.Vertex(centre + u * 0.5f - v * 0.5f, normal, new Vector2(1, 1));
        int c = m.Vertex(centre + u * 0.5f + v * 0.5f, normal, new Vector2(1, 0));
        int d = m.Vertex(centre - u * 0.5f + v * 0.5f, normal, new Vector2(0, 0));
        m.QuadFacing(a, b, c, d, normal);
    }
}
