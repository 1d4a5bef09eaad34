/*
 * Checks how a follower drives along a spline: starting, pausing, looping, ending and restarting,
 * and how a path collects its points. Scene builds a square route with a car on it and hands back
 * the engine fixture, the path and the car. The tests then call the car's methods and advance time
 * through the fixture. Expected distances come from the speed of 5 m/s, so two seconds of driving
 * are 10 m along the curve.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Paths;
using FireRescue.Tests.Core;

namespace FireRescue.Tests.Paths;

public class SplineFollowerTests
{
    private static readonly Vector3[] Loop = [new(0, 0, 0), new(40, 0, 0), new(40, 0, 40), new(0, 0, 40)];

    /// <summary>
    /// The builder lambda fills the two captured locals while the scene loads, so they are only
    /// valid after Load. The one frame that follows runs before a test touches the car.
    /// </summary>
    private static (EngineFixture f, SplinePath path, SplineFollower car) Scene(bool closed, bool loop = true, int startPoint = 0)
    {
        SplinePath path = null!;
        SplineFollower car = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            path = s.CreateObject("Route").AddComponent<SplinePath>();
            path.Points.AddRange(Loop);
            path.Closed = closed;
            car = s.CreateObject("Car").AddComponent<SplineFollower>();
            car.Path = path;
            car.Speed = 5f;
            car.Loop = loop;
            car.StartPointIndex = startPoint;
        }).Load("S").Frames(1);
        return (f, path, car);
    }

    [Fact]
    public void AFollowerStartsAtItsStartPointAndMovesAtItsSpeed()
    {
        var (f, path, car) = Scene(closed: true, startPoint: 2);

        car.StartFollowing();
        Assert.True(Vector3.Distance(Loop[2], car.Transform.Position) < 1e-3f);

        f.Seconds(2);
        // Distance is measured from the curve's first point, not from the start point, so the
        // start point's own distance is added to the 10 m driven.
        float expected = path.Curve.GetPointDistance(2) + 10f;
        Assert.Equal(expected, car.Distance, 1e-3f);
        Assert.True(Vector3.Distance(path.Curve.GetPosition(expected), car.Transform.Position) < 1e-3f);
        Assert.True(Vector3.Dot(car.Transform.Forward, path.Curve.GetTangent(expected)) > 0.9999f);
    }

    [Fact]
    public void APausedFollowerResumesFromWhereItStopped()
    {
        var (f, _, car) = Scene(closed: true);
        car.StartFollowing();
        f.Seconds(1);

        car.Pause();
        Vector3 held = car.Transform.Position;
        f.Seconds(3);
        Assert.True(car.IsPaused);
        Assert.Equal(held, car.Transform.Position);

        // Resuming must not jump: the position is compared before any time passes. The 3 paused
        // seconds do not count, so 1 s before and 1 s after give 10 m.
        car.Resume();
        Assert.Equal(held, car.Transform.Position);
        f.Seconds(1);
        Assert.Equal(10f, car.Distance, 1e-3f);
    }

    [Fact]
    public void APauseWithATimeLimitEndsByItself()
    {
        var (f, _, car) = Scene(closed: true);
        car.StartFollowing();
        car.Pause(1f);

        f.Seconds(0.5);
        Assert.True(car.IsPaused);
        f.Seconds(1.5);
        Assert.False(car.IsPaused);
        // Of the 2 s since the pause began, 1 s was spent waiting, which leaves 1 s of driving or
        // 5 m. The range allows about two frames of 5/60 = 0.083 m either way.
        Assert.InRange(car.Distance, 4.8f, 5.2f);
    }

    [Fact]
    public void AFollowerStandsStillWhileTheClockIsStopped()
    {
        var (f, _, car) = Scene(closed: true);
        car.StartFollowing();
        f.Seconds(1);
        Vector3 at = car.Transform.Position;

        // A time scale of zero halts the car without marking it as paused.
        f.Runtime.Time.TimeScale = 0f;
        f.Seconds(2);

        Assert.False(car.IsPaused);
        Assert.Equal(at, car.Transform.Position);
    }

    [Fact]
    public void AClosedPathIsDrivenRoundAndRound()
    {
        var (f, path, car) = Scene(closed: true);
        car.StartFollowing();
        float lap = path.Curve.Length;

        // One lap plus 2 s: Distance wraps at the lap length, so it reads 10 m again and not lap +
        // 10.
        f.Seconds(lap / 5f + 2f);

        Assert.True(car.IsFollowing);
        Assert.Equal(10f, car.Distance, 0.05f);
    }

    [Fact]
    public void AClosedPathWithoutLoopEndsBackAtTheStartPoint()
    {
        var (f, path, car) = Scene(closed: true, loop: false, startPoint: 1);
        car.StartFollowing();

        // The extra 2 s would carry the car 10 m beyond the start point if it did not stop there.
        f.Seconds(path.Curve.Length / 5f + 2f);

        Assert.False(car.IsFollowing);
        Assert.True(Vector3.Distance(Loop[1], car.Transform.Position) < 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOpenPathEndsAtItsLastPointOrStartsAgainWithLoop(bool loop)
    {
        var (f, path, car) = Scene(closed: false, loop);
        car.StartFollowing();

        // One second past the end: a looping car is 5 m into its second run, the other rests on
        // the last point.
        f.Seconds(path.Curve.Length / 5f + 1f);

        Assert.Equal(loop, car.IsFollowing);
        if (loop)
        {
            Assert.Equal(5f, car.Distance, 0.05f);
        }
        else
        {
            Assert.True(Vector3.Distance(Loop[^1], car.Transform.Position) < 1e-3f);
        }
    }

    [Fact]
    public void RestartGoesBackToTheStartPointAndANewStartPointCanBeGiven()
    {
        var (f, _, car) = Scene(closed: true, startPoint: 1);
        car.StartFollowing();
        f.Seconds(3);
        car.Pause();

        car.Restart();
        Assert.False(car.IsPaused);
        Assert.True(Vector3.Distance(Loop[1], car.Transform.Position) < 1e-3f);

        // The new index is taken up by StartFollowing itself, with no frame run in between.
        car.StartPointIndex = 3;
        car.StartFollowing();
        Assert.True(Vector3.Distance(Loop[3], car.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void APathWithoutPointsTakesItsChildrenInOrder()
    {
        SplinePath path = null!;
        new EngineFixture().Scene("S", s =>
        {
            GameObject route = s.CreateObject("Route");
            route.Transform.Position = new Vector3(100, 0, 0);
            foreach (Vector3 p in Loop)
            {
                // Points are placed relative to the route at x = 100, so the third child, (40, 0,
                // 40), must appear on the curve at (140, 0, 40).
                s.CreateObject("Point", route.Transform).Transform.LocalPosition = p;
            }

            path = route.AddComponent<SplinePath>();
            path.Closed = true;
        }).Load("S");

        Assert.Equal(4, path.PointCount);
        Assert.True(Vector3.Distance(new Vector3(140, 0, 40), path.Curve.GetPosition(path.Curve.GetPointDistance(2))) < 1e-3f);
    }
}
