/*
 * Checks Ribbon.Build, which turns a path into a strip with two vertices per distinct point, one
 * on each side. The tests measure the distance and direction between the vertices of a pair, and
 * the values that run along the path. Repeated points, very short paths and a full reversal are
 * covered because they leave a segment or corner without a direction.
 */
using System.Numerics;
using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

public class RibbonTests
{
    /// <summary>
    /// The buffer has room for each point; merged points use less, so the returned count trims the
    /// rest.
    /// </summary>
    private static RibbonVertex[] Build(Vector3[] points, float w0, float w1, RibbonFacing facing = RibbonFacing.Ground, Vector3 camera = default)
    {
        var output = new RibbonVertex[points.Length * 2];
        int n = Ribbon.Build(points, w0, w1, facing, camera, 1f, output);
        return output[..n];
    }

    private static float Width(RibbonVertex[] v, int pair) => Vector3.Distance(v[pair * 2].Position, v[pair * 2 + 1].Position);

    [Fact]
    public void WidthRunsFromStartToEndByDistanceAlongThePath()
    {
        // Uneven segments: 1 m then 3 m, so the middle point is a quarter of the way.
        Vector3[] path = [new(0, 0, 0), new(0, 0, 1), new(0, 0, 4)];

        RibbonVertex[] v = Build(path, 1.0f, 0.2f);

        Assert.Equal(6, v.Length);
        Assert.Equal(1.0f, Width(v, 0), 4);
        // At 1 m of 4 m the width is 1.0 - 0.8 * 0.25 = 0.8. Going by point number would give 0.6.
        Assert.Equal(0.8f, Width(v, 1), 4);
        Assert.Equal(0.2f, Width(v, 2), 4);
        // T is the share of the whole length, while Uv.Y here grows with the distance itself.
        Assert.Equal([0f, 0.25f, 1f], new[] { v[0].T, v[2].T, v[4].T });
        Assert.Equal([0f, 1f, 4f], new[] { v[0].Uv.Y, v[2].Uv.Y, v[4].Uv.Y });
    }

    [Fact]
    public void AGroundRibbonLiesFlatAndBendsAtCorners()
    {
        Vector3[] path = [new(0, 0.5f, 0), new(4, 0.5f, 0), new(4, 0.5f, 4)];

        RibbonVertex[] v = Build(path, 0.5f, 0.5f);

        Assert.All(v, c => Assert.Equal(0.5f, c.Position.Y, 5));
        // At the corner the cross-piece turns half way, along the diagonal.
        Vector3 across = Vector3.Normalize(v[3].Position - v[2].Position);
        // Absolute values, so either vertex of the pair may come first.
        Assert.Equal(MathF.Sqrt(0.5f), MathF.Abs(across.X), 4);
        Assert.Equal(MathF.Sqrt(0.5f), MathF.Abs(across.Z), 4);
    }

    [Fact]
    public void ACameraRibbonTurnsItsFaceToTheCamera()
    {
        Vector3[] path = [new(0, 2, 0), new(0, 2, 10)];
        var camera = new Vector3(0, 12, 5);

        RibbonVertex[] v = Build(path, 1, 1, RibbonFacing.Camera, camera);

        Vector3 across = v[1].Position - v[0].Position;
        // The cross-piece must be at right angles to the line towards the camera, or the ribbon
        // would be seen partly edge-on.
        Assert.Equal(0f, Vector3.Dot(across, camera - path[0]), 4);
        Assert.Equal(1f, across.Length(), 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void RepeatedPointsAreMergedAndTooShortPathsGiveNothing(int copies)
    {
        var path = Enumerable.Repeat(new Vector3(1, 0, 1), copies).ToArray();
        Assert.Empty(Build(path, 1, 1));

        Vector3[] withRepeats = [new(0, 0, 0), new(0, 0, 0), new(0, 0, 2), new(0, 0, 2), new(0, 0, 4)];
        RibbonVertex[] v = Build(withRepeats, 1, 1);
        // Five points with two repeats leave three distinct ones, hence six vertices.
        Assert.Equal(6, v.Length);
        Assert.All(v, c => Assert.False(float.IsNaN(c.Position.X)));
    }

    [Fact]
    public void AUTurnKeepsAFiniteWidth()
    {
        Vector3[] path = [new(0, 0, 0), new(0, 0, 2), new(0, 0, 0)];

        RibbonVertex[] v = Build(path, 0.4f, 0.4f);

        // The directions before and after the turn cancel out, so their average cannot give the
        // cross-piece.
        Assert.Equal(0.4f, Width(v, 1), 4);
    }
}
