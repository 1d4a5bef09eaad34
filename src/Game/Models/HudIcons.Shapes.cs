using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

// Signed-distance shapes for drawing the HUD's pictures into textures: negative inside, positive outside, in
// pixels, so one rule (coverage = 0.5 - distance) gives every edge the same one-pixel anti-aliasing.
public static partial class HudIcons
{
    private delegate float Shape(float x, float y);

    /// <summary>Blends the colour over every pixel the shape covers.</summary>
    private static void Paint(Texture2D t, Shape shape, Color c)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                float cov = 0.5f - shape(x + 0.5f, y + 0.5f);
                if (cov > 0) t.Blend(x, y, c, cov);
            }
        t.MarkChanged();
    }

    /// <summary>Punches the shape out of what is drawn (lowers alpha by the coverage).</summary>
    private static void Erase(Texture2D t, Shape shape)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                float cov = Math.Clamp(0.5f - shape(x + 0.5f, y + 0.5f), 0f, 1f);
                if (cov <= 0) continue;
                var p = t[x, y];
                t[x, y] = p with { A = (byte)(p.A * (1 - cov)) };
            }
        t.MarkChanged();
    }

    private static Shape Circle(float cx, float cy, float r) =>
        (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    private static Shape Ring(float cx, float cy, float r, float width) =>
        (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width / 2;

    /// <summary>A box centred at (cx, cy) with half sizes and rounded corners.</summary>
    private static Shape Box(float cx, float cy, float hw, float hh, float radius = 0) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - hw + radius, qy = MathF.Abs(y - cy) - hh + radius;
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    };

    /// <summary>A thick line with round caps.</summary>
    private static Shape Segment(float x0, float y0, float x1, float y1, float width) => (x, y) =>
    {
        float dx = x1 - x0, dy = y1 - y0, px = x - x0, py = y - y0;
        float len2 = dx * dx + dy * dy;
        float h = len2 > 0 ? Math.Clamp((px * dx + py * dy) / len2, 0, 1) : 0;
        float ex = px - dx * h, ey = py - dy * h;
        return MathF.Sqrt(ex * ex + ey * ey) - width / 2;
    };

    /// <summary>A thick open polyline with round joints.</summary>
    private static Shape Polyline(float width, params Vector2[] points)
    {
        var parts = new Shape[points.Length - 1];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = Segment(points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, width);
        return Union(parts);
    }

    /// <summary>A convex polygon in either winding.</summary>
    private static Shape Convex(params Vector2[] pts)
    {
        float area = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        float sign = area >= 0 ? 1 : -1;
        return (x, y) =>
        {
            // Outside: distance to the nearest edge; inside: the largest (least negative) edge distance.
            float inside = float.MinValue, outside = float.MaxValue;
            bool isIn = true;
            for (int i = 0; i < pts.Length; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % pts.Length];
                float ex = b.X - a.X, ey = b.Y - a.Y, len = MathF.Sqrt(ex * ex + ey * ey);
                if (len <= 0) continue;
                float side = sign * ((x - a.X) * ey - (y - a.Y) * ex) / len;
                // Positive: outside this edge for the polygon's winding.
                inside = MathF.Max(inside, side);
                if (side > 0) isIn = false;
                float px = x - a.X, py = y - a.Y;
                float h = Math.Clamp((px * ex + py * ey) / (len * len), 0, 1);
                float dx = px - ex * h, dy = py - ey * h;
                outside = MathF.Min(outside, MathF.Sqrt(dx * dx + dy * dy));
            }
            return isIn ? inside : outside;
        };
    }

    /// <summary>A ring segment from angle a0 to a1 (degrees clockwise from the right, y down) with round caps.</summary>
    private static Shape Arc(float cx, float cy, float r, float width, float a0, float a1)
    {
        float r0 = a0 * MathF.PI / 180f, r1 = a1 * MathF.PI / 180f;
        var cap0 = new Vector2(cx + MathF.Cos(r0) * r, cy + MathF.Sin(r0) * r);
        var cap1 = new Vector2(cx + MathF.Cos(r1) * r, cy + MathF.Sin(r1) * r);
        return (x, y) =>
        {
            float a = MathF.Atan2(y - cy, x - cx);
            float t = a - r0;
            while (t < 0) t += 2 * MathF.PI;
            while (t >= 2 * MathF.PI) t -= 2 * MathF.PI;
            if (t <= r1 - r0)
                return MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width / 2;
            float d0 = Vector2.Distance(new Vector2(x, y), cap0), d1 = Vector2.Distance(new Vector2(x, y), cap1);
            return MathF.Min(d0, d1) - width / 2;
        };
    }

    private static Shape Union(params Shape[] shapes) => (x, y) =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(x, y));
        return d;
    };

    /// <summary>A union that melts the shapes into each other over <paramref name="k"/> pixels.</summary>
    private static Shape Smooth(float k, Shape a, Shape b) => (x, y) =>
    {
        float da = a(x, y), db = b(x, y);
        float h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0, 1);
        return db + (da - db) * h - k * h * (1 - h);
    };

    private static Shape Subtract(Shape a, Shape cut) => (x, y) => MathF.Max(a(x, y), -cut(x, y));

    /// <summary>The shape grown (positive) or shrunk (negative) by a number of pixels.</summary>
    private static Shape Grow(Shape a, float by) => (x, y) => a(x, y) - by;

    private static Vector2 P(float x, float y) => new(x, y);
}
