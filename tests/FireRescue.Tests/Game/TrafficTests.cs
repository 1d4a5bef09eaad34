/*
 * Covers the traffic from a single car up to the whole town: waiting for blockers, queueing, being
 * sent back or removed, the lights' cycle, the generated placement and poles that get knocked
 * over. Most car tests build a TrafficLane, a small scene with one or two cars on a straight path,
 * put something in the way with Block and step time forward. Timings are bracketed by one check
 * just before the moment and one just after it. The town tests run the shipped content instead,
 * through a mission or TrafficFactory.Build.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Paths;
using FireRescue.Engine.Physics;
using FireRescue.Game.Content;
using FireRescue.Game.Mission;
using FireRescue.Game.Scenes.Mission;
using FireRescue.Game.Scenes.Town;
using FireRescue.Game.World;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Tests.Game;

/// <summary>One traffic car on a straight 200 m lane heading +z, and what the tests put in its way.</summary>
public sealed class TrafficLane
{
    public GameFixture F { get; }
    /// <summary>
    /// Assigned by the scene builder, which runs during Load in the constructor, so it is set once
    /// the constructor has returned.
    /// </summary>
    public GameObject Car { get; private set; } = null!;
    public SplineFollower Follower => Car.GetComponent<SplineFollower>()!;
    public TrafficParent Parent => Car.GetComponent<TrafficParent>()!;
    public TrafficControl Control => Car.GetComponentInChildren<TrafficControl>(true)!;

    /// <summary>A second car on the lane, when one was asked for: it starts at the lane's first point.</summary>
    public GameObject? Behind { get; private set; }

    /// <summary>
    /// The start point is an index into path points 50 m apart, so the default 1 puts the car at z
    /// = 50 and 2 puts it at z = 100.
    /// </summary>
    public TrafficLane(int startPoint = 1, bool carBehind = false)
    {
        F = new GameFixture().Register("Lane", scene =>
        {
            var path = scene.CreateObject("Lane").AddComponent<SplinePath>();
            for (int i = 0; i <= 4; i++) path.Points.Add(new Vector3(0, 0, i * 50f));
            path.Kind = SplineKind.Uniform;
            var template = TrafficFactory.CarTemplate(new TrafficTemplateDef { Id = "car", Speed = 10f });
            Car = Runtime.CloneTemplate(template);
            scene.Add(Car);
            Car.GetComponent<SplineFollower>()!.Path = path;
            var placement = scene.CreateObject("Placement").AddComponent<TrafficPlacement>();
            // Cars and Points run in parallel: the car at an index starts at the point of the same
            // index. Both lists are therefore replaced together when a second car is added.
            placement.Cars = [Car];
            placement.Points = [startPoint];
            if (!carBehind) return;
            Behind = Runtime.CloneTemplate(template);
            scene.Add(Behind);
            Behind.GetComponent<SplineFollower>()!.Path = path;
            placement.Cars = [Car, Behind];
            placement.Points = [startPoint, 0];
        });
        // The first step places the car. Block measures from the car's position, so it must not be
        // called before this.
        F.Load("Lane").Step(1 / 60.0);
    }

    /// <summary>A box on a layer, standing just in front of the car's bumper.</summary>
    public GameObject Block(string layer, float ahead = 3f, bool trigger = false)
    {
        var go = new GameObject("Blocker_" + layer) { Layer = Layers.NameToLayer(layer) };
        // The distance runs from the car's origin to the middle of the box. The box is 1 m deep,
        // so with the default of 3 its near face is 2.5 m away. Raising it by 0.75, half its
        // height, puts its underside level with the car's origin.
        go.Transform.Position = Car.Transform.Position + Car.Transform.Forward * ahead + new Vector3(0, 0.75f, 0);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 1.5f, 1);
        box.IsTrigger = trigger;
        // Added to the scene last, when layer, position, size and trigger flag are already set.
        F.Runtime.Scenes.Active.Add(go);
        return go;
    }

    public float Z => Car.Transform.Position.Z;
}

[Collection("game")]
public class TrafficTests
{
    [Theory]
    [InlineData("Player", true)]
    [InlineData("TrafficStop", true)]
    [InlineData("Default", false)]
    public void ACarWaitsForThePlayerAndStopsAndDrivesOnTwoSecondsAfterTheyLeave(string layer, bool waits)
    {
        var lane = new TrafficLane();
        var blocker = lane.Block(layer, trigger: layer == "TrafficStop");
        lane.F.Step(0.5);
        Assert.Equal(waits, lane.Follower.IsPaused);
        if (!waits) return;
        Assert.False(lane.Car.GetComponent<FireRescue.Engine.Animation.Animation>()!.IsPlaying);
        float z = lane.Z;
        blocker.SetActive(false);
        // Brackets the two-second wait: still paused and unmoved at 1.9 s, driving at 2.1 s.
        lane.F.Step(1.9);
        Assert.True(lane.Follower.IsPaused);
        Assert.Equal(z, lane.Z, 3);
        lane.F.Step(0.2);
        Assert.False(lane.Follower.IsPaused);
        Assert.True(lane.Car.GetComponent<FireRescue.Engine.Animation.Animation>()!.IsPlaying);
        lane.F.Step(0.5);
        // Half a second at the template's 10 m/s is about 5 m, so 3 m leaves a margin.
        Assert.True(lane.Z > z + 3f);
    }

    [Fact]
    public void ACarBehindAWaitingCarQueuesAtItsRearAndFollowsItOn()
    {
        var lane = new TrafficLane(startPoint: 1, carBehind: true);
        var behind = lane.Behind!.GetComponent<SplineFollower>()!;
        var blocker = lane.Block("Player");
        // The second car starts 50 m behind and needs about five seconds at 10 m/s to close up, so
        // six are enough for it to arrive and stop.
        lane.F.Step(6);
        Assert.True(lane.Follower.IsPaused);
        Assert.True(behind.IsPaused, "the car behind drove on into the waiting one");
        float gap = lane.Z - lane.Behind!.Transform.Position.Z;
        // Measured between the two origins, so the length of a car is included in the gap.
        Assert.InRange(gap, 4.5f, 10f);
        blocker.SetActive(false);
        lane.F.Step(2.1);
        Assert.False(lane.Follower.IsPaused);
        // The one behind goes 2 s after the rear of the one ahead has left its front volume.
        lane.F.Step(3);
        Assert.False(behind.IsPaused);
        // The first car waited near z = 50, so 50 less the gap is where the second one stood. It
        // must have driven at least 5 m on from there.
        Assert.True(lane.Behind!.Transform.Position.Z > 50f - gap + 5f);
    }

    [Fact]
    public void ABlockerArrivingWithinTheTwoSecondsDoesNotHoldTheCar()
    {
        var lane = new TrafficLane();
        var stop = lane.Block("TrafficStop", trigger: true);
        lane.F.Step(0.5);
        stop.SetActive(false);
        lane.F.Step(1.0);
        // The wait runs from the moment the first blocker left, and a newcomer does not restart
        // it. One second has passed here; at 1.5 s the car still waits, and at 2.1 s it drives
        // although this box stands ahead.
        lane.Block("Player", ahead: 4f);
        lane.F.Step(0.5);
        Assert.True(lane.Follower.IsPaused);
        lane.F.Step(0.6);
        Assert.False(lane.Follower.IsPaused);
    }

    [Fact]
    public void ARoadBarrierSendsTheCarBackToItsStoredPoint()
    {
        var lane = new TrafficLane(startPoint: 2);
        // The stored point is the template's start point, taken before the car was placed.
        Assert.Equal(0, lane.Control.PointStore);
        Assert.InRange(lane.Z, 100f, 101f);
        lane.Block("roadbarrier", ahead: 6f, trigger: true);
        lane.F.Step(0.3);
        // The car was near z = 100, so a value below 5 can only come from a jump back to the
        // stored point 0, at z = 0.
        Assert.True(lane.Z < 5f, $"car at z {lane.Z}");
        Assert.True(lane.Follower.IsFollowing);
        // Longer than the two-second wait, to show that the barrier does not leave the car paused
        // after its jump.
        lane.F.Step(2.5);
        Assert.False(lane.Follower.IsPaused);
    }

    [Fact]
    public void AHitCarBlinksStaysAwayFortySecondsAndOnlyTheFirstHitCounts()
    {
        var lane = new TrafficLane();
        var f = lane.F;
        // Holds the car still, so that the vehicle coming from the side meets it at a known place.
        lane.Block("Player", ahead: 2.5f);
        f.Step(0.2);
        // The player's vehicle runs into the waiting car from the side and is hidden at once (getting out).
        var vehicle = new GameObject("Vehicle") { Layer = Layers.Player };
        vehicle.Transform.Position = lane.Car.Transform.Position + new Vector3(-4f, 0, 0);
        vehicle.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 4);
        var rb = vehicle.AddComponent<Rigidbody>();
        rb.Mass = 9000;
        vehicle.AddComponent<CarManager>();
        f.Runtime.Scenes.Active.Add(vehicle);
        rb.Velocity = new Vector3(8, 0, 0);
        f.Until(() => lane.Parent.Removing, 2, "the hit");
        // With the vehicle gone, the blinking, the absence and the return must run on without it.
        vehicle.SetActive(false);
        var body = lane.Parent.MeshCollider!;
        Assert.False(body.Enabled);
        // Time since the hit: hidden at 0.1 s, shown at 0.3, hidden at 0.9 and still at 40.4, back
        // at 40.9. That agrees with 0.8 s of blinking followed by 40 s away.
        f.Step(0.1);
        Assert.False(lane.Parent.IsShown);
        f.Step(0.2);
        Assert.True(lane.Parent.IsShown);
        f.Step(0.6);
        Assert.False(lane.Parent.IsShown);
        f.Step(39.5);
        Assert.False(lane.Parent.IsShown);
        f.Step(0.5);
        Assert.True(lane.Parent.IsShown);
        Assert.True(body.Enabled);
        Assert.True(lane.Car.Transform.Find("Visual")!.GameObject.ActiveSelf);

        f.Step(9);
        // The first removal had hidden the car 0.1 s after it began. The car being visible at the
        // same moment now shows that a second call does nothing.
        lane.Parent.BeginRemoval();
        f.Step(0.1);
        Assert.True(lane.Parent.IsShown);
        Assert.True(body.Enabled);
    }

    [Fact]
    public void AHitCarStandsStillWithItsVolumesOffWhileAway_AndComesBackAtItsStoredPoint()
    {
        var lane = new TrafficLane(startPoint: 1);
        var f = lane.F;
        f.Step(1);
        Assert.True(lane.Z > 51f);
        lane.Parent.BeginRemoval();
        f.Step(1);
        float z = lane.Z;
        Assert.False(lane.Parent.IsShown);
        Assert.False(lane.Control.IsActiveAndEnabled);
        Assert.False(lane.Car.Transform.Find("RearStop")!.GameObject.ActiveInHierarchy);
        f.Step(10);
        // Compared exactly, without a tolerance: a car that is away must not creep along its path.
        Assert.Equal(z, lane.Z);
        // Away 40 s after its two blinks (0.8 s).
        f.Step(29.6);
        // By now 1 + 10 + 29.6 = 40.6 s have passed, just short of the 40.8 s at which the car
        // returns; the next step takes it to 40.9.
        Assert.False(lane.Parent.IsShown);
        f.Step(0.3);
        Assert.True(lane.Parent.IsShown && lane.Control.IsActiveAndEnabled);
        // The stored point is the template's first point, where a road barrier also sends it.
        Assert.Equal(0, lane.Control.PointStore);
        // Allows for the short distance driven between the return and this check.
        Assert.InRange(lane.Z, 0f, 2f);
    }

    [Fact]
    public void TheSirenClearWayStopsTheCarsAhead()
    {
        var lane = new TrafficLane();
        var vehicle = new GameObject("Vehicle") { Layer = Layers.Player };
        // The vehicle stands 30 m ahead, turned to face the oncoming car. The first second shows
        // that its presence alone does not stop the car; only switching the clearway on does.
        vehicle.Transform.SetPositionAndRotation(lane.Car.Transform.Position + new Vector3(0, 0, 30f), Rotations.Yaw(180));
        var clearway = vehicle.AddComponent<TrafficClearway>();
        lane.F.Runtime.Scenes.Active.Add(vehicle);
        lane.F.Step(1);
        Assert.False(lane.Follower.IsPaused);
        clearway.SetOn(true);
        lane.F.Step(0.5);
        Assert.True(lane.Follower.IsPaused);
        clearway.SetOn(false);
        lane.F.Step(2.2);
        Assert.False(lane.Follower.IsPaused);
    }

    /// <summary>
    /// Each direction takes 9 s of green and 2.5 s of clearing, so a cycle lasts 23 s. Phases 0 to
    /// 3 begin at 0, 9, 11.5 and 20.5 s, and t = 24 is 1 s into the next cycle, phase 0 again.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(10f, 1)]
    [InlineData(12f, 2)]
    [InlineData(22f, 3)]
    [InlineData(24f, 0)]
    public void TrafficLightsHoldOneDirectionAtATime(float t, int phase)
    {
        var lights = new TrafficLights { GreenSeconds = 9f, ClearSeconds = 2.5f };
        Assert.Equal(phase, lights.PhaseAt(t));
    }

    [Fact]
    public void AnObstacleTurnsFiveDegreesASecondInGameTime()
    {
        var f = new GameFixture().Register("Spin", s => s.CreateObject("Obstacle").AddComponent<moveObstacle>());
        f.Load("Spin").Step(1 / 60.0);
        var t = f.Runtime.Find("Obstacle")!.Transform;
        float y0 = t.Yaw;
        f.Step(2);
        Assert.Equal(10f, Rotations.DeltaAngle(y0, t.Yaw), 0);
        // With the time scale at zero the obstacle must stand still, which proves that it turns by
        // game time and not by real time.
        f.Runtime.Time.TimeScale = 0;
        float y1 = t.Yaw;
        f.Step(1);
        Assert.Equal(y1, t.Yaw, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void EachPathDrawMakesZeroToTwoCarsFromTheStartOfTheTemplateList(int seed)
    {
        var town = GameContent.Shipped.Town;
        // The town is cut down to its first lane so that the result of one draw can be seen.
        // Templates are taken in list order: the first car uses 0, the second 1.
        var traffic = TrafficGenerator.Generate(town with { Lanes = town.Lanes.Take(1).ToArray() }, seed);
        Assert.InRange(traffic.Cars.Count, 0, 2);
        if (traffic.Cars.Count > 0) Assert.Equal(0, traffic.Cars[0].Template);
        if (traffic.Cars.Count > 1) Assert.Equal(1, traffic.Cars[1].Template);
    }

    [Fact]
    public void TheShippedPlacementIsTheCommandsAndFillsTheTown()
    {
        var town = GameContent.Shipped.Town;
        var shipped = TrafficContent.Shipped;
        // Generating again from the stored seed must give the same JSON. A change to the generator
        // or the town that alters the result fails here until the shipped placement is generated
        // again.
        Assert.Equal(ContentJson.Write(TrafficGenerator.Generate(town, shipped.Seed)), ContentJson.Write(shipped));
        Assert.Empty(TrafficContent.Validate(shipped, town));
        // Two bad entries go on the end: a repeat of the first car, at index Count, and a car on
        // path 99, at Count + 1. Validation has to report each under its own index.
        var bad = shipped with { Cars = [.. shipped.Cars, shipped.Cars[0], new TrafficCarDef { Path = 99 }] };
        var errors = TrafficContent.Validate(bad, town).Select(e => e.Field).ToList();
        Assert.Contains($"cars[{shipped.Cars.Count}]", errors);
        Assert.Contains($"cars[{shipped.Cars.Count + 1}].path", errors);
    }

    [Fact]
    public void TheStreetHasThirtyCarsDrivingAndStoppingAtTheLights()
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        var cars = f.Runtime.FindObjectsOfType<TrafficParent>();
        Assert.True(cars.Count >= 30, $"{cars.Count} cars");
        var start = cars.Select(c => c.Transform.Position).ToArray();
        int paused = 0;
        for (int i = 0; i < 30; i++)
        {
            f.Step(1);
            // Sampled once a second, keeping the largest number of cars paused at the same time.
            paused = Math.Max(paused, cars.Count(c => c.GetComponent<SplineFollower>()!.IsPaused));
        }
        int moved = cars.Where((c, i) => Vector3.Distance(c.Transform.Position, start[i]) > 20f).Count();
        Assert.True(moved >= 30, $"{moved} cars moved");
        Assert.True(paused > 0, "no car ever waited at a light");
        Assert.All(cars, c => Assert.Equal(Layers.Layer23, c.GameObject.Layer));
    }

    [Fact]
    public void ACarStartingItsLaneAgainIsNotSentBackByTheBarrierOfTheLaneThatEndsBesideIt()
    {
        // One car at the start of every lane: at the town's corners a lane starts 2.5 m from where the
        // crossing lane ends, and the barrier there used to send the car back to its start every few steps.
        var town = GameContent.Shipped.Town;
        var shipped = TrafficContent.Shipped;
        // Car i drives on path i, which lets the final check turn a follower's index back into its
        // path.
        var cars = Enumerable.Range(0, shipped.Paths.Count).Select(p => new TrafficCarDef { Template = 0, Path = p, Point = 0 }).ToList();
        TrafficManager? manager = null;
        var f = new GameFixture().Register("Lanes", scene =>
            manager = TrafficFactory.Build(scene, town, shipped with { Cars = cars }, [], [], []).GetComponent<TrafficManager>());
        f.Load("Lanes").Step(1 / 60.0);
        var followers = manager!.SceneTrafficCars.Select(c => c.GetComponent<SplineFollower>()!).ToArray();
        var last = followers.Select(x => x.Distance).ToArray();
        var sentBack = new HashSet<int>();
        for (int frame = 0; frame < 240; frame++)
        {
            f.Step(1 / 60.0);
            for (int i = 0; i < followers.Length; i++)
            {
                // Distance along the path grows while a car drives, so a drop means it was sent
                // back. The tolerance of 1 mm ignores rounding.
                if (followers[i].Distance < last[i] - 1e-3f) sentBack.Add(i);
                last[i] = followers[i].Distance;
            }
        }
        Assert.Empty(sentBack.Select(i => shipped.Paths[i]));
        // Cars that never moved would also pass the check above, so more than half must have
        // covered 20 m.
        Assert.True(followers.Count(x => x.Distance > 20f) > followers.Length / 2, "the cars did not get going");
    }

    [Fact]
    public void AKnockedPoleComesBackAfterFortySecondsAndASecondHitMakesNoSecondCopy()
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        var v = DrivingRouteTests.GetIn(f);
        var start = v.Transform.Position;
        var pole = f.Runtime.FindObjectsOfType<ObjectDestruction>()
            .OrderBy(p => Vector3.Distance(p.Transform.Position, start)).First();
        var intact = pole.Transform.Parent!.GameObject.GetComponent<FireRescue.Engine.Rendering.ModelRenderer>()!;
        v.Transform.Position = pole.Transform.Position with { Y = 0 };
        f.Step(0.2);
        Assert.True(pole.IsDestructed);
        Assert.False(intact.Enabled);
        var copy = pole.Copy!;
        Assert.NotNull(copy);
        // A second hit while the pole is down must keep the first broken copy and not make
        // another.
        pole.Destruct();
        Assert.Same(copy, pole.Copy);
        v.Teleport(start, v.Transform.Rotation);
        f.Step(2);
        Assert.False(pole.CheckIsPlayerOnPosition);
        // About 39.7 s since the hit, so the intact pole is still hidden. The next half second
        // passes the 40 s mark, and the broken copy is destroyed as the pole returns.
        f.Step(37.5);
        Assert.False(intact.Enabled);
        f.Step(0.5);
        Assert.True(intact.Enabled);
        Assert.True(copy.IsDestroyed);
        Assert.False(pole.IsDestructed);
    }

    [Fact]
    public void APoleWaitsWhileTheVehicleStandsInIt()
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        var v = DrivingRouteTests.GetIn(f);
        var pole = f.Runtime.FindObjectsOfType<ObjectDestruction>()
            .OrderBy(p => Vector3.Distance(p.Transform.Position, v.Transform.Position)).First();
        v.Transform.Position = pole.Transform.Position with { Y = 0 };
        // Past the 40 s after which a pole would otherwise be restored. The vehicle has not moved
        // off, so the pole stays down.
        f.Step(41);
        Assert.True(pole.CheckIsPlayerOnPosition);
        Assert.True(pole.IsDestructed);
    }
}
