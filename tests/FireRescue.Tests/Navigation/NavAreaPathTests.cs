/*
 * Checks the paths NavArea.FindPath writes into a NavPath: where they turn, how long they are, and
 * which status they get. Each test bakes an area from a few obstacles, asks for one path and
 * compares its corners with positions worked out by hand from the obstacles grown by the agent
 * radius. Partial and invalid results have their own tests. The last test replaces hand-made cases
 * with random maps and uses a plain grid search as an independent yardstick.
 */
using System.Numerics;
using FireRescue.Engine.Navigation;
using static FireRescue.Tests.Navigation.NavFixtures;

namespace FireRescue.Tests.Navigation;

public class NavAreaPathTests
{
    [Fact]
    public void PathAroundABoxTurnsExactlyAtItsGrownCorners()
    {
        // A 4 x 4 m box grown by the 0.5 m radius: corners at ±2.5.
        NavArea area = Bake(20, NavObstacle.Box(Vector2.Zero, new Vector2(2, 2)));
        var path = new NavPath();

        Assert.True(area.FindPath(P(-8, 1), P(8, 1), path));

        // Four corners are the two ends and two turns. The ends lie at z = 1, nearer the top edge,
        // so the path goes over the top and not below.
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(4, path.CornerCount);
        AssertNear(P(-8, 1), path.Corners[0], 1e-4f);
        AssertNear(P(-2.5f, 2.5f), path.Corners[1], 0.01f);
        AssertNear(P(2.5f, 2.5f), path.Corners[2], 0.01f);
        AssertNear(P(8, 1), path.Corners[3], 1e-4f);
        // Two equal slanted legs of about 5.70 m and the 5 m along the box's top, about 16.40 m in
        // all.
        float expected = 2 * Vector2.Distance(new(-8, 1), new(-2.5f, 2.5f)) + 5f;
        Assert.Equal(expected, path.Length, 0.02f);
    }

    [Fact]
    public void PathAroundATurnedBoxHugsItsOutlineWithoutGridSteps()
    {
        // Turned 45 degrees the grown box is a diamond whose top corner is at z = 2.5·√2.
        NavArea area = Bake(20, NavObstacle.Box(Vector2.Zero, new Vector2(2, 2), 45f));
        var path = new NavPath();

        Assert.True(area.FindPath(P(-10, 0.5f), P(10, 0.5f), path));

        AssertLegsClear(area, path);
        float top = 2.5f * MathF.Sqrt(2);
        float straightOverTop = 2 * Vector2.Distance(new(-10, 0.5f), new(0, top));
        // Cells the grown outline touches are blocked, so the walk keeps up to one cell further off than the outline.
        float cellDiagonal = 0.5f * MathF.Sqrt(2);
        // With top at about 3.54, the ideal way is about 20.90 m; two cell diagonals of 0.71 m
        // allow up to about 22.32 m.
        Assert.InRange(path.Length, straightOverTop - 0.05f, straightOverTop + 2 * cellDiagonal);
        Assert.InRange(path.CornerCount, 3, 5);
        // The range leaves out both ends, so only the turns have to lie near the diamond's tip.
        foreach (Vector3 corner in path.Corners[1..^1])
        {
            Assert.InRange(MathF.Abs(corner.X), 0f, cellDiagonal);
            Assert.InRange(corner.Z, top - 0.01f, top + cellDiagonal);
        }
    }

    [Theory]
    [InlineData(-18f, 0f, 18f, 0f)]
    [InlineData(-18f, -0.9f, 18f, 0.9f)]
    [InlineData(18f, 0.5f, -18f, -0.5f)]
    public void AStraightCorridorGivesJustTheTwoEnds(float sx, float sz, float ex, float ez)
    {
        // Walls at z = ±2.5 leave a corridor whose walkable middle is |z| < 1.5.
        NavArea area = Bake(20,
            NavObstacle.Box(new Vector2(0, 3), new Vector2(20, 0.5f)),
            NavObstacle.Box(new Vector2(0, -3), new Vector2(20, 0.5f)));
        var path = new NavPath();

        Assert.True(area.FindPath(P(sx, sz), P(ex, ez), path));

        // The slanted cases cross rows of grid cells, so two corners show that the steps between
        // cells were pulled into one straight line.
        Assert.Equal(2, path.CornerCount);
        Assert.Equal(Vector2.Distance(new(sx, sz), new(ex, ez)), path.Length, 1e-3f);
    }

