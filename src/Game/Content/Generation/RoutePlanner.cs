using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>
/// Plans a route line on the street grid: from a start point to its road's centre line, along centre lines
/// through the intersections, and off the centre line to the end point. Of all the routes with one or two
/// bends it keeps the shortest, then the one with fewer turns.
/// </summary>
internal static class RoutePlanner
{
    /// <summary>The route from <paramref name="start"/> via its road point to <paramref name="end"/> via its road point.</summary>
    public static List<Vector3> Plan(Vector3 start, Vector3 startOnRoad, Vector3 end, Vector3 endOnRoad)
    {
        List<Vector3>? best = null;
        float bestCost = float.MaxValue;
        void Consider(params Vector3[] points)
        {
            var line = Simplify(points);
            float cost = LevelTiming.RouteLength(line) + 0.5f * (line.Count - 2);
            if (cost < bestCost - 1e-3f)
            {
                bestCost = cost;
                best = line;
            }
        }

        if (SameLine(startOnRoad, endOnRoad)) Consider(start, startOnRoad, endOnRoad, end);
        foreach (var a in Ends(startOnRoad))
            foreach (var b in Ends(endOnRoad))
            {
                Consider(start, startOnRoad, a, new Vector3(b.X, 0, a.Z), b, endOnRoad, end);
                Consider(start, startOnRoad, a, new Vector3(a.X, 0, b.Z), b, endOnRoad, end);
            }
        return best!;
    }

    /// <summary>The two intersections at the ends of the stretch of road that holds a centre-line point.</summary>
    private static IEnumerable<Vector3> Ends(Vector3 p)
    {
        bool onEastWest = IsGridLine(p.Z);
        float along = onEastWest ? p.X : p.Z;
        float cross = onEastWest ? p.Z : p.X;
        int lo = Math.Clamp((int)MathF.Floor((along - TownGenerator.RoadLine(0)) / TownGenerator.Pitch), 0, TownGenerator.BlockCount - 1);
        foreach (int i in new[] { lo, lo + 1 })
        {
            float a = TownGenerator.RoadLine(i);
            yield return onEastWest ? new Vector3(a, 0, cross) : new Vector3(cross, 0, a);
        }
    }

    private static bool IsGridLine(float v)
    {
        float k = (v - TownGenerator.RoadLine(0)) / TownGenerator.Pitch;
        return MathF.Abs(k - MathF.Round(k)) < 1e-3f;
    }

    private static bool SameLine(Vector3 a, Vector3 b) =>
        (IsGridLine(a.Z) && IsGridLine(b.Z) && MathF.Abs(a.Z - b.Z) < 1e-3f) ||
        (IsGridLine(a.X) && IsGridLine(b.X) && MathF.Abs(a.X - b.X) < 1e-3f);

    /// <summary>Drops repeated points and the middle of straight runs.</summary>
    internal static List<Vector3> Simplify(IReadOnlyList<Vector3> points)
    {
        var list = new List<Vector3>();
        foreach (var p in points)
        {
            var q = TownGenerator.Round(p with { Y = 0 });
            if (list.Count > 0 && Vector3.DistanceSquared(list[^1], q) < 1e-4f) continue;
            if (list.Count >= 2)
            {
                var d1 = Vector3.Normalize(list[^1] - list[^2]);
                var d2 = Vector3.Normalize(q - list[^1]);
                if (Vector3.Dot(d1, d2) > 0.9999f) list.RemoveAt(list.Count - 1);
            }
            list.Add(q);
        }
        return list;
    }
}
