/*
 * Stateless geometry for three queries: overlap, ray entry and sphere touch. Each entry point
 * picks a test by shape kind, and anything that is neither box nor sphere is handled as an upright
 * capsule. Boxes turn about the vertical axis only, so their tests move the point or ray into the
 * box's frame with Cos and Sin and then work per axis. Hx doubles as the radius of round shapes.
 * Overlaps compares strictly, so shapes that just touch do not overlap, while SphereTouches counts
 * contact.
 */
using System.Numerics;

namespace FireRescue.Engine.Physics;

/// <summary>
/// Exact tests between collider shapes. Triggers compare plan shapes (oriented boxes by separating axes,
/// spheres and capsules as circles) and height ranges; rays and spheres see boxes as oriented boxes, spheres as
/// spheres and capsules as capsules.
/// </summary>
internal static class ShapeMath
{
    /// <summary>Positive-volume overlap of two shapes (touching does not count).</summary>
    public static bool Overlaps(in ColliderShape a, in ColliderShape b)
    {
        if (!(a.MinY < b.MaxY && b.MinY < a.MaxY)) return false;
        // Bounding ranges in plan reject distant pairs before the costlier exact tests.
        if (!(a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinZ < b.MaxZ && b.MinZ < a.MaxZ)) return false;
        bool boxA = a.Kind == ShapeKind.Box, boxB = b.Kind == ShapeKind.Box;
        if (!boxA && !boxB)
        {
            float dx = a.X - b.X, dz = a.Z - b.Z, r = a.Hx + b.Hx;
            return dx * dx + dz * dz < r * r;
        }
        // Argument order matters: BoxCircle needs the box first, so a round a with a box b is
        // swapped below.
        if (boxA && !boxB) return BoxCircle(a, b.X, b.Z, b.Hx);
        if (!boxA) return BoxCircle(b, a.X, a.Z, a.Hx);
        return BoxBox(a, b);
    }

    private static bool BoxCircle(in ColliderShape box, float cx, float cz, float r)
    {
        float dx = cx - box.X, dz = cz - box.Z;
        float lx = dx * box.Cos + dz * box.Sin;
        float lz = -dx * box.Sin + dz * box.Cos;
        // What clamping leaves over is the offset from the box's nearest point to the circle's
        // centre, zero when the centre is inside. With half extents 1 and 1, a circle of radius 1
        // at (1.8, 1.8) leaves 0.8 on both axes; 1.28 is not below 1, so the corner is missed
        // although the bounding ranges overlap.
        float qx = lx - Math.Clamp(lx, -box.Hx, box.Hx);
        float qz = lz - Math.Clamp(lz, -box.Hz, box.Hz);
        return qx * qx + qz * qz < r * r;
    }

