/*
 * Checks rays, segment casts and sphere overlaps against a small fixed town. Town places one
 * collider of each shape, on several layers, at spots far enough apart for a test to aim at one of
 * them. The tests query the world directly, mostly without stepping it, and compare names, points
 * and distances. Masks are bit sets with one bit per layer, so ~(1 << layer) leaves a single layer
 * out. One test steps the world to show when a moved collider becomes visible to queries.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Tests.Physics;

public class QueryTests
{
    /// <summary>A road (top at 0), a roof at 3 m over a building, a sign at 5 m on Props, a trigger zone and a ball.</summary>
    private static PhysicsScene Town()
    {
        var p = new PhysicsScene();
        p.Box("Road", new Vector3(0, -0.1f, 0), new Vector3(2000, 0.2f, 2000), layer: Layers.Ground);
        p.Box("House", new Vector3(10, 1.5f, 0), new Vector3(4, 3, 4), yaw: 30, layer: Layers.Building);
        p.Box("Sign", new Vector3(10, 5, 0), new Vector3(1, 0.2f, 1), layer: Layers.Props);
        p.Box("Zone", new Vector3(-10, 1, 0), new Vector3(4, 2, 4), trigger: true, layer: Layers.Fire);
        var ball = p.Object("Ball", new Vector3(0, 1, 10));
        ball.AddComponent<SphereCollider>().Radius = 1;
        var pole = p.Object("Pole", new Vector3(0, 2, -10));
        var cap = pole.AddComponent<CapsuleCollider>();
        cap.Radius = 0.5f;
        cap.Height = 4;
        return p;
    }

    [Theory]
    [InlineData(10f, 0f, Layers.AllLayers, "Sign", 5.1f)]
    [InlineData(10f, 0f, ~(1 << Layers.Props), "House", 3f)]
    [InlineData(11f, 1.5f, ~(1 << Layers.Props), "House", 3f)]
    [InlineData(10f, 0f, 1 << Layers.Ground, "Road", 0f)]
    [InlineData(10f, 0f, 1 << Layers.Water, null, 0f)]
    [InlineData(40f, 40f, ~(1 << Layers.Ground), null, 0f)]
    [InlineData(-10f, 0f, Layers.AllLayers, "Road", 0f)]
    [InlineData(0f, 10f, Layers.AllLayers, "Ball", 2f)]
    [InlineData(0.1f, -10f, Layers.AllLayers, "Pole", 4f)]
    public void DownwardRayFindsTheHighestMaskedTop(float x, float z, int mask, string? expected, float top)
    {
        var p = Town();
        bool hit = p.World.Raycast(new Vector3(x, 50, z), -Vector3.UnitY, out var h, float.PositiveInfinity, mask);
        Assert.Equal(expected != null, hit);
        if (!hit) return;
        Assert.Equal(expected, h.GameObject.Name);
        Assert.Equal(top, h.Point.Y, 0.15f);
        // The ray starts at y = 50 and points straight down, so distance and height must add up to
        // 50.
        Assert.Equal(50 - h.Point.Y, h.Distance, 3);
        Assert.True(h.Normal.Y > 0.9f);
    }

    [Theory]
    // From the west along +X at 1 m: the turned house's wall, not the sign above it.
    [InlineData(-5f, 1f, 0f, 1f, 0f, 0f, "House", false)]
    // The same line from inside the house sees nothing of the house itself, only further on.
    [InlineData(10f, 1f, 0f, 1f, 0f, 0f, null, false)]
    // Triggers are seen only when asked for.
    [InlineData(-20f, 1f, 0f, 1f, 0f, 0f, "House", false)]
    [InlineData(-20f, 1f, 0f, 1f, 0f, 0f, "Zone", true)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f, "Ball", false)]
    [InlineData(0f, 1f, 0f, 0f, 0f, -1f, "Pole", false)]
    [InlineData(0f, 3.5f, 0f, 0f, 0f, -1f, "Pole", false)]
    [InlineData(0f, 4.6f, 0f, 0f, 0f, -1f, null, false)]
    public void RaysHitTheNearestShapeFromOutside(float ox, float oy, float oz, float dx, float dy, float dz, string? expected, bool triggers)
    {
        var p = Town();
        bool hit = p.World.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), out var h, 100f, ~(1 << Layers.Ground), triggers);
        Assert.Equal(expected, hit ? h.GameObject.Name : null);
    }

    /// <summary>
    /// With radius 1, any height up to 2 gives a sphere of radius 1 around the centre at y = 1.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(1f)]
    public void ACapsuleNoTallerThanItsWidthIsASphere(float height)
    {
        var p = new PhysicsScene();
        var cap = p.Object("Bollard", new Vector3(0, 1, 0)).AddComponent<CapsuleCollider>();
        cap.Radius = 1;
        cap.Height = height;
        Assert.True(p.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var down));
        Assert.Equal(2f, down.Point.Y, 3);
        Assert.True(p.World.Raycast(new Vector3(-5, 1.5f, 0), Vector3.UnitX, out var side));
        // The ray passes 0.5 m above the centre, so it meets the sphere at x = -sqrt(1 - 0.25),
        // about -0.866.
        Assert.Equal(-MathF.Sqrt(0.75f), side.Point.X, 3);
    }

    [Fact]
    public void RayHitReportsPointNormalAndDistanceOnAFace()
    {
        var p = Town();
        // The direction is 3 long on purpose: the distance must still be in metres (4, from x = -5
        // to -1), not in multiples of the direction.
        Assert.True(p.World.Raycast(new Vector3(-5, 1, 10), Vector3.UnitX * 3, out var h));
        Assert.Equal("Ball", h.GameObject.Name);
        Assert.Equal(4f, h.Distance, 3);
        Assert.Equal(new Vector3(-1, 1, 10), h.Point);
        Assert.Equal(-1f, h.Normal.X, 3);
        Assert.Same(h.Collider.Transform, h.Transform);
    }

    [Theory]
    [InlineData(7f, 1f, 0f, 8.5f, 1f, 0f, true)]
    [InlineData(5f, 1f, 0f, 6f, 1f, 0f, false)]
    [InlineData(0f, 1f, 7f, 0f, 1f, 8.9f, false)]
    [InlineData(0f, 1f, 7f, 0f, 1f, 9.1f, true)]
    public void SegmentCastStopsAtItsEnd(float ax, float ay, float az, float bx, float by, float bz, bool hits)
    {
        var p = Town();
        Assert.Equal(hits, p.World.SegmentCast(new Vector3(ax, ay, az), new Vector3(bx, by, bz), Layers.AllLayers, false, out _));
    }

    [Fact]
    public void OverlapSphereListsTouchingCollidersInEnableOrder()
    {
        var p = Town();
        var found = new Collider[8];
        // Nearest distances are 1 m to the road, 5 m to the zone and about 5.4 m to the ball's
        // surface. The house and the pole are beyond 6 m.
        int n = p.World.OverlapSphere(new Vector3(-4, 1, 5), 6f, found, Layers.AllLayers, hitTriggers: true);
        Assert.Equal(new[] { "Road", "Zone", "Ball" }, found.Take(n).Select(c => c.GameObject.Name));
        n = p.World.OverlapSphere(new Vector3(-4, 1, 5), 6f, found, ~(1 << Layers.Ground), hitTriggers: false);
        // Only the first n entries count, since the array still holds results of the earlier
        // query.
        Assert.Equal(new[] { "Ball" }, found.Take(n).Select(c => c.GameObject.Name));
        // Three colliders touch the sphere, but the count is capped at the length of the buffer.
        Assert.Equal(1, p.World.OverlapSphere(new Vector3(-4, 1, 5), 6f, new Collider[1], Layers.AllLayers, true));
    }

    [Fact]
    public void QueriesSeeAMovedStaticColliderAfterTheNextStep()
    {
        var p = Town().Steps(1);
        var sign = p.Runtime.Find("Sign")!;
        sign.Transform.Position = new Vector3(30, 5, 30);
        // Queries work on the shapes as of the last step, so the moved sign is not found at its
        // new place yet.
        Assert.False(p.World.Raycast(new Vector3(30, 50, 30), -Vector3.UnitY, out _, 100, 1 << Layers.Props));
        p.Steps(1);
        Assert.True(p.World.Raycast(new Vector3(30, 50, 30), -Vector3.UnitY, out var h, 100, 1 << Layers.Props));
        Assert.Equal("Sign", h.GameObject.Name);
        Assert.False(p.World.Raycast(new Vector3(10, 50, 0), -Vector3.UnitY, out _, 100, 1 << Layers.Props));
    }
}
