/*
 * Checks bodies that are not held to the plane: falling, bouncing, sliding, sleeping, and
 * answering forces and explosions. Piece makes a small cube on the debris layer with planar
 * movement off, and the tests step the scene and compare its motion with hand-worked values. With
 * no collider below, a piece lands on ground level at y = 0. Its centre therefore rests half its
 * size, 0.2 m, above whatever carries it.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Tests.Physics;

public class FreeBodyTests
{
    private static Rigidbody Piece(PhysicsScene p, string name, Vector3 at, float size = 0.4f)
    {
        var box = p.Box(name, at, new Vector3(size), layer: Layers.Debris);
        var rb = box.GameObject.AddComponent<Rigidbody>();
        // Without this the body would keep to planar movement, and the falls and bounces tested
        // here could not be seen.
        rb.Planar = false;
        return rb;
    }

    [Theory]
    // Nothing below: the ground level.
    [InlineData(0f, 0f)]
    // Over a crate whose top is at 1 m.
    [InlineData(5f, 1f)]
    public void ADroppedPieceLandsBouncesAndSettlesAsleep(float x, float restY)
    {
        var p = new PhysicsScene();
        p.Box("Crate", new Vector3(5, 0.5f, 0), Vector3.One);
        var rb = Piece(p, "Chunk", new Vector3(x, 4, 0));
        // last starts at the drop height, so the fall itself is not counted as a rise.
        float lowest = float.MaxValue, rose = 0, last = 4;
        for (int i = 0; i < 240; i++)
        {
            p.Steps(1);
            float y = rb.Transform.Position.Y;
            lowest = MathF.Min(lowest, y);
            // A rise is measured from the lowest point so far, which is why lowest is updated
            // first.
            if (y > last) rose = MathF.Max(rose, y - lowest);
            last = y;
        }
        Assert.True(rose > 0.01f, "a small bounce");
        Assert.True(rose < 0.5f, $"bounced {rose} m");
        // The piece may sink at most 1 cm into its support, even at the moment of impact.
        Assert.True(lowest > restY + 0.19f, $"sank to {lowest}");
        Assert.Equal(restY + 0.2f, rb.Transform.Position.Y, 0.01f);
        Assert.True(rb.IsSleeping);
        Assert.Equal(Vector3.Zero, rb.Velocity);
    }

    [Fact]
    public void ASlidingPieceStopsByFriction()
    {
        var p = new PhysicsScene();
        // It starts at its resting height, so no fall or bounce disturbs the slide.
        var rb = Piece(p, "Chunk", new Vector3(0, 0.2f, 0));
        rb.Velocity = new Vector3(3, 0, 0);
        p.Steps(120);
        // v^2 / (2 mu g) = 9 / (2 * 0.6 * 9.81) = 0.76 m.
        Assert.Equal(0.76f, rb.Transform.Position.X, 0.05f);
        Assert.True(rb.IsSleeping);
    }

    [Fact]
    public void ASleepingPieceFallsWhenItsSupportGoes()
    {
        var p = new PhysicsScene();
        var crate = p.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var rb = Piece(p, "Chunk", new Vector3(0, 1.2f, 0));
        p.Steps(60);
        Assert.True(rb.IsSleeping);
        crate.GameObject.SetActive(false);
        // The fall of 1 m takes about 27 steps, and the rest of the 60 let it settle on the
        // ground.
        p.Steps(60);
        Assert.Equal(0.2f, rb.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void ExplosionPushesPiecesAwayFromItsCentreWeakerFurtherOut()
    {
        var p = new PhysicsScene();
        var centre = new Vector3(0, 0.2f, 0);
        var near = Piece(p, "Near", new Vector3(1, 0.2f, 0));
        var far = Piece(p, "Far", new Vector3(-1.5f, 0.2f, 1.5f));
        // 5 m from the centre, outside the radius of 4, so it must get no push at all.
        var outside = Piece(p, "Outside", new Vector3(0, 0.2f, -5));
        var on = Piece(p, "On", centre);
        foreach (var rb in new[] { near, far, outside, on }) rb.AddExplosionForce(10, centre, 4, 0.5f, ForceMode.Impulse);
        Assert.Equal(Vector3.Zero, outside.Velocity);
        // The piece at the centre is left out because it has no direction away from it, and
        // normalizing a zero vector gives NaN.
        foreach (var rb in new[] { near, far })
        {
            var away = Vector3.Normalize(rb.Transform.Position - centre);
            Assert.True(Vector3.Dot(rb.Velocity, away) > 0, $"{rb.Name} pushed {rb.Velocity}");
            Assert.True(rb.Velocity.Y > 0, "the upwards modifier lifts");
        }
        // The distances are 1 m and about 2.1 m, and the pieces are otherwise alike, so only the
        // falloff separates their speeds.
        Assert.True(near.Velocity.Length() > far.Velocity.Length());
        Assert.True(on.Velocity.Y > 0 && MathF.Abs(on.Velocity.X) < 1e-4f, "a piece at the centre goes straight up");
        p.Steps(30);
        Assert.True(near.Transform.Position.X > 1.5f && far.Transform.Position.X < -1.7f);
    }

    [Fact]
    public void ContinuousForceActsOverOneStep()
    {
        var p = new PhysicsScene();
        var rb = Piece(p, "Chunk", new Vector3(0, 10, 0));
        // Gravity would add about 0.16 m/s in a step and hide the result.
        rb.UseGravity = false;
        rb.Mass = 2;
        rb.AddRelativeForce(new Vector3(0, -120, 0));
        p.Steps(1);
        // 120 N on 2 kg for 1/60 s.
        Assert.Equal(-1f, rb.Velocity.Y, 3);
        // The speed stays the same because the force was used up by the first step and is not
        // applied again.
        p.Steps(1);
        Assert.Equal(-1f, rb.Velocity.Y, 3);
    }
}
