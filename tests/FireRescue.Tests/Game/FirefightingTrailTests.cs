/*
 * Tests the trail of waypoints a connected hose leaves behind the firefighter, the line drawn
 * along it, and the separate route line of a level. Laid connects the hose and makes the trail
 * follow a marker instead of the character; Walk then moves that marker and steps one frame, so
 * the spacing of points is exact. The trail belongs to the running mission, which is reached
 * through static state.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Game.World;
using static FireRescue.Tests.Game.Firefighting;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class FirefightingTrailTests
{
    /// <summary>A connected truck hose whose trail follows a free marker the test moves by whole steps.</summary>
    private static (GameFixture f, PipeGenerator trail, Transform walker) Laid(int max)
    {
        var f = Site(Truck);
        f.ConnectAt(Vehicle.PipeColider);
        var trail = Trail;
        trail.MaxWaypoint = max;
        trail.distanceBetweenWaypoints = 2f;
        var walker = Mission.Gm.GameObject.Scene!.CreateObject("Walker").Transform;
        // The marker starts where the followed transform stood, so the swap itself is no movement
        // that could lay a point.
        walker.Position = trail.player!.Position;
        trail.player = walker;
        f.Step(1 / 60.0);
        return (f, trail, walker);
    }

    private static void Walk(GameFixture f, Transform walker, float metres)
    {
        walker.Position += new Vector3(metres, 0, 0);
        f.Step(1 / 60.0);
    }

    /// <summary>
    /// The pairs fit (max + 1) / 2 + 1 in whole numbers: 10 gives 6, 7 gives 5 and 3 gives 3.
    /// </summary>
    [Theory]
    [InlineData(10, 6)]
    [InlineData(7, 5)]
    [InlineData(3, 3)]
    public void ALongTrailKeepsItsOldestPointsAndItsNewest(int max, int kept)
    {
        var (f, trail, walker) = Laid(max);
        GameObject[]? early = null;
        for (int i = 0; i < 3 * max; i++)
        {
            Walk(f, walker, 2f);
            Assert.True(trail.Waypoints.Count <= max);
            // The oldest points are captured the first time the trail is full, before later steps
            // force trimming; the loop walks three times the limit so trimming happens repeatedly.
            if (trail.Waypoints.Count == max && early == null) early = trail.Waypoints.Take(kept).ToArray();
        }
        Assert.Equal(max, trail.Waypoints.Count);
        Assert.Equal(early!, trail.Waypoints.Take(kept));
        // With a limit of 10 and 6 kept, the 4 newest points lie 6, 4, 2 and 0 metres behind the
        // walker. With a limit of 3 this is zero and the loop below checks nothing.
        int newest = max - kept;
        // The newest points follow the walker one stretch apart; with a limit of 3 the newest point is the one dropped.
        for (int k = 0; k < newest; k++)
            Assert.Equal(walker.Position.X - 2f * (newest - 1 - k), trail.Waypoints[kept + k].Transform.Position.X, 3);
        // Trimmed points are gone from the scene too.
        Assert.Equal(max, f.Runtime.Find("HoseWaypoints")!.Transform.ChildCount);
    }

    [Fact]
    public void StandingStillAddsNothing_AWholeStretchAddsOne_AndTheHoseRunsFromTheSourceToTheFirefighter()
    {
        var (f, trail, walker) = Laid(10);
        Assert.Single(trail.Waypoints);
        f.Step(0.5);
        Walk(f, walker, 1.5f);
        Assert.Single(trail.Waypoints);
        // Distance counts from the last point, not per frame: 1.5 and then 0.5 metres make the
        // full stretch of 2.
        Walk(f, walker, 0.5f);
        Assert.Equal(2, trail.Waypoints.Count);
        Walk(f, walker, 1f);
        var line = trail.PipePrefab!;
        // One metre past the last point lays no waypoint, yet the line still reaches the walker.
        // Its first position is the source, standing in for waypoint 0, so two waypoints give
        // three positions.
        Assert.Equal(3, line.PositionCount);
        Assert.Equal(trail.FirstPoint!.Transform.Position, line.GetPosition(0));
        Assert.Equal(trail.Waypoints[1].Transform.Position, line.GetPosition(1));
        Assert.Equal(walker.Position, line.GetPosition(2));
    }

    [Fact]
    public void DisconnectingDestroysEveryPoint_AndConnectingAgainStartsAFreshTrailAtTheSource()
    {
        var (f, trail, walker) = Laid(10);
        for (int i = 0; i < 5; i++) Walk(f, walker, 2f);
        // Copied to an array because the trail empties its own list, and the destroyed points must
        // still be inspected.
        var old = trail.Waypoints.ToArray();
        // Despite its name, this is the call that takes the hose off; IfPipeIsNotConnected below
        // lays a new one.
        Mission.Gm.IfPipeIsConnected();
        Assert.Empty(trail.Waypoints);
        Assert.All(old, p => Assert.True(p.IsDestroyed));
        // Clearing an already empty trail must be harmless.
        trail.DestroyWaypoints();
        Assert.Empty(trail.Waypoints);

        Mission.Gm.IsCarPipeConnect = true;
        Mission.Gm.IfPipeIsNotConnected();
        Assert.Single(trail.Waypoints);
        Assert.Equal(2, trail.PipePrefab!.PositionCount);
        Assert.Equal(trail.FirstPoint!.Transform.Position, trail.PipePrefab.GetPosition(0));
    }

    [Fact]
    public void TheRouteLineRunsThroughItsPointsInOrder()
    {
        var f = Mission.Start(2);
        var route = Mission.Gm.CurrentLvlMnger!.LevelWaypoints!.GetComponent<Levelwaypointgenerator>()!;
        f.Step(1 / 60.0);
        var line = route.LevelLineRenderer!;
        Assert.Equal(route.Waypoints.Length, line.PositionCount);
        for (int i = 0; i < route.Waypoints.Length; i++)
            Assert.Equal(route.Waypoints[i].Transform.Position.X, line.GetPosition(i).X, 3);
        Assert.Equal(route.LevelPathWidth * route.WidthScale, line.StartWidth);
        // Moving a point after the line was drawn shows that the line follows its waypoints on
        // later frames and is not fixed at the start.
        route.Waypoints[1].Transform.Position += new Vector3(0, 0, 3);
        f.Step(1 / 60.0);
        Assert.Equal(route.Waypoints[1].Transform.Position.Z, line.GetPosition(1).Z, 3);
    }
}