    private static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        // Two rectangles are apart exactly when one of their four edge directions separates them,
        // so the first axis without overlap ends the test.
        return Separates(a, b, a.Cos, a.Sin, dx, dz) && Separates(a, b, -a.Sin, a.Cos, dx, dz)
            && Separates(a, b, b.Cos, b.Sin, dx, dz) && Separates(a, b, -b.Sin, b.Cos, dx, dz);
    }

    // True when the axis does NOT separate the boxes (the projections overlap).
    private static bool Separates(in ColliderShape a, in ColliderShape b, float nx, float nz, float dx, float dz)
    {
        // Half the box's width as seen along the axis. Half extents 2 and 1 turned by 45 degrees
        // reach (2 + 1) * 0.707 = 2.12 along world X.
        float ra = a.Hx * MathF.Abs(a.Cos * nx + a.Sin * nz) + a.Hz * MathF.Abs(-a.Sin * nx + a.Cos * nz);
        float rb = b.Hx * MathF.Abs(b.Cos * nx + b.Sin * nz) + b.Hz * MathF.Abs(-b.Sin * nx + b.Cos * nz);
        return MathF.Abs(dx * nx + dz * nz) < ra + rb;
    }

    /// <summary>
    /// Nearest entry of a ray (unit direction) into the shape within <paramref name="maxT"/>. A ray that starts
    /// inside a shape does not hit it.
    /// </summary>
    public static bool Ray(in ColliderShape s, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        // The direction must have unit length: t is then a distance comparable with maxT, and
        // RaySphere relies on it. Use t and normal only when the result is true, since a miss
        // leaves different values in t depending on the shape.
        return s.Kind switch
        {
            ShapeKind.Box => RayBox(s, o, d, maxT, out t, out normal),
            ShapeKind.Sphere => RaySphere(s.Center, s.Hx, o, d, maxT, out t, out normal),
            _ => RayCapsule(s, o, d, maxT, out t, out normal),
        };
    }

    private static bool RayBox(in ColliderShape s, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        float rx = o.X - s.X, rz = o.Z - s.Z;
        // The ray in the box's frame: axes u = (cos, 0, sin), up, v = (-sin, 0, cos).
        float ox = rx * s.Cos + rz * s.Sin, oy = o.Y - s.CenterY, oz = -rx * s.Sin + rz * s.Cos;
        float dx = d.X * s.Cos + d.Z * s.Sin, dy = d.Y, dz = -d.X * s.Sin + d.Z * s.Cos;
        // Each slab narrows this interval, and the ray is inside the box only where all three
        // overlap. Axis and sign remember the face behind the latest entry.
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int axis = -1;
        float sign = 0;
        if (!Slab(ox, dx, s.Hx, 0, ref tEnter, ref tExit, ref axis, ref sign)) return false;
        if (!Slab(oy, dy, s.Hy, 1, ref tEnter, ref tExit, ref axis, ref sign)) return false;
        if (!Slab(oz, dz, s.Hz, 2, ref tEnter, ref tExit, ref axis, ref sign)) return false;
        // A negative entry means the ray starts inside or the box lies behind it. A start on a
        // face, heading inwards, enters at 0 and counts as a hit.
        if (axis < 0 || tEnter < 0 || tEnter > tExit || tEnter > maxT) return false;
        t = tEnter;
        normal = axis switch
        {
            0 => new Vector3(s.Cos, 0, s.Sin) * sign,
            1 => new Vector3(0, sign, 0),
            _ => new Vector3(-s.Sin, 0, s.Cos) * sign,
        };
        return true;
    }

    private static bool Slab(float o, float d, float h, int index, ref float tEnter, ref float tExit, ref int axis, ref float sign)
    {
        // A ray parallel to the slab never crosses its faces: it misses when outside, and
        // otherwise leaves the interval unchanged. This also avoids dividing by almost zero.
        if (MathF.Abs(d) < 1e-9f) return o >= -h && o <= h;
        float inv = 1f / d;
        float t0 = (-h - o) * inv, t1 = (h - o) * inv;
        float s = -1f;
        // Swapping keeps t0 as the entry and records that the ray came in through the positive
        // face. With h = 1, o = 5 and d = -1, the values 6 and 4 become entry 4, exit 6, sign +1,
        // so the normal faces the ray.
        if (t0 > t1)
        {
            (t0, t1) = (t1, t0);
            s = 1f;
        }
        if (t0 > tEnter)
        {
            tEnter = t0;
            axis = index;
            sign = s;
        }
        if (t1 < tExit) tExit = t1;
        return tEnter <= tExit;
    }

    private static bool RaySphere(Vector3 c, float r, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        var m = o - c;
        float cc = Vector3.Dot(m, m) - r * r;
        // Starting inside or on the surface is no hit. Past this check and the next, the nearer
        // root cannot be negative.
        if (cc <= 0) return false;
        float b = Vector3.Dot(m, d);
        if (b > 0) return false;
        // Quarter discriminant of t² + 2bt + cc = 0, whose leading factor is 1 only for a unit
        // direction. From 5 away, straight at a sphere of radius 1: cc = 24, b = -5, disc = 1, so
        // t = 4.
        float disc = b * b - cc;
        if (disc < 0) return false;
        t = -b - MathF.Sqrt(disc);
        if (t > maxT) return false;
        normal = (o + d * t - c) / r;
        return true;
    }

    private static bool RayCapsule(in ColliderShape s, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        float r = s.Hx;
        // Hy includes the round ends, so half height 0.9 with radius 0.3 leaves 0.6 either side of
        // the centre. A capsule no taller than its width collapses to a sphere.
        float straight = MathF.Max(0, s.Hy - r);
        float y0 = s.CenterY - straight, y1 = s.CenterY + straight;
        // Checked first because a start in the middle lies outside both end spheres and could
        // otherwise hit one from within.
        if (InsideCapsule(s, o)) return false;
        bool found = false;
        float best = maxT;
        // The side: a vertical cylinder in plan, clipped to the straight part.
        float ox = o.X - s.X, oz = o.Z - s.Z;
        float a = d.X * d.X + d.Z * d.Z;
        // A vertical ray has no plan direction to divide by; only the end spheres can stop it.
        if (a > 1e-12f)
        {
            float b = ox * d.X + oz * d.Z;
            float c = ox * ox + oz * oz - r * r;
            float disc = b * b - a * c;
            if (disc >= 0)
            {
                float tc = (-b - MathF.Sqrt(disc)) / a;
                float y = o.Y + d.Y * tc;
                // Entries above or below the straight part belong to the end spheres. A negative
                // tc means the start is already within the endless cylinder, where again only the
                // ends can be hit.
                if (tc >= 0 && tc <= best && y >= y0 && y <= y1)
                {
                    best = tc;
                    normal = Vector3.Normalize(new Vector3(ox + d.X * tc, 0, oz + d.Z * tc));
                    found = true;
                }
            }
        }
        // Passing best as the limit lets an end replace an earlier hit only when it is no farther
        // away.
        if (RaySphere(new Vector3(s.X, y0, s.Z), r, o, d, best, out float ts, out var ns) && ts <= best)
        {
            best = ts;
            normal = ns;
            found = true;
        }
        if (RaySphere(new Vector3(s.X, y1, s.Z), r, o, d, best, out ts, out ns) && ts <= best)
        {
            best = ts;
            normal = ns;
            found = true;
        }
        t = best;
        return found;
    }

    private static bool InsideCapsule(in ColliderShape s, Vector3 p)
    {
        float r = s.Hx;
        float straight = MathF.Max(0, s.Hy - r);
        // The nearest point of the capsule's core segment; the capsule is everything within r of
        // it.
        float y = Math.Clamp(p.Y, s.CenterY - straight, s.CenterY + straight);
        float dx = p.X - s.X, dy = p.Y - y, dz = p.Z - s.Z;
        return dx * dx + dy * dy + dz * dz < r * r;
    }

    /// <summary>True when a sphere touches or overlaps the shape.</summary>
    public static bool SphereTouches(in ColliderShape s, Vector3 c, float radius)
    {
        float r2 = radius * radius;
        switch (s.Kind)
        {
            case ShapeKind.Box:
            {
                float rx = c.X - s.X, rz = c.Z - s.Z;
                float lx = rx * s.Cos + rz * s.Sin, ly = c.Y - s.CenterY, lz = -rx * s.Sin + rz * s.Cos;
                float qx = lx - Math.Clamp(lx, -s.Hx, s.Hx);
                float qy = ly - Math.Clamp(ly, -s.Hy, s.Hy);
                float qz = lz - Math.Clamp(lz, -s.Hz, s.Hz);
                return qx * qx + qy * qy + qz * qz <= r2;
            }
            case ShapeKind.Sphere:
            {
                float rr = radius + s.Hx;
                return Vector3.DistanceSquared(c, s.Center) <= rr * rr;
            }
            default:
            {
                // Reduces the capsule to the core point nearest in height, then compares as two
                // spheres.
                float straight = MathF.Max(0, s.Hy - s.Hx);
                float y = Math.Clamp(c.Y, s.CenterY - straight, s.CenterY + straight);
                float rr = radius + s.Hx;
                return Vector3.DistanceSquared(c, new Vector3(s.X, y, s.Z)) <= rr * rr;
            }
        }
    }
}
