/*
 * Checks solid contacts between bodies and walls: who is told about a crash, what the report
 * carries, and where the bodies end up. Each test builds colliders through PhysicsScene, sets
 * velocities or moves bodies by hand, steps the world at 60 steps a second, and then reads
 * positions and the shared log. Log lines have the form "self*other:layer:tag", and an object
 * writes them only if it was given a recorder, which Body does by itself and a plain Box does not.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Tests.Physics;

public class CollisionTests
{
    /// <summary>A 1 m dynamic box sliding along +X at 5 m/s towards a wall 4 m away.</summary>
    private static (PhysicsScene p, Rigidbody car, BoxCollider wall) Crash(float wallY = 0.5f, int wallLayer = Layers.Layer23)
    {
        var p = new PhysicsScene();
        // The wall is 1 m thick, so its near face is at x = 3.5, and the car, half a metre deep on
        // each side of its centre, stops with its centre at x = 3.
        var wall = p.Box("Wall", new Vector3(4, wallY, 0), new Vector3(1, 1, 6), layer: wallLayer, tag: "Traffic");
        // A bare box has no recorder, so without this the wall's side of the crash would not be
        // logged.
        p.Record(wall.GameObject);
        var car = p.Body(p.Box("Car", new Vector3(0, 0.5f, 0), Vector3.One, layer: Layers.Player), kinematic: false);
        car.Velocity = new Vector3(5, 0, 0);
        return (p, car, wall);
    }

    [Fact]
    public void BothSidesHearTheCrashOnceWithTheOthersLayerAndTag()
    {
        var (p, car, _) = Crash();
        // 90 steps are 1.5 s, enough for 7.5 m of free travel, so a car that was not stopped would
        // end well beyond the wall.
        p.Steps(90);
        // The lines are sorted, so the test does not depend on which side is told first.
        Assert.Equal(new[] { "Car*Wall:23:Traffic", "Wall*Car:9:Untagged" }, p.Log.Order());
        // Stopped by the wall, written back to the transform.
        Assert.InRange(car.Transform.Position.X, 2.9f, 3.05f);
        Assert.Equal(0.5f, car.Transform.Position.Y);
    }

    [Fact]
    public void CollisionCarriesRelativeVelocityAndContactPoint()
    {
        var (p, car, wall) = Crash();
        Collision? seen = null;
        Vector3 relative = default, point = default;
        car.GameObject.AddComponent(new CollisionSpy { OnHit = c => { seen = c; relative = c.RelativeVelocity; point = c.ContactPoint; } });
        p.Steps(90);
        Assert.NotNull(seen);
        // The car's side sees a relative velocity with the sign of its own motion, close to the 5
        // m/s it had before the impact, not the speed left after it.
        Assert.InRange(relative.X, 4.5f, 5.01f);
        Assert.InRange(point.X, 3.4f, 3.6f);
        Assert.InRange(point.Y, 0.4f, 0.6f);
    }

    private sealed class CollisionSpy : Component
    {
        /// <summary>
        /// Must be set before the first contact, since the handler calls it without a null check.
        /// </summary>
        public Action<Collision> OnHit = null!;
        protected override void OnCollisionEnter(Collision collision) => OnHit(collision);
    }

    [Theory]
    [InlineData(2.0f, Layers.Layer23, false)]
    [InlineData(0.5f, Layers.Layer23, true)]
    [InlineData(0.5f, Layers.Water, false)]
    public void AWallAboveTheCarOrOnAnIgnoredLayerLetsItThrough(float wallY, int wallLayer, bool blocked)
    {
        var (p, car, _) = Crash(wallY, wallLayer);
        p.World.IgnoreLayerCollision(Layers.Player, Layers.Water);
        p.Steps(90);
        Assert.Equal(blocked, p.Log.Count > 0);
        Assert.Equal(blocked, car.Transform.Position.X < 4);
    }

    [Fact]
    public void AKinematicBodyMovedByHandPushesADynamicOne()
    {
        var p = new PhysicsScene();
        var pusher = p.Body(p.Box("Pusher", new Vector3(0, 0.5f, 0), Vector3.One));
        var crate = p.Body(p.Box("Crate", new Vector3(1.5f, 0.5f, 0), Vector3.One), kinematic: false);
        for (int i = 1; i <= 60; i++)
        {
            // 0.05 m a step is 3 m/s. The faces start 0.5 m apart, so they meet after about 10
            // steps.
            pusher.MovePosition(new Vector3(i * 0.05f, 0.5f, 0));
            p.Steps(1);
        }
        Assert.Equal(3f, pusher.Transform.Position.X, 3);
        // Two half widths put the crate at least 1 m ahead of the pusher at x = 3. The limit of
        // 3.9 leaves 0.1 m for overlap in the contact.
        Assert.True(crate.Transform.Position.X > 3.9f, $"crate at {crate.Transform.Position}");
        Assert.Contains("Crate*Pusher:0:Untagged", p.Log);
    }

    [Fact]
    public void AKinematicBodyMovedByItsTransformFarFromAnythingStillStopsWhatDrivesIntoIt()
    {
        // Driven by hand from far away, as a traffic car is by its path: the solver only takes it up near the crate.
        var p = new PhysicsScene();
        var car = p.Body(p.Box("Car", new Vector3(40, 0.5f, 0), new Vector3(1, 1, 2)));
        var crate = p.Body(p.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One), kinematic: false);
        for (int i = 1; i <= 160; i++)
        {
            // 0.3 m a step brings the car within touching distance (1 m between centres) near step
            // 130 and leaves it at x = -8 after step 160, so the crate must end beyond that.
            car.Transform.Position = new Vector3(40 - i * 0.3f, 0.5f, 0);
            p.Steps(1);
        }
        Assert.Contains("Crate*Car:0:Untagged", p.Log);
        Assert.True(crate.Transform.Position.X < -8f, $"pushed ahead of the car: {crate.Transform.Position}");
    }

    [Fact]
    public void AKinematicBodyThatMovedAwayLeavesNothingWhereItWas()
    {
        var p = new PhysicsScene();
        var car = p.Body(p.Box("Car", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 2)));
        p.Steps(5);
        car.Transform.Position = new Vector3(60, 0.5f, 0);
        p.Steps(30);
        // Driven through where the car stood before it was moved, while nothing else was near.
        var ball = p.Body(p.Box("Ball", new Vector3(-4, 0.5f, 0), Vector3.One), kinematic: false);
        ball.Velocity = new Vector3(6, 0, 0);
        // 1.5 s at 6 m/s takes the ball from x = -4 to about 5, straight across the car's old
        // place at 0.
        p.Steps(90);
        Assert.DoesNotContain(p.Log, l => l.StartsWith("Ball*"));
        Assert.True(ball.Transform.Position.X > 4f, $"passed through: {ball.Transform.Position}");
    }

    [Fact]
    public void TorqueTurnsAPlanarBodyRightForPositiveYaw()
    {
        var p = new PhysicsScene();
        var rb = p.Body(p.Box("Spinner", new Vector3(0, 0.5f, 0), Vector3.One), kinematic: false);
        // Any angular drag would slow the spin and spoil both expected values.
        rb.AngularDrag = 0;
        // VelocityChange adds the value to the angular velocity without regard to inertia, so the
        // body turns at exactly 1 rad/s.
        rb.AddTorque(new Vector3(0, 1, 0), ForceMode.VelocityChange);
        p.Steps(30);
        // 1 rad/s for half a second.
        Assert.Equal(28.65f, rb.Transform.Yaw, 0);
        Assert.Equal(1f, rb.AngularVelocity.Y, 3);
    }

    [Fact]
    public void TurnedShapesLieAlongTheirYawInContactsAndTriggers()
    {
        var p = new PhysicsScene();
        // Yaw 45: the wall's length (local Z) runs along x = z.
        p.Box("Wall", new Vector3(0, 0.5f, 0), new Vector3(0.2f, 1, 10), yaw: 45);
        p.Record(p.Box("Fence", new Vector3(20, 0.5f, 0), new Vector3(0.2f, 1, 10), trigger: true, yaw: 45).GameObject);
        var ball = p.Object("Ball", new Vector3(-3, 0.5f, 3));
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var rb = p.Body(ball.GetComponent<SphereCollider>()!, kinematic: false);
        rb.Velocity = new Vector3(3, 0, 0);
        // Both posts lie within the axis-aligned box around the turned fence, but only (22, 2) is
        // on its line. (22, -2) is about 2.8 m off it.
        p.Body(p.Box("OnLine", new Vector3(22, 0.5f, 2), new Vector3(0.2f, 1, 0.2f)));
        p.Body(p.Box("OffLine", new Vector3(22, 0.5f, -2), new Vector3(0.2f, 1, 0.2f)));
        // Without drag the ball needs about 103 steps to reach the wall, which leaves some 17 for
        // sliding.
        p.Steps(120);
        // It meets the line and slides along it, resting against it: x - z = -(0.1 + 0.5) * sqrt 2.
        var at = rb.Transform.Position;
        Assert.True(at.Z > 3.1f, $"deflected along the wall: {at}");
        Assert.Equal(-0.85f, at.X - at.Z, 0.05f);
        Assert.Contains("Fence+OnLine", p.Log);
        Assert.DoesNotContain("Fence+OffLine", p.Log);
    }

    [Fact]
    public void AChildColliderMovesWithItsTurnedBody()
    {
        var p = new PhysicsScene();
        p.Box("Wall", new Vector3(4, 0.5f, 0), new Vector3(1, 1, 6));
        var car = p.Object("Car", new Vector3(0, 0.5f, 0), yaw: 90);
        // The body sits on the parent, which has no collider of its own, so only the child's box
        // can stop it.
        var rb = car.AddComponent<Rigidbody>();
        // Two metres ahead of the car's origin: with yaw 90 that is world +X.
        var nose = p.Object("Nose", Vector3.Zero, parent: car.Transform);
        nose.Transform.LocalPosition = new Vector3(0, 0, 2);
        nose.AddComponent<BoxCollider>();
        rb.Velocity = new Vector3(2, 0, 0);
        p.Steps(120);
        // The nose stops with its centre at x = 3 against the face at 3.5, and the car's origin is
        // 2 m behind it, at 1.
        Assert.InRange(car.Transform.Position.X, 0.9f, 1.05f);
        Assert.Equal(2.9f + 0.1f, nose.Transform.Position.X, 0.1f);
    }
}
