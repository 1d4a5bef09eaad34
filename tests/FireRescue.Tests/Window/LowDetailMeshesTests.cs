/*
 * Compares the low-detail mesh of each curved primitive with its full mesh, and checks that other
 * shapes offer none.
 */
using System.Numerics;
using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

public class LowDetailMeshesTests
{
    // The far versions must save triangles, keep the bounds the culling relies on, and stay closed and outward.
    [Theory]
    [InlineData(PrimitiveKind.Cylinder, 20)]
    [InlineData(PrimitiveKind.Cone, 10)]
    [InlineData(PrimitiveKind.Sphere, 36)]
    public void CurvedShapesHaveALighterFarVersionOfTheSameSize(PrimitiveKind kind, int triangles)
    {
        MeshData full = PrimitiveMeshes.Build(kind);
        MeshData low = PrimitiveMeshes.BuildLowDetail(kind)!;

        Assert.Equal(triangles, low.TriangleCount);
        Assert.True(low.TriangleCount < full.TriangleCount);
        Assert.Equal(full.BoundingRadius(), low.BoundingRadius(), 3);
        for (int t = 0; t < low.TriangleCount; t++)
        {
            Vector3 a = low.Positions[low.Indices[t * 3]], b = low.Positions[low.Indices[t * 3 + 1]], c = low.Positions[low.Indices[t * 3 + 2]];
            // The cross product follows the winding order, so its dot with the centroid is
            // positive only for an outward face. Corners (1,0,0), (0,1,0), (0,0,1) give the normal
            // (1,1,1) and a dot of 1; swapping two gives -1.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3) > 0, $"{kind} triangle {t} faces inward");
        }
    }

    /// <summary>
    /// Null means there is no lighter version, so a caller must check before using the result.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveKind.Box)]
    [InlineData(PrimitiveKind.Capsule)]
    [InlineData(PrimitiveKind.Plane)]
    public void ShapesWithNothingToSpareHaveNone(PrimitiveKind kind) => Assert.Null(PrimitiveMeshes.BuildLowDetail(kind));
}
