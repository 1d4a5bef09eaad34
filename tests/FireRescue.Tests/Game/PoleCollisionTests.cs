using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Game.World;
using GameLayers = FireRescue.Game.Layers;

namespace FireRescue.Tests.Game;

/// <summary>
/// A cone the truck pushes aside stands at its place again 3 s after the knock, but not while the truck (or
/// anything else) stands on that place: then it waits, and stands up once the place is free.
/// </summary>
public class PoleCollisionTests
{
    private static readonly Vector3 Home = new(0, 0, 0);

    private static (Runtime Runtime, PoleCollision Cone, Rigidbody Truck) Street()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("s", s =>
        {
            var cone = s.CreateObject("ClosureCone");
            cone.Layer = GameLayers.Props;
            cone.Transform.Position = Home;
            var box = cone.AddComponent<BoxCollider>();
            box.Center = new Vector3(0, 0.4f, 0);
            box.Size = new Vector3(0.5f, 0.8f, 0.5f);
            var rb = cone.AddComponent<Rigidbody>();
            rb.Planar = true;
            rb.Mass = 4f;
            rb.Drag = 4f;
            cone.AddComponent<PoleCollision>();

            var truck = s.CreateObject("Truck");
            truck.Layer = GameLayers.Player;
            truck.Transform.Position = new Vector3(0, 0, -6);
            var body = truck.AddComponent<BoxCollider>();
            body.Center = new Vector3(0, 1.2f, 0);
            body.Size = new Vector3(2.5f, 2.4f, 6f);
            var trb = truck.AddComponent<Rigidbody>();
            trb.Planar = true;
            trb.Mass = 8000f;
        });
        runtime.Scenes.LoadImmediately("s");
        return (runtime, runtime.Find("ClosureCone")!.GetComponent<PoleCollision>()!, runtime.Find("Truck")!.GetComponent<Rigidbody>()!);
    }

    private static void Seconds(Runtime r, double s)
    {
        for (int i = 0; i < (int)(s * 60); i++) r.Step(1 / 60.0);
    }

    /// <summary>Drives the truck forward until its middle stands over the cone's place, then stops it there.</summary>
    private static void DriveOnto(Runtime r, Rigidbody truck)
    {
        for (int i = 0; i < 600 && truck.Transform.Position.Z < Home.Z; i++)
        {
            truck.Velocity = new Vector3(0, 0, 5);
            r.Step(1 / 60.0);
        }
        truck.Velocity = Vector3.Zero;
        truck.IsKinematic = true;
    }

    [Fact]
    public void AConeWaitsUnderAParkedTruckAndStandsUpOnceItHasGone()
    {
        var (r, cone, truck) = Street();
        DriveOnto(r, truck);
        Assert.True(cone.IsKnocked, "the truck knocked the cone");
        Assert.True(Vector3.Distance(cone.Transform.Position, Home) > 0.5f, "the cone was pushed off its place");

        Seconds(r, PoleCollision.PutBackSeconds + 2);
        Assert.True(cone.PlaceTaken());
        Assert.True(cone.IsKnocked);
        Assert.True(Vector3.Distance(cone.Transform.Position, Home) > 0.5f, "the cone popped back under the truck");

        truck.Transform.Position = new Vector3(0, 0, 12);
        Seconds(r, PoleCollision.RecheckSeconds + 0.1);
        Assert.False(cone.IsKnocked);
        Assert.True(Vector3.Distance(cone.Transform.Position, Home) < 0.01f);
    }

    [Fact]
    public void AConeWhosePlaceIsFreeStandsUpThreeSecondsAfterTheKnock()
    {
        var (r, cone, truck) = Street();
        for (int i = 0; i < 120 && !cone.IsKnocked; i++)
        {
            truck.Velocity = new Vector3(0, 0, 5);
            r.Step(1 / 60.0);
        }
        Assert.True(cone.IsKnocked);
        // The truck backs off at once, so the place is free when the 3 s are up.
        truck.IsKinematic = true;
        truck.Transform.Position = new Vector3(0, 0, -12);
        Seconds(r, PoleCollision.PutBackSeconds - 0.3);
        Assert.True(cone.IsKnocked);
        Seconds(r, 0.5);
        Assert.False(cone.IsKnocked);
        Assert.True(Vector3.Distance(cone.Transform.Position, Home) < 0.01f);
    }
}
