/*
 * Runs a navigation agent inside a small engine scene and checks where it ends up after a known
 * amount of game time. Scene builds the ground surface, the obstacles and one agent at 4 m/s,
 * loads them and runs one frame; each test then sets a destination or warps and advances the
 * clock. Expected positions follow from speed times time and from obstacles standing off the agent
 * by its radius of 0.5.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Navigation;
using FireRescue.Tests.Core;
using static FireRescue.Tests.Navigation.NavFixtures;

namespace FireRescue.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// The agent is assigned inside the scene callback, so it can be used only after Load has run
    /// that callback. With withSurface false no ground is created and any obstacles passed are
    /// ignored.
    /// </summary>
    private static (EngineFixture f, NavMeshAgent agent) Scene(Vector3 start, bool withSurface = true, params NavObstacle[] obstacles)
    {
        NavMeshAgent agent = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            if (withSurface)
            {
                var surface = s.CreateObject("Ground").AddComponent<NavSurface>();
                surface.Settings = new NavBakeSettings(new Vector2(-20), new Vector2(20)) { AgentRadius = Radius };
                surface.Obstacles.AddRange(obstacles);
            }

            GameObject person = s.CreateObject("Person");
            person.Transform.Position = start;
            agent = person.AddComponent<NavMeshAgent>();
            agent.Speed = 4f;
        }).Load("S").Frames(1);
        return (f, agent);
    }

    [Fact]
    public void AnAgentWalksAroundAnObstacleAndStopsAtItsStoppingDistance()
    {
        // The start height of 0.7 shows that walking leaves Y alone, although the destination lies
        // at 0.
        var (f, agent) = Scene(new Vector3(-8, 0.7f, 1), true, NavObstacle.Box(Vector2.Zero, new Vector2(2, 2)));
        NavArea area = f.Runtime.GetSystem<NavigationService>().Area!;
        agent.StoppingDistance = 1f;

        Assert.True(agent.SetDestination(new Vector3(8, 0, 1)));
        // The way round the grown box is about 16.4 m; less the stopping distance that is some 3.9
        // s of walking, so the loop also covers a long stand at the end.
        for (int i = 0; i < 10 * 60; i++)
        {
            f.Frames(1);
            Assert.True(area.IsWalkable(agent.Transform.Position), $"frame {i}: {agent.Transform.Position} is inside the box");
        }

        Vector3 p = agent.Transform.Position;
        Assert.True(agent.HasArrived);
        // Arriving does not discard the path, which is why RemainingDistance can still be read as
        // the stopping distance.
        Assert.True(agent.HasPath);
        Assert.Equal(1f, agent.RemainingDistance, 1e-3f);
        Assert.Equal(1f, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(8, 1)), 1e-3f);
        Assert.Equal(0.7f, p.Y);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // It faces the way it walked the last leg, from the box corner towards the goal.
        Vector3 lastLeg = Vector3.Normalize(new Vector3(8 - 2.5f, 0, 1 - 2.5f));
        Assert.True(Vector3.Dot(agent.Transform.Forward, lastLeg) > 0.999f, $"forward {agent.Transform.Forward}");
    }

    [Fact]
    public void AnAgentWalksAtItsSpeedInGameTimeAndStandsWhenTheClockStops()
    {
        var (f, agent) = Scene(new Vector3(-10, 0, 0));
        agent.SetDestination(new Vector3(10, 0, 0));

        // One second at 4 m/s leads from -10 to -6 and leaves 16 of the 20 m.
        f.Seconds(1);
        Assert.Equal(-6f, agent.Transform.Position.X, 1e-3f);
        Assert.Equal(16f, agent.RemainingDistance, 1e-3f);
        Assert.Equal(4f, agent.Velocity.X, 1e-3f);

        f.Runtime.Time.TimeScale = 0f;
        f.Seconds(1);
        Assert.Equal(-6f, agent.Transform.Position.X, 1e-3f);

        f.Runtime.Time.TimeScale = 1f;
        // Stopping keeps the path: clearing the flag below resumes the walk without a new
        // SetDestination, and half a second adds 2 m.
        agent.IsStopped = true;
        f.Seconds(1);
        Assert.Equal(-6f, agent.Transform.Position.X, 1e-3f);

        agent.IsStopped = false;
        f.Seconds(0.5);
        Assert.Equal(-4f, agent.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void AnUnreachableDestinationLeadsToTheNearestReachablePoint()
    {
        // The walls reach out to 5.5 and the agent's radius adds 0.5, so -6 is the nearest the
        // agent can get from outside. The 9 m there take 2.25 s of the 4 s given.
        var (f, agent) = Scene(new Vector3(-15, 0, 0), true, Room(5));

        // A goal inside the closed room still returns true, because a partial path counts as a
        // path.
        Assert.True(agent.SetDestination(new Vector3(-2, 0, 0)));
        f.Seconds(4);

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.True(agent.HasArrived);
        AssertNear(new Vector3(-6, 0, 0), agent.Transform.Position, 0.05f);
        // Destination holds the point actually headed for, not the one requested.
        AssertNear(new Vector3(-6, 0, 0), agent.Destination, 0.05f);
    }

    [Fact]
    public void WithoutASurfaceAnAgentHasNoPathAndStays()
    {
        var (f, agent) = Scene(new Vector3(1, 0, 1), withSurface: false);

        Assert.False(agent.SetDestination(new Vector3(5, 0, 5)));
        f.Seconds(1);

        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(1, 0, 1), agent.Transform.Position);
    }

    [Fact]
    public void WarpMovesOutOfObstaclesAndDropsThePath()
    {
        var (f, agent) = Scene(new Vector3(-10, 0, 0), true, NavObstacle.Box(Vector2.Zero, new Vector2(2, 2)));
        agent.SetDestination(new Vector3(10, 0, 5));

        // The target lies inside the box grown to 2.5, so the agent is put 0.6 m further out at
        // its edge.
        Assert.True(agent.Warp(new Vector3(1.9f, 0, 0)));
        // Had the old path survived, the agent would walk away from the edge during this second.
        f.Seconds(1);

        Assert.False(agent.HasPath);
        AssertNear(new Vector3(2.5f, 0, 0), agent.Transform.Position, 0.01f);
    }

    [Fact]
    public void AnAgentStandingOnBlockedGroundFirstStepsOntoTheNearestWalkablePoint()
    {
        var (f, agent) = Scene(new Vector3(1.8f, 0, 0), true, NavObstacle.Box(Vector2.Zero, new Vector2(2, 2)));

        agent.SetDestination(new Vector3(10, 0, 8));

        // The step from 1.8 out to 2.5 is 0.7 m and counts towards the remaining distance.
        float expected = 0.7f + Vector2.Distance(new Vector2(2.5f, 0), new Vector2(10, 8));
        Assert.Equal(expected, agent.RemainingDistance, 0.01f);
        // In 0.15 s the agent covers 0.6 m, less than that first step, so it must still be moving
        // straight along X.
        f.Seconds(0.15);
        Assert.Equal(0f, agent.Transform.Position.Z, 1e-3f);
        f.Seconds(5);
        Assert.True(agent.HasArrived);
        AssertNear(new Vector3(10, 0, 8), agent.Transform.Position, 1e-3f);
    }

    [Fact]
    public void CopiesOfAnAgentKeepPathsOfTheirOwn()
    {
        var (f, agent) = Scene(new Vector3(0, 0, 0));
        // The copy starts on the same spot with the same speed. If the two shared one path object,
        // the second SetDestination would turn the first agent round as well.
        GameObject copy = f.Runtime.Instantiate(agent.GameObject, new Vector3(0, 0, 0), Quaternion.Identity);
        NavMeshAgent other = copy.GetComponent<NavMeshAgent>()!;

        agent.SetDestination(new Vector3(10, 0, 0));
        other.SetDestination(new Vector3(-10, 0, 0));
        f.Seconds(1);

        Assert.Equal(4f, agent.Transform.Position.X, 1e-3f);
        Assert.Equal(-4f, other.Transform.Position.X, 1e-3f);
    }
}
