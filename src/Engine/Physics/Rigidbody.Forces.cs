using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace FireRescue.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Pushes the body at its centre of mass with a world-space force.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: Force += force; break;
            case ForceMode.Acceleration: Force += force * _mass; break;
            case ForceMode.Impulse: AddVelocity(force / _mass); break;
            default: AddVelocity(force); break;
        }
        WakeUp();
    }

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, GameObject.Transform.Rotation), mode);

    /// <summary>
    /// Pushes the body at a world point: the force as with <see cref="AddForce"/>, plus the turn of its lever
    /// about the body's centre.
    /// </summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - CenterOfMass, force), mode);
    }

    /// <summary>Turns the body with a world-space torque (axis times strength); a planar body takes the vertical part only.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || _freezeRotation || !IsFinite(torque)) return;
        if (Body is not null)
        {
            float t = -torque.Y;
            switch (mode)
            {
                case ForceMode.Force: Body.ApplyTorque(t); break;
                case ForceMode.Acceleration: Body.ApplyTorque(t * Body.Inertia); break;
                case ForceMode.Impulse: Body.ApplyAngularImpulse(t); break;
                default: Body.AngularVelocity += t; break;
            }
            return;
        }
        switch (mode)
        {
            case ForceMode.Force: Spin += torque / FreeInertia(); break;
            case ForceMode.Acceleration: Spin += torque; break;
            case ForceMode.Impulse: AngVel += torque / FreeInertia(); break;
            default: AngVel += torque; break;
        }
        WakeUp();
    }

    /// <summary>A torque given in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, GameObject.Transform.Rotation), mode);

    /// <summary>
    /// Pushes the body away from an explosion. The push points from the explosion (lowered by
    /// <paramref name="upwardsModifier"/>, which lifts what it throws) to the body's centre and falls off linearly
    /// to nothing at <paramref name="radius"/> (0: no fall-off); a body beyond the radius is untouched.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = CenterOfMass;
        float distance = Vector3.Distance(center, explosionPosition);
        if (explosionRadius > 0 && distance > explosionRadius) return;
        var dir = center - (explosionPosition - new Vector3(0, upwardsModifier, 0));
        float len = dir.Length();
        dir = len > 1e-6f ? dir / len : Vector3.UnitY;
        float strength = explosionRadius > 0 ? explosionForce * (1f - distance / explosionRadius) : explosionForce;
        AddForce(dir * strength, mode);
    }

    /// <summary>Middle of the body's colliders, or its object's position when it has none.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            var list = Colliders;
            if (list.Count == 0) return GameObject.Transform.Position;
            var b = list[0].Bounds;
            for (int i = 1; i < list.Count; i++) b = b.Encapsulate(list[i].Bounds);
            return b.Center;
        }
    }

    private void AddVelocity(Vector3 dv)
    {
        if (Body is not null)
        {
            var v = Body.LinearVelocity;
            Body.LinearVelocity = new AVec(v.X + dv.X, v.Y + dv.Z);
            if (Body.BodyType == BodyType.Dynamic) Body.Awake = true;
            return;
        }
        Vel += dv;
    }

    /// <summary>Rotational inertia of a free body: a solid block the size of its colliders.</summary>
    private float FreeInertia()
    {
        var list = Colliders;
        Vector3 size = Vector3.One;
        if (list.Count > 0)
        {
            var b = list[0].Bounds;
            for (int i = 1; i < list.Count; i++) b = b.Encapsulate(list[i].Bounds);
            size = Vector3.Max(b.Size, new Vector3(0.05f));
        }
        return _mass * (size.X * size.X + size.Y * size.Y + size.Z * size.Z) / 18f;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