    [Fact]
    public void AWalkThroughADoorwayTurnsAtBothDoorPosts()
    {
        // A wall along x = 0 with a 3 m gap at z in [4, 7] (grown: [4.5, 6.5]).
        NavArea area = Bake(20,
            NavObstacle.Box(new Vector2(0, -8), new Vector2(0.5f, 12)),
            NavObstacle.Box(new Vector2(0, 13.5f), new Vector2(0.5f, 6.5f)));
        var path = new NavPath();

        // The straight line between these ends passes x = -1 at z = 4.25 and x = 1 at z = 6.75. It
        // misses the grown gap by 0.25 m at each post, which is why the path must bend at both.
        Assert.True(area.FindPath(P(-6, -2), P(6, 13), path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(4, path.CornerCount);
        AssertNear(P(-1, 4.5f), path.Corners[1], 0.01f);
        AssertNear(P(1, 6.5f), path.Corners[2], 0.01f);
    }

    [Fact]
    public void AnEndInsideAClosedRoomGivesAPartialPathToTheNearestReachablePoint()
    {
        // Walls of the room grow to cover |x|, |z| in [4, 6]; the outside starts beyond 6.
        NavArea area = Bake(20, Room(5));
        var path = new NavPath();

        Assert.False(area.IsReachable(P(-15, 0), P(-2, 0)));
        // FindPath still returns true for a partial path, so callers have to read Status to learn
        // whether the end was reached.
        Assert.True(area.FindPath(P(-15, 0), P(-2, 0), path));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        AssertNear(P(-6, 0), path.Corners[^1], 0.05f);
        AssertLegsClear(area, path);
    }

    [Fact]
    public void AnEndInsideAnObstacleEndsPartiallyAtTheObstacleEdge()
    {
        NavArea area = Bake(20, NavObstacle.Circle(new Vector2(5, 0), 2));
        var path = new NavPath();

        Assert.True(area.FindPath(P(-5, 0), P(4, 0), path));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(2, path.CornerCount);
        // The circle's radius of 2 grows to 2.5, putting its near edge at x = 2.5. The tolerance
        // of 0.5 m is one cell, since a round edge does not follow the grid.
        AssertNear(P(2.5f, 0), path.Corners[1], 0.5f);
    }

    [Fact]
    public void AStartInsideAnObstacleSnapsToTheNearestWalkableCell()
    {
        NavArea area = Bake(20, NavObstacle.Box(Vector2.Zero, new Vector2(2, 2)));
        var path = new NavPath();

        Assert.True(area.FindPath(P(1.8f, 0), P(10, 0), path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The path begins at the snapped point and not at the requested one: x = 1.8 lies inside
        // the box, whose nearest grown edge is at x = 2.5.
        Assert.True(area.IsWalkable(path.Corners[0]));
        AssertNear(P(2.5f, 0), path.Corners[0], 0.01f);
        AssertNear(P(10, 0), path.Corners[^1], 1e-4f);
    }

    [Theory]
    [InlineData(-25f, 0f)]
    [InlineData(0f, 20.5f)]
    [InlineData(float.NaN, 0f)]
    public void AStartOutsideTheAreaGivesNoPath(float x, float z)
    {
        NavArea area = Bake(20);
        var path = new NavPath();
        // Fills the path with a good result first, so the checks below show that a failed search
        // clears the old corners and status.
        area.FindPath(P(0, 0), P(5, 5), path);

        Assert.False(area.FindPath(P(x, z), P(5, 5), path));

        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void CornersKeepTheStartHeight()
    {
        NavArea area = Bake(20, NavObstacle.Box(Vector2.Zero, new Vector2(2, 2)));
        var path = new NavPath();

        // Start and end get different heights; each corner must take 3.25 from the start, and the
        // end's -7 is ignored.
        area.FindPath(new Vector3(-8, 3.25f, 1), new Vector3(8, -7f, 1), path);

        foreach (Vector3 c in path.Corners)
        {
            Assert.Equal(3.25f, c.Y);
        }
    }

    [Fact]
    public void PathsOnRandomMapsAreClearAndNeverLongerThanTheBestGridWalk()
    {
        // The fixed seed repeats the same sequence of maps, so a failure can be reproduced from
        // its map number.
        var rng = new Random(1234);
        var path = new NavPath();
        int compared = 0;
        for (int map = 0; map < 40; map++)
        {
            var obstacles = new List<NavObstacle>();
            // Three to 24 obstacles, as the upper bound of Next is exclusive. They may overlap or
            // reach past the area's border.
            for (int k = rng.Next(3, 25); k > 0; k--)
            {
                var c = new Vector2(rng.NextSingle() * 30 - 15, rng.NextSingle() * 30 - 15);
                obstacles.Add(rng.Next(3) == 0
                    ? NavObstacle.Circle(c, rng.NextSingle() * 3)
                    : NavObstacle.Box(c, new Vector2(rng.NextSingle() * 4, rng.NextSingle() * 4), rng.NextSingle() * 360));
            }

            NavArea area = Bake(15, obstacles.ToArray());
            for (int q = 0; q < 15; q++)
            {
                int sx = rng.Next(area.GridWidth), sz = rng.Next(area.GridHeight);
                int ex = rng.Next(area.GridWidth), ez = rng.Next(area.GridHeight);
                // Blocked cells are skipped because a snapped end would no longer match the cells
                // that the reference search starts from.
                if (!area.IsCellWalkable(sx, sz) || !area.IsCellWalkable(ex, ez)) continue;

                // The reference counts in cells, so the cell size turns its cost into metres.
                // Infinity means that no walk exists, which must agree with IsReachable.
                double best = ReferenceGridCost(area, sx, sz, ex, ez) * area.Settings.CellSize;
                Assert.True(area.FindPath(area.CellCenter(sx, sz), area.CellCenter(ex, ez), path));
                Assert.Equal(double.IsInfinity(best), !area.IsReachable(area.CellCenter(sx, sz), area.CellCenter(ex, ez)));
                if (double.IsInfinity(best))
                {
                    Assert.Equal(NavPathStatus.Partial, path.Status);
                    continue;
                }

                Assert.Equal(NavPathStatus.Complete, path.Status);
                // A grid walk is itself a possible way, so a path free to cut corners must not be
                // longer; 1e-3 absorbs rounding.
                Assert.True(path.Length <= best + 1e-3, $"map {map}: {path.Length} m against a grid walk of {best} m");
                AssertLegsClear(area, path);
                compared++;
            }
        }

        // Of 600 queries at most, over 200 must get as far as the length comparison, so skipped
        // cells and unreachable ends cannot leave the test empty.
        Assert.True(compared > 200);
    }
}
