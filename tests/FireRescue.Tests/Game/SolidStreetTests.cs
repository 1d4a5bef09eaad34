using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Game.Mission;

namespace FireRescue.Tests.Game;

/// <summary>Street furniture stops the vehicle; a stuck vehicle goes back on the road.</summary>
[Collection("game")]
public class SolidStreetTests
{
    /// <summary>The first town object of that name under a group, by its world position.</summary>
    private static Transform First(GameFixture f, string group, string name)
    {
        var root = f.Runtime.Find(group)!.Transform;
        return Deep(root, name) ?? throw new InvalidOperationException($"no {name} under {group}");
    }

    private static Transform? Deep(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.Name == name) return c;
            var d = Deep(c, name);
            if (d != null) return d;
        }
        return null;
    }

    [Theory]
    [InlineData("Blocks", "bench")]
    [InlineData("Blocks", "bin")]
    [InlineData("Blocks", "Trunk")]
    [InlineData("TrafficLights", "Post0")]
    [InlineData("Hydrants", "Body")]
    public void DrivingIntoAPropStopsTheVehicleAtIt(string group, string name)
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        var v = DrivingRouteTests.GetIn(f);
        var prop = First(f, group, name).Position;
        // Eight metres short, heading straight at it, then full throttle for three seconds.
        var start = prop + new Vector3(0, 0, -8f);
        v.Teleport(start with { Y = v.Transform.Position.Y }, Quaternion.Identity);
        v.UseExternalInput = true;
        v.ExternalThrottle = 1f;
        float closest = float.MaxValue;
        for (int i = 0; i < 180; i++)
        {
            f.Step(1 / 60.0);
            closest = MathF.Min(closest, v.Transform.Position.Z - prop.Z);
        }
        // The vehicle's middle never gets past the prop: its nose is held in front of it.
        Assert.True(v.Transform.Position.Z < prop.Z - 1f, $"{name}: the vehicle went through ({v.Transform.Position.Z:F1} past {prop.Z:F1})");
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
        var offRoad = (lane[1] + lane[2]) / 2 + new Vector3(9f, 0, 9f);
        v.Teleport(offRoad with { Y = v.Transform.Position.Y }, Rotations.Yaw(45f));
        f.Runtime.Input.SetKey(Key.Backspace, true);
        f.Step(1 / 60.0);
        f.Runtime.Input.SetKey(Key.Backspace, false);
        f.Step(0.1);
        Assert.True(Mission.Gm.Fader.ActiveSelf);
        Assert.Equal(0, recovery.Recoveries);
        f.Step(0.4);
        Assert.Equal(1, recovery.Recoveries);
        Assert.True(recovery.Nearest(v.Transform.Position, out var on, out var along));
        Assert.True(Vector2.Distance(new(on.X, on.Z), new(v.Transform.Position.X, v.Transform.Position.Z)) < 0.1f);
        Assert.True(Vector3.Dot(v.Transform.Forward, along) > 0.99f);
        Assert.Equal(0f, v.Speed);
        f.Step(0.6);
        Assert.False(Mission.Gm.Fader.ActiveSelf);
    }
}
