using System.Numerics;

namespace FireRescue.Engine.Raylib;

/// <summary>Turns a polyline into a triangle strip whose width goes from a start width to an end width.</summary>
/// <remarks>Pure math, no window: the renderer draws the strip, tests check the geometry.</remarks>
public static class Ribbon
{
    /// <summary>Points closer than this are merged; a zero-length segment has no direction.</summary>
    public const float MinSegment = 1e-4f;

    /// <summary>
    /// Writes two corners (left then right) per kept point into <paramref name="output"/> and returns how many corners
    /// were written (0 when fewer than two distinct points). Consecutive corner pairs form quads.
    /// </summary>
    /// <param name="points">The path.</param>
    /// <param name="startWidth">Width at the first point.</param>
    /// <param name="endWidth">Width at the last point.</param>
    /// <param name="facing">Flat on the ground or turned to the camera.</param>
    /// <param name="cameraPosition">Used for <see cref="RibbonFacing.Camera"/>.</param>
    /// <param name="uvLength">Metres per texture repeat along the ribbon.</param>
    /// <param name="output">Room for 2 × points.Length corners.</param>
    public static int Build(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, RibbonFacing facing,
        Vector3 cameraPosition, float uvLength, Span<RibbonVertex> output)
    {
        float total = 0;
        int distinct = points.Length > 0 ? 1 : 0;
        for (int i = 1; i < points.Length; i++)
        {
            float len = Vector3.Distance(points[i], points[i - 1]);
            if (len > MinSegment)
            {
                total += len;
                distinct++;
            }
        }
        if (distinct < 2)
            return 0;
        if (output.Length < distinct * 2)
            throw new ArgumentException($"needs room for {distinct * 2} corners", nameof(output));

        int written = 0;
        float along = 0;
        int prev = -1;
        for (int i = 0; i < points.Length; i++)
        {
            if (prev >= 0)
            {
                float len = Vector3.Distance(points[i], points[prev]);
                if (len <= MinSegment)
                    continue;
                along += len;
            }
            Vector3 dir = Direction(points, i, prev);
            Vector3 side = Side(dir, points[i], facing, cameraPosition);
            float t = total > 0 ? along / total : 0;
            float half = 0.5f * (startWidth + (endWidth - startWidth) * t);
            float v = uvLength > 0 ? along / uvLength : t;
            output[written++] = new RibbonVertex { Position = points[i] - side * half, Uv = new Vector2(0, v), T = t };
            output[written++] = new RibbonVertex { Position = points[i] + side * half, Uv = new Vector2(1, v), T = t };
            prev = i;
        }
        return written;
    }

    // The direction at a point averages the segments on either side, so joints bend instead of overlapping.
    private static Vector3 Direction(ReadOnlySpan<Vector3> points, int i, int prev)
    {
        int next = -1;
        for (int j = i + 1; j < points.Length; j++)
        {
            if (Vector3.Distance(points[j], points[i]) > MinSegment)
            {
                next = j;
                break;
            }
        }
        Vector3 incoming = prev >= 0 ? Vector3.Normalize(points[i] - points[prev]) : Vector3.Zero;
        Vector3 outgoing = next >= 0 ? Vector3.Normalize(points[next] - points[i]) : Vector3.Zero;
        Vector3 d = incoming + outgoing;
        if (d.LengthSquared() < 1e-8f)
            d = outgoing != Vector3.Zero ? outgoing : incoming; // a U-turn: keep the outgoing way
        return Vector3.Normalize(d);
    }

    private static Vector3 Side(Vector3 dir, Vector3 at, RibbonFacing facing, Vector3 camera)
    {
        Vector3 normal = facing == RibbonFacing.Ground ? Vector3.UnitY : camera - at;
        Vector3 side = Vector3.Cross(dir, normal);
        if (side.LengthSquared() < 1e-10f)
            side = Vector3.Cross(dir, Vector3.UnitZ); // path runs straight along the normal
        if (side.LengthSquared() < 1e-10f)
            side = Vector3.UnitX;
        return Vector3.Normalize(side);
    }
}
