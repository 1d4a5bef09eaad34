using System.Numerics;

namespace FireRescue.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Below these speeds for SleepDelay seconds on the ground, a free body sleeps.
    private const float SleepSpeed = 0.05f;
    private const float SleepSpin = 0.1f;
    private const float SleepDelay = 0.5f;
    // A bounce slower than this ends in rest instead of a hop.
    private const float RestBounce = 0.5f;
    private const float GroundSlack = 0.002f;
    // Sleeping pieces look again whether their support is still there every this many steps.
    private const int SleepCheckSteps = 15;

    /// <summary>
    /// One step of a free body: gravity and forces, drag, flight, then the ground below (the ground level or
    /// the highest solid top under its centre): it is lifted out, bounces a little, and slides to rest.
    /// </summary>
    private void StepFree(Rigidbody rb, float dt)
    {
        if (rb.IsKinematic)
        {
            rb.Force = rb.Spin = Vector3.Zero;
            return;
        }
        if (rb.Asleep)
        {
            if ((_stepCount + rb.Slot) % SleepCheckSteps == 0 && LostSupport(rb)) rb.WakeUp();
            else return;
        }
        var t = rb.Tf;
        var gravity = rb.UseGravity ? Gravity : Vector3.Zero;
        var v = (rb.Vel + (gravity + rb.Force / rb.Mass) * dt) / (1f + rb.Drag * dt);
        var w = rb.FreezeRotation ? Vector3.Zero : (rb.AngVel + rb.Spin * dt) / (1f + rb.AngularDrag * dt);
        float spin = w.Length();
        if (spin > rb.MaxAngularVelocity && spin > 0) w *= rb.MaxAngularVelocity / spin;
        rb.Force = rb.Spin = Vector3.Zero;

        float before = Bottom(rb);
        var pos = t.Position + v * dt;
        var rot = t.Rotation;
        if (w != Vector3.Zero) rot = Quaternion.Normalize(rot + new Quaternion(w * (0.5f * dt), 0) * rot);
        t.SetPositionAndRotation(pos, rot);
        RefreshColliders(rb);

        float bottom = Bottom(rb);
        var centre = PlanCentre(rb);
        float ground = GroundBelow(rb, centre.X, centre.Y, MathF.Max(before, bottom) + 0.05f);
        bool grounded = bottom <= ground + GroundSlack;
        if (grounded)
        {
            if (bottom < ground)
            {
                pos.Y += ground - bottom;
                t.Position = pos;
                RefreshColliders(rb);
            }
            if (v.Y < 0)
            {
                v.Y = -v.Y * rb.Bounciness;
                if (v.Y < RestBounce) v.Y = 0;
            }
            float speed = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
            if (speed > 0)
            {
                float slowed = MathF.Max(0, speed - rb.Friction * Gravity.Length() * dt);
                v.X *= slowed / speed;
                v.Z *= slowed / speed;
            }
            // Rolling and tumbling die out on the ground as well.
            w *= MathF.Max(0, 1f - 4f * dt);
        }
        rb.Vel = v;
        rb.AngVel = w;
        rb.SyncedVersion = t.Version;
        if (grounded && v.LengthSquared() < SleepSpeed * SleepSpeed && w.LengthSquared() < SleepSpin * SleepSpin)
        {
            rb.SleepTimer += dt;
            if (rb.SleepTimer >= SleepDelay) rb.Sleep();
        }
        else rb.SleepTimer = 0;
    }

    private bool LostSupport(Rigidbody rb)
    {
        float bottom = Bottom(rb);
        var centre = PlanCentre(rb);
        return bottom > GroundBelow(rb, centre.X, centre.Y, bottom + 0.05f) + 0.02f;
    }

    /// <summary>Lowest point of the body's solid colliders (any collider if it has no solid one).</summary>
    private static float Bottom(Rigidbody rb)
    {
        var list = rb.Colliders;
        float solid = float.PositiveInfinity, any = float.PositiveInfinity;
        for (int i = 0; i < list.Count; i++)
        {
            float y = list[i].Shape.MinY;
            if (y < any) any = y;
            if (!list[i].SyncedTrigger && y < solid) solid = y;
        }
        if (solid < float.PositiveInfinity) return solid;
        return any < float.PositiveInfinity ? any : rb.Tf.Position.Y;
    }

    private static Vector2 PlanCentre(Rigidbody rb)
    {
        var list = rb.Colliders;
        if (list.Count == 0)
        {
            var p = rb.Tf.Position;
            return new Vector2(p.X, p.Z);
        }
        float x0 = float.PositiveInfinity, x1 = float.NegativeInfinity, z0 = float.PositiveInfinity, z1 = float.NegativeInfinity;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var s = ref list[i].Shape;
            x0 = MathF.Min(x0, s.MinX);
            x1 = MathF.Max(x1, s.MaxX);
            z0 = MathF.Min(z0, s.MinZ);
            z1 = MathF.Max(z1, s.MaxZ);
        }
        return new Vector2((x0 + x1) * 0.5f, (z0 + z1) * 0.5f);
    }

    /// <summary>Height a free body rests on at a plan point: the highest solid top below <paramref name="fromY"/>, never under the ground level.</summary>
    private float GroundBelow(Rigidbody rb, float x, float z, float fromY)
    {
        float ground = GroundLevel;
        if (fromY <= ground) return ground;
        int mask = GetLayerCollisionMask(rb.GameObject.Layer);
        if (RayCore(new Vector3(x, fromY, z), -Vector3.UnitY, fromY - ground, mask, false, rb, out var hit))
            return MathF.Max(ground, hit.Point.Y);
        return ground;
    }
}
