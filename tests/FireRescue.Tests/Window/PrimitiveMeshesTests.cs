/*
 * Checks the meshes that PrimitiveMeshes builds for each kind: size and triangle count, valid
 * vertex data, and the side their triangles face. Solids are tested against their own centre and
 * flat shapes against a fixed direction. The last test ties the mesh kinds to the engine's
 * Primitive enum, because one is cast to the other by number.
 */
using System.Numerics;
using FireRescue.Engine.Raylib;
using FireRescue.Engine.Rendering;

namespace FireRescue.Tests.Window;

public class PrimitiveMeshesTests
{
    [Theory]
    [InlineData(PrimitiveKind.Box, 12, 0.866f)]
    [InlineData(PrimitiveKind.Cylinder, 28, 0.707f)]
    [InlineData(PrimitiveKind.Cone, 14, 0.707f)]
    [InlineData(PrimitiveKind.Sphere, 80, 0.5f)]
    [InlineData(PrimitiveKind.Capsule, 64, 1f)]
    [InlineData(PrimitiveKind.Plane, 2, 0.707f)]
    [InlineData(PrimitiveKind.Quad, 2, 0.707f)]
    [InlineData(PrimitiveKind.Wedge, 8, 0.866f)]
    public void ShapesStayLowPolyAndFitTheirDocumentedSize(PrimitiveKind kind, int triangles, float radius)
    {
        MeshData m = PrimitiveMeshes.Build(kind);

        Assert.Equal(triangles, m.TriangleCount);
        // Compared to two decimals. 0.866 is half the diagonal of a unit cube, and 0.707 half that
        // of a unit square.
        Assert.Equal(radius, m.BoundingRadius(), 2);
        // An index outside this range would point at a vertex that does not exist.
        Assert.All(m.Indices, i => Assert.InRange(i, 0, m.VertexCount - 1));
        Assert.All(m.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(m.TexCoords, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1));
    }

    // Every solid is convex around its centre, so each triangle must face away from the origin;
    // a single inward triangle would be culled and leave a hole.
    [Theory]
    [InlineData(PrimitiveKind.Box)]
    [InlineData(PrimitiveKind.Cylinder)]
    [InlineData(PrimitiveKind.Cone)]
    [InlineData(PrimitiveKind.Sphere)]
    [InlineData(PrimitiveKind.Capsule)]
    [InlineData(PrimitiveKind.Wedge)]
    public void EveryTriangleOfASolidFacesOutward(PrimitiveKind kind)
    {
        MeshData m = PrimitiveMeshes.Build(kind);
        for (int t = 0; t < m.TriangleCount; t++)
        {
            Vector3 a = m.Positions[m.Indices[t * 3]], b = m.Positions[m.Indices[t * 3 + 1]], c = m.Positions[m.Indices[t * 3 + 2]];
            // The direction comes from the order of the corners, so swapping two of them turns the
            // face round.
            Vector3 face = Vector3.Cross(b - a, c - a);
            Vector3 centroid = (a + b + c) / 3;
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{kind} triangle {t} faces inward");
            // Vertex normals lean the same way as the face they belong to.
            Assert.True(Vector3.Dot(m.Normals[m.Indices[t * 3]], face) > 0, $"{kind} triangle {t} has a normal against its face");
        }
    }

    [Theory]
    [InlineData(PrimitiveKind.Plane, 0, 1, 0)]
    [InlineData(PrimitiveKind.Quad, 0, 0, 1)]
    public void FlatShapesFaceTheirSide(PrimitiveKind kind, float x, float y, float z)
    {
        MeshData m = PrimitiveMeshes.Build(kind);
        var expected = new Vector3(x, y, z);
        for (int t = 0; t < m.TriangleCount; t++)
        {
            Vector3 a = m.Positions[m.Indices[t * 3]], b = m.Positions[m.Indices[t * 3 + 1]], c = m.Positions[m.Indices[t * 3 + 2]];
            // A flat sheet encloses nothing, so the outward test does not apply. A dot of 1 means
            // the face points exactly the expected way, and -1 would mean it shows its back.
            Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(Vector3.Cross(b - a, c - a)), expected), 4);
        }
    }

    [Fact]
    public void KindsLineUpWithTheEnginesPrimitives()
    {
        Assert.Equal(Enum.GetNames<Primitive>(), Enum.GetNames<PrimitiveKind>());
        // Equal name lists do not prove equal numbers: A=0, B=1 and A=0, B=2 list the same names,
        // yet casting 1 would miss B. This loop checks the cast itself.
        foreach (Primitive p in Enum.GetValues<Primitive>())
            Assert.Equal(p.ToString(), ((PrimitiveKind)(int)p).ToString());
    }
}
