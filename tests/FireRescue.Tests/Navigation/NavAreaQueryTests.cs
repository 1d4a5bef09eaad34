/*
 * Checks the questions a baked NavArea answers without building a path: whether a point is
 * walkable, whether two points connect, whether a straight walk is blocked, and where the nearest
 * walkable point lies. The points are chosen just inside or outside obstacle edges grown by the
 * 0.5 m agent radius, so a change to the growth or the cell rules shows up here first.
 */
using System.Numerics;
using FireRescue.Engine.Navigation;
using static FireRescue.Tests.Navigation.NavFixtures;

namespace FireRescue.Tests.Navigation;

public class NavAreaQueryTests
{
    [Fact]
    public void ObstaclesGrowByTheAgentRadiusAndTouchingEdgesStayWalkable()
    {
        // Half sizes of 2 and 1 grow to 2.5 and 1.5, and the circle's radius to 1.5, so its edge
        // above the centre is at z = 7.5. The points lie 0.05 to 0.1 m either side.
        NavArea area = Bake(10, NavObstacle.Box(Vector2.Zero, new Vector2(2, 1)), NavObstacle.Circle(new Vector2(6, 6), 1));

        Assert.False(area.IsWalkable(P(2.4f, 0)));
        Assert.True(area.IsWalkable(P(2.55f, 0)));
        Assert.False(area.IsWalkable(P(0, 1.45f)));
        Assert.True(area.IsWalkable(P(0, 1.55f)));
        Assert.False(area.IsWalkable(P(6, 7.4f)));
        Assert.True(area.IsWalkable(P(6, 7.6f)));
        Assert.False(area.IsWalkable(P(10.5f, 0)));
    }

    [Fact]
    public void ATurnedBoxBlocksAlongItsOwnAxes()
    {
        // Long along local X, turned 90 degrees: local X now runs along world -Z.
        NavArea area = Bake(10, NavObstacle.Box(Vector2.Zero, new Vector2(4, 0.5f), 90f));

        Assert.False(area.IsWalkable(P(0, 4)));
        Assert.False(area.IsWalkable(P(0, -4)));
        // The thin side of 0.5 m grows to 1 m along world X, so x = 2 is free; an unturned box
        // would block it.
        Assert.True(area.IsWalkable(P(2, 0)));
    }

    [Fact]
    public void ReachabilitySeparatesAClosedRoomFromTheOutside()
    {
        NavArea area = Bake(20, Room(5));

        // One component for the inside and one for the outside; the blocked walls between them
        // count as none.
        Assert.Equal(2, area.ComponentCount);
        Assert.True(area.IsReachable(P(-15, -15), P(15, 15)));
        Assert.True(area.IsReachable(P(-1, -1), P(2, 3)));
        Assert.False(area.IsReachable(P(-15, 0), P(0, 0)));
        // This end lies in the wall itself, so it belongs to neither side.
        Assert.False(area.IsReachable(P(-15, 0), P(-5, 0)));
    }

    [Theory]
    [InlineData(-8f, 1f, 8f, 1f, true)]
    [InlineData(-8f, 3f, 8f, 3f, false)]
    [InlineData(-8f, 2.5f, 8f, 2.5f, true)]
    [InlineData(0f, 0f, 8f, 8f, true)]
    [InlineData(-8f, 8f, 8f, 25f, true)]
    public void RaycastReportsBlockedWalks(float ax, float az, float bx, float bz, bool blocked)
    {
        NavArea area = Bake(20, NavObstacle.Box(Vector2.Zero, new Vector2(2, 2)));

        // A walk exactly along the grown edge at z = 2.5 counts as blocked, while z = 3 is clear.
        // Starting inside the box or ending outside the area, as at z = 25, is blocked as well.
        Assert.Equal(blocked, area.Raycast(P(ax, az), P(bx, bz)));
    }

    [Theory]
    [InlineData(1f, 0.4f, false)]
    [InlineData(1f, 2f, true)]
    [InlineData(5f, 0.1f, true)]
    public void SamplePositionFindsTheNearestWalkablePointWithinReach(float x, float maxDistance, bool found)
    {
        NavArea area = Bake(20, NavObstacle.Box(Vector2.Zero, new Vector2(2, 2)));

        // From x = 1 the nearest free point is at 2.5, 1.5 m away: a reach of 0.4 fails and 2
        // succeeds. At x = 5 the point is already walkable and comes back unchanged.
        Assert.Equal(found, area.SamplePosition(new Vector3(x, 1.5f, 0), maxDistance, out Vector3 hit));

        if (found)
        {
            Assert.True(area.IsWalkable(hit));
            Assert.Equal(1.5f, hit.Y);
            AssertNear(x > 2.5f ? P(x, 0) : P(2.5f, 0), hit, 0.01f);
        }
    }
}
