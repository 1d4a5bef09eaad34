using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace FireRescue.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Shapes thinner than this would have no area for the plane solver.
    private const float MinHalf = 0.01f;
    private const float PoseEpsilon = 1e-4f;

    /// <summary>Re-reads a collider's shape from its transform and moves or rebuilds what stands for it.</summary>
    private void Refresh(Collider c)
    {
        if (!ReferenceEquals(c.Tf.Parent, c.SyncedParent))
        {
            // A new parent may bring a new rigid body; sorted out once this pass is over.
            c.SyncedParent = c.Tf.Parent;
            _reattach.Add(c);
        }
        c.ComputeShape(out c.Shape);
        c.SyncedVersion = c.Tf.Version;
        c.ShapeDirty = false;
        if (c.IsTrigger != c.SyncedTrigger)
        {
            DestroyPresence(c);
            CountMovingTrigger(c, -1);
            c.SyncedTrigger = c.IsTrigger;
            CountMovingTrigger(c, +1);
            CreatePresence(c);
        }
        else UpdatePresence(c);
        _grid.Update(c);
        MarkPairsDirty(c);
    }

    private void RefreshColliders(Rigidbody rb)
    {
        var list = rb.Colliders;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Tf.Version != list[i].SyncedVersion) Refresh(list[i]);
    }

    /// <summary>A solid collider stands in the plane as a static body of its own, or as a part of its planar rigid body.</summary>
    private void CreatePresence(Collider c)
    {
        if (c.SyncedTrigger) return;
        ref readonly var s = ref c.Shape;
        if (c.Rb is null)
        {
            c.FixHx = s.Hx;
            c.FixHz = s.Hz;
            var body = _world.CreateBody(new AVec(s.X, s.Z), s.Angle, BodyType.Static);
            body.Tag = c;
            c.StaticBody = body;
            MakeFixture(c, body, 0, 0, 0);
            c.FixX = s.X;
            c.FixZ = s.Z;
            c.FixAngle = s.Angle;
        }
        else if (c.Rb.Body is { } rbBody)
        {
            LocalPose(c, c.Rb, out float lx, out float lz, out float la);
            if (c.SpareFixture is { Body: null } spare && ReferenceEquals(c.SpareBody, rbBody) && c.SpareKind == s.Kind
                && SamePose(c, s.Hx, s.Hz, lx, lz, la))
            {
                // The same shape back on the same body (a car that was away comes back): no new fixture.
                rbBody.Add(spare);
                c.Fixture = spare;
            }
            else
            {
                MakeFixture(c, rbBody, lx, lz, la);
                c.FixHx = s.Hx;
                c.FixHz = s.Hz;
                c.FixX = lx;
                c.FixZ = lz;
                c.FixAngle = la;
            }
            c.SpareFixture = null;
            c.SpareBody = null;
            ApplyMass(c.Rb);
        }
    }

    private static bool SamePose(Collider c, float hx, float hz, float lx, float lz, float la) =>
        MathF.Abs(hx - c.FixHx) <= PoseEpsilon && MathF.Abs(hz - c.FixHz) <= PoseEpsilon
        && MathF.Abs(lx - c.FixX) <= PoseEpsilon && MathF.Abs(lz - c.FixZ) <= PoseEpsilon
        && MathF.Abs(WrapPi(la - c.FixAngle)) <= PoseEpsilon;

    private void DestroyPresence(Collider c)
    {
        if (c.StaticBody is not null)
        {
            _world.Remove(c.StaticBody);
            c.StaticBody = null;
            c.Fixture = null;
            return;
        }
        if (c.Fixture is null) return;
        var body = c.Fixture.Body;
        body?.Remove(c.Fixture);
        // Kept for the collider's return to the same body with the same shape.
        c.SpareFixture = c.Fixture;
        c.SpareBody = body;
        c.SpareKind = c.Shape.Kind;
        c.Fixture = null;
        if (c.Rb is not null && ReferenceEquals(c.Rb.Body, body)) ApplyMass(c.Rb);
    }

    private void UpdatePresence(Collider c)
    {
        ref readonly var s = ref c.Shape;
        bool resized = MathF.Abs(s.Hx - c.FixHx) > PoseEpsilon || MathF.Abs(s.Hz - c.FixHz) > PoseEpsilon;
        if (c.StaticBody is { } body)
        {
            if (resized)
            {
                DestroyPresence(c);
                CreatePresence(c);
            }
            else if (s.X != c.FixX || s.Z != c.FixZ || s.Angle != c.FixAngle)
            {
                body.SetTransform(new AVec(s.X, s.Z), s.Angle);
                c.FixX = s.X;
                c.FixZ = s.Z;
                c.FixAngle = s.Angle;
            }
            return;
        }
        if (c.Fixture is null || c.Rb?.Body is null) return;
        // A shape on the body's own object keeps its place on the body however the body moves.
        if (!resized && ReferenceEquals(c.Tf, c.Rb.Tf) && !c.LocalPoseDirty) return;
        c.LocalPoseDirty = false;
        LocalPose(c, c.Rb, out float lx, out float lz, out float la);
        if (resized || MathF.Abs(lx - c.FixX) > PoseEpsilon || MathF.Abs(lz - c.FixZ) > PoseEpsilon
            || MathF.Abs(WrapPi(la - c.FixAngle)) > PoseEpsilon)
        {
            DestroyPresence(c);
            CreatePresence(c);
        }
    }

    private static void MakeFixture(Collider c, Body body, float lx, float lz, float la)
    {
        ref readonly var s = ref c.Shape;
        Shape shape = s.Kind == ShapeKind.Box
            ? new PolygonShape(PolygonTools.CreateRectangle(MathF.Max(s.Hx, MinHalf), MathF.Max(s.Hz, MinHalf), new AVec(lx, lz), la), 1f)
            : new CircleShape(MathF.Max(s.Hx, MinHalf), 1f) { Position = new AVec(lx, lz) };
        var f = body.CreateFixture(shape);
        f.Tag = c;
        f.Friction = 0.3f;
        c.Fixture = f;
    }

    /// <summary>Plan position and turn (2D convention) of a transform.</summary>
    internal static void PlanPose(Transform t, out float x, out float z, out float angle)
    {
        var p = t.Position;
        x = p.X;
        z = p.Z;
        var r = Matrix4x4.CreateFromQuaternion(t.Rotation);
        angle = -ColliderShape.PlanYaw(r);
    }

    private static void LocalPose(Collider c, Rigidbody rb, out float lx, out float lz, out float la)
    {
        PlanPose(rb.Tf, out float bx, out float bz, out float ba);
        float dx = c.Shape.X - bx, dz = c.Shape.Z - bz;
        float cos = MathF.Cos(ba), sin = MathF.Sin(ba);
        lx = dx * cos + dz * sin;
        lz = -dx * sin + dz * cos;
        la = WrapPi(c.Shape.Angle - ba);
    }

    private static float WrapPi(float a) => a - MathF.Tau * MathF.Round(a / MathF.Tau);

    private void CreateBody(Rigidbody rb)
    {
        PlanPose(rb.Tf, out float x, out float z, out float a);
        var b = _world.CreateBody(new AVec(x, z), a, rb.IsKinematic ? BodyType.Kinematic : BodyType.Dynamic);
        b.Tag = rb;
        b.FixedRotation = rb.FreezeRotation;
        b.LinearDamping = rb.Drag;
        b.AngularDamping = rb.AngularDrag;
        if (!rb.IsKinematic) b.LinearVelocity = new AVec(rb.Vel.X, rb.Vel.Z);
        rb.Body = b;
        rb.SyncedX = x;
        rb.SyncedZ = z;
        rb.SyncedAngle = a;
        rb.SyncedVersion = rb.Tf.Version;
        ApplyMass(rb);
    }

    /// <summary>Gives a planar body the rigid body's mass, keeping the turning inertia its shapes imply.</summary>
    internal void ApplyMass(Rigidbody rb)
    {
        rb.PlaneReach = PlaneReach(rb);
        var b = rb.Body;
        if (b is null || _world.IsLocked) return;
        b.ResetMassData();
        if (b.BodyType != BodyType.Dynamic) return;
        float m0 = b.Mass, i0 = b.Inertia;
        b.Mass = rb.Mass;
        if (m0 > 0 && i0 > 0 && !b.FixedRotation) b.Inertia = i0 * rb.Mass / m0;
    }

    internal void BodyTypeChanged(Rigidbody rb)
    {
        if (rb.Body is { } b)
        {
            b.BodyType = rb.IsKinematic ? BodyType.Kinematic : BodyType.Dynamic;
            b.LinearVelocity = AVec.Zero;
            b.AngularVelocity = 0;
            ApplyMass(rb);
            b.Awake = true;
            return;
        }
        rb.Vel = rb.AngVel = Vector3.Zero;
        rb.SyncedVersion = rb.Tf.Version;
    }

    private void Teleport(Rigidbody rb)
    {
        PlanPose(rb.Tf, out float x, out float z, out float a);
        var b = rb.Body!;
        var at = new AVec(x, z);
        // A kinematic body moved by its transform (a traffic car, every step) meets new shapes in the solver's
        // own search for contacts after this step's solve, one step later than a search of its own here would,
        // which is 0.17 m at a car's 10 m/s; a thousand such searches a step were a third of the traffic's cost.
        if (b.BodyType == BodyType.Kinematic) b.SetTransformIgnoreContacts(ref at, a);
        else b.SetTransform(ref at, a);
        // Awake, so that a body asleep where it now stands is pushed out rather than ignored.
        b.Awake = true;
        rb.SyncedX = x;
        rb.SyncedZ = z;
        rb.SyncedAngle = a;
        rb.SyncedVersion = rb.Tf.Version;
    }

    private void BeforeStep(Rigidbody rb, float dt)
    {
        if (rb.Body is not { } b)
        {
            if (rb.HasMove) rb.Tf.Position = rb.MoveTarget;
            if (rb.HasTurn) rb.Tf.Rotation = rb.TurnTarget;
            rb.HasMove = rb.HasTurn = false;
            // A piece put somewhere else by hand falls again from there.
            if (rb.Tf.Version != rb.SyncedVersion) rb.WakeUp();
            return;
        }
        if (rb.Tf.Version != rb.SyncedVersion
            && (b.BodyType != BodyType.Kinematic || rb.HasMove || rb.HasTurn || MustTeleport(rb))) Teleport(rb);
        if (rb.HasMove || rb.HasTurn)
        {
            float tx = rb.SyncedX, tz = rb.SyncedZ, ta = rb.SyncedAngle;
            if (rb.HasMove)
            {
                tx = rb.MoveTarget.X;
                tz = rb.MoveTarget.Z;
                rb.HasMoveY = true;
                rb.MoveY = rb.MoveTarget.Y;
            }
            if (rb.HasTurn) ta = -ColliderShape.PlanYaw(Matrix4x4.CreateFromQuaternion(rb.TurnTarget));
            if (b.BodyType == BodyType.Kinematic)
            {
                b.LinearVelocity = new AVec((tx - rb.SyncedX) / dt, (tz - rb.SyncedZ) / dt);
                b.AngularVelocity = WrapPi(ta - rb.SyncedAngle) / dt;
                rb.Sweeping = true;
            }
            // The pose is written back after the step, as the difference from the last synced one.
            else b.SetTransform(new AVec(tx, tz), rb.SyncedAngle + WrapPi(ta - rb.SyncedAngle));
            rb.HasMove = rb.HasTurn = false;
        }
        if (rb.Force != Vector3.Zero)
        {
            if (b.BodyType == BodyType.Dynamic) b.ApplyForce(new AVec(rb.Force.X, rb.Force.Z));
            rb.Force = Vector3.Zero;
        }
    }

    private void WriteBack(Rigidbody rb)
    {
        var b = rb.Body!;
        if (b.BodyType == BodyType.Kinematic && !rb.Sweeping) return;
        var p = b.Position;
        float a = b.Rotation;
        if (p.X != rb.SyncedX || p.Y != rb.SyncedZ || a != rb.SyncedAngle || rb.HasMoveY)
        {
            var t = rb.Tf;
            var pos = t.Position;
            pos.X = p.X;
            pos.Z = p.Y;
            if (rb.HasMoveY) pos.Y = rb.MoveY;
            t.Position = pos;
            float da = a - rb.SyncedAngle;
            if (da != 0) t.Rotation = Quaternion.Concatenate(t.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -da));
            rb.SyncedX = p.X;
            rb.SyncedZ = p.Y;
            rb.SyncedAngle = a;
            rb.SyncedVersion = t.Version;
            RefreshColliders(rb);
        }
        rb.HasMoveY = false;
        if (rb.Sweeping)
        {
            b.LinearVelocity = AVec.Zero;
            b.AngularVelocity = 0;
            rb.Sweeping = false;
        }
    }
}
