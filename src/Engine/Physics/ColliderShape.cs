using System.Numerics;

namespace FireRescue.Engine.Physics;

/// <summary>
/// A collider's shape in world space, as physics sees it: a plan shape on the ground (an oriented rectangle or
/// a circle) with a height range. The plan turn follows the 2D physics convention: <see cref="Angle"/> turns
/// +X towards +Z, the opposite sense of the engine's yaw.
/// </summary>
internal struct ColliderShape
{
    public ShapeKind Kind;
    /// <summary>Plan centre.</summary>
    public float X, Z;
    /// <summary>Height of the centre (box middle, sphere centre, capsule middle).</summary>
    public float CenterY;
    public float Angle, Cos, Sin;
    /// <summary>Box half extents along its plan axes and up; for round shapes Hx is the radius and Hy the half height.</summary>
    public float Hx, Hy, Hz;
    public float MinX, MaxX, MinY, MaxY, MinZ, MaxZ;

    public readonly float Radius => Hx;

    public readonly Bounds Bounds => Bounds.FromMinMax(new Vector3(MinX, MinY, MinZ), new Vector3(MaxX, MaxY, MaxZ));

    public readonly Vector3 Center => new(X, CenterY, Z);

    /// <summary>A box of the given local centre and size on a transform; tilts are enclosed by the plan box.</summary>
    public static void FromBox(Transform t, Vector3 center, Vector3 size, out ColliderShape s)
    {
        var m = t.LocalToWorld;
        var c = Vector3.Transform(center, m);
        var scale = Vector3.Abs(t.LossyScale);
        var half = Vector3.Abs(size) * scale * 0.5f;
        var r = Matrix4x4.CreateFromQuaternion(t.Rotation);
        var ax = new Vector3(r.M11, r.M12, r.M13) * half.X;
        var ay = new Vector3(r.M21, r.M22, r.M23) * half.Y;
        var az = new Vector3(r.M31, r.M32, r.M33) * half.Z;
        float yaw = PlanYaw(r);
        float cy = MathF.Cos(yaw), sy = MathF.Sin(yaw);
        // Plan axes of the yaw frame: local X is (cos, -sin) and local Z is (sin, cos) in (x, z).
        float hx = MathF.Abs(ax.X * cy - ax.Z * sy) + MathF.Abs(ay.X * cy - ay.Z * sy) + MathF.Abs(az.X * cy - az.Z * sy);
        float hz = MathF.Abs(ax.X * sy + ax.Z * cy) + MathF.Abs(ay.X * sy + ay.Z * cy) + MathF.Abs(az.X * sy + az.Z * cy);
        float hy = MathF.Abs(ax.Y) + MathF.Abs(ay.Y) + MathF.Abs(az.Y);
        s = default;
        s.Kind = ShapeKind.Box;
        s.X = c.X;
        s.Z = c.Z;
        s.CenterY = c.Y;
        s.Angle = -yaw;
        s.Cos = cy;
        s.Sin = -sy;
        s.Hx = hx;
        s.Hy = hy;
        s.Hz = hz;
        float ex = hx * MathF.Abs(cy) + hz * MathF.Abs(sy);
        float ez = hx * MathF.Abs(sy) + hz * MathF.Abs(cy);
        s.SetExtent(ex, ez);
    }

    /// <summary>A round shape: a sphere, or a vertical capsule of the given total height.</summary>
    public static void FromRound(Transform t, Vector3 center, float radius, float height, bool capsule, out ColliderShape s)
    {
        var c = Vector3.Transform(center, t.LocalToWorld);
        var scale = Vector3.Abs(t.LossyScale);
        float r, hh;
        if (capsule)
        {
            r = MathF.Abs(radius) * MathF.Max(scale.X, scale.Z);
            hh = MathF.Max(MathF.Abs(height) * scale.Y * 0.5f, r);
        }
        else
        {
            r = MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            hh = r;
        }
        s = default;
        s.Kind = capsule ? ShapeKind.Capsule : ShapeKind.Sphere;
        s.X = c.X;
        s.Z = c.Z;
        s.CenterY = c.Y;
        s.Cos = 1f;
        s.Hx = r;
        s.Hy = hh;
        s.Hz = r;
        s.SetExtent(r, r);
    }

    private void SetExtent(float ex, float ez)
    {
        MinX = X - ex;
        MaxX = X + ex;
        MinZ = Z - ez;
        MaxZ = Z + ez;
        MinY = CenterY - Hy;
        MaxY = CenterY + Hy;
    }

    /// <summary>Yaw in radians of a rotation matrix: of its forward axis, or of its right axis when forward is vertical.</summary>
    internal static float PlanYaw(in Matrix4x4 r)
    {
        float fx = r.M31, fz = r.M33;
        if (fx * fx + fz * fz > 1e-8f) return MathF.Atan2(fx, fz);
        return MathF.Atan2(-r.M13, r.M11);
    }

    /// <summary>True when the plan point lies inside the plan shape.</summary>
    public readonly bool ContainsPlan(float px, float pz)
    {
        float dx = px - X, dz = pz - Z;
        if (Kind != ShapeKind.Box) return dx * dx + dz * dz <= Hx * Hx;
        float lx = dx * Cos + dz * Sin;
        float lz = -dx * Sin + dz * Cos;
        return MathF.Abs(lx) <= Hx && MathF.Abs(lz) <= Hz;
    }
}
