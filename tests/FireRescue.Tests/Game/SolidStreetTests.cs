/*
 * Plays level 2 of the real mission and checks three things that depend on the street being solid:
 * props stop the vehicle, walking sounds footsteps, and the recovery key brings a vehicle back to
 * a lane. Each test starts the mission and closes the objective panel before it does anything
 * else; the driving ones then get in through DrivingRouteTests.GetIn. Approachable and Collect
 * search the town for a prop with a free run-up, and CollisionLog records what the vehicle
 * touched.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Game.Mission;

namespace FireRescue.Tests.Game;

/// <summary>Street furniture stops the vehicle; a stuck vehicle goes back on the road.</summary>
[Collection("game")]
public class SolidStreetTests
{
    /// <summary>
    /// A town object of that name under a group with twelve clear metres south of it, so a vehicle can run
    /// straight at it from there.
    /// </summary>
    private static Transform Approachable(GameFixture f, string group, string name)
    {
        // Candidates are tried in hierarchy order and the first with a clear run-up wins. When
        // none has one the method throws, so a changed town layout shows up as that and not as a
        // driving failure.
        var found = new List<Transform>();
        Collect(f.Runtime.Find(group)!.Transform, name, found);
        var hits = new FireRescue.Engine.Physics.Collider[4];
        foreach (var t in found)
        {
            // The sphere rejects a start with something solid within 3 m. The ray must then meet
            // the prop itself before any other solid thing; it is 13 m long, one more than the
            // run-up, to reach a collider that begins a little beyond the prop's origin.
            var start = t.Position + new Vector3(0, 0.6f, -12f);
            if (f.Runtime.Physics.OverlapSphere(start, 3f, hits, FireRescue.Game.Platform.CameraClearance.SolidMask) > 0) continue;
            if (f.Runtime.Physics.Raycast(start, Vector3.UnitZ, out var hit, 13f, FireRescue.Game.Platform.CameraClearance.SolidMask) &&
                hit.GameObject.Transform.IsChildOf(t)) return t;
        }
        throw new InvalidOperationException($"no {name} under {group} with room to drive at it");
    }

    /// <summary>
    /// Depth first, and it goes on below a match, so nested objects of the same name are collected
    /// too. The object passed in is not itself tested.
    /// </summary>
    private static void Collect(Transform t, string name, List<Transform> into)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.Name == name) into.Add(c);
            Collect(c, name, into);
        }
    }

    [Theory]
    [InlineData("Blocks", "bench")]
    [InlineData("Blocks", "crates")]
    [InlineData("Blocks", "Trunk")]
    [InlineData("TrafficLights", "Post0")]
    [InlineData("Hydrants", "Body")]
    public void DrivingIntoAPropStopsTheVehicleAtIt(string group, string name)
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        var v = DrivingRouteTests.GetIn(f);
        var prop = Approachable(f, group, name).Position;
        // Twelve metres short (the truck is some nine long), heading straight at it, then full throttle for three seconds.
        var start = prop + new Vector3(0, 0, -12f);
        // The identity rotation faces +z, straight at the prop, and the vehicle keeps its own
        // height so that it is not dropped or sunk into the road.
        v.Teleport(start with { Y = v.Transform.Position.Y }, Quaternion.Identity);
        var log = v.GameObject.AddComponent<CollisionLog>();
        v.UseExternalInput = true;
        v.ExternalThrottle = 1f;
        var hits = new FireRescue.Engine.Physics.Collider[8];
        int inside = 0;
        for (int i = 0; i < 180; i++)
        {
            f.Step(1 / 60.0);
            // The prop's middle is never inside the vehicle: it stops it or turns it aside.
            int n = f.Runtime.Physics.OverlapSphere(prop + new Vector3(0, 0.5f, 0), 0.1f, hits);
            // The buffer is reused, so entries from n onwards may be left over from an earlier
            // frame and must not be counted.
            if (hits.Take(n).Any(c => c.GameObject == v.GameObject)) inside++;
        }
        Assert.True(inside == 0, $"{name}: the vehicle drove through it for {inside} frames");
        // Without a thud the check above would also pass for a vehicle that never reached the
        // prop.
        Assert.True(v.GetComponent<CarManager>()!.Thuds > 0, $"{name}: no thud; hits: {string.Join(", ", log.Hits)}");
    }

    /// <summary>
    /// Feeds the failure message alone: the name of each thing hit and the speed of the impact.
    /// </summary>
    private sealed class CollisionLog : Component
    {
        public readonly List<string> Hits = new();
        protected override void OnCollisionEnter(FireRescue.Engine.Physics.Collision c) => Hits.Add($"{c.GameObject.Name}@{c.RelativeVelocity.Length():F1}");
    }

    [Fact]
    public void WalkingSoundsAStepEachStride()
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        var steps = Mission.Gm.CurrentCharacter!.GetComponent<FireRescue.Game.Platform.FootstepSounds>()!;
        f.Step(1);
        // A second of standing still must stay silent, so the steps counted later come from
        // walking.
        Assert.Equal(0, steps.Steps);
        f.Runtime.Input.SetKey(Key.W, true);
        f.Step(1.2);
        f.Runtime.Input.SetKey(Key.W, false);
        Assert.InRange(steps.Steps, 2, 4);
    }

    [Fact]
    public void TheBackOnTheRoadKeyPutsAStuckVehicleOnTheNearestLaneAfterAFade()
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        var v = DrivingRouteTests.GetIn(f);
        var recovery = f.Runtime.FindObjectOfType<VehicleRecovery>()!;
        // Somewhere off the road, turned across it.
        var lane = recovery.Lanes[0];
        // Shifting by 9 m on both x and z leaves the lane whether it runs along one axis or the
        // other.
        var offRoad = (lane[1] + lane[2]) / 2 + new Vector3(9f, 0, 9f);
        v.Teleport(offRoad with { Y = v.Transform.Position.Y }, Rotations.Yaw(45f));
        f.Runtime.Input.SetKey(Key.Backspace, true);
        f.Step(1 / 60.0);
        f.Runtime.Input.SetKey(Key.Backspace, false);
        // The move is hidden by the fade: about 0.1 s after the key the fader is up but the
        // vehicle has not moved, by 0.5 s it has, and by 1.1 s the fader is gone.
        f.Step(0.1);
        Assert.True(Mission.Gm.Fader.ActiveSelf);
        Assert.Equal(0, recovery.Recoveries);
        f.Step(0.4);
        Assert.Equal(1, recovery.Recoveries);
        Assert.True(recovery.Nearest(v.Transform.Position, out var on, out var along));
        // Compared in plan only, since the vehicle's height need not equal the lane's. The dot
        // product below allows a heading error of about eight degrees.
        Assert.True(Vector2.Distance(new(on.X, on.Z), new(v.Transform.Position.X, v.Transform.Position.Z)) < 0.1f);
        Assert.True(Vector3.Dot(v.Transform.Forward, along) > 0.99f);
        Assert.Equal(0f, v.Speed);
        f.Step(0.6);
        Assert.False(Mission.Gm.Fader.ActiveSelf);
    }
}
