/*
 * Builds small navigation areas for tests and supplies the checks they share. Bake and Room
 * produce the geometry, P places a point on the ground plane, and the two asserts judge paths and
 * positions. ReferenceGridCost is a separate, simple search over the same walkable cells, so a
 * path cost can be compared with a result that does not come from the engine's own path finder.
 */
using System.Numerics;
using FireRescue.Engine.Navigation;

namespace FireRescue.Tests.Navigation;

/// <summary>Small baked areas and helpers shared by the navigation tests.</summary>
internal static class NavFixtures
{
    public const float Radius = 0.5f;

    /// <summary>
    /// The area is a square centred on the origin. Obstacles keep the agent's centre Radius away,
    /// so a box face at x = 2 stops it at x = 2.5.
    /// </summary>
    public static NavArea Bake(float halfSize, params NavObstacle[] obstacles) =>
        NavArea.Bake(new NavBakeSettings(new Vector2(-halfSize), new Vector2(halfSize)) { AgentRadius = Radius }, obstacles);

    public static Vector3 P(float x, float z) => new(x, 0f, z);

    /// <summary>A closed square room of four walls around the origin, open inside.</summary>
    public static NavObstacle[] Room(float half, float thickness = 0.5f) =>
    [
        NavObstacle.Box(new Vector2(0, half), new Vector2(half + thickness, thickness)),
        NavObstacle.Box(new Vector2(0, -half), new Vector2(half + thickness, thickness)),
        NavObstacle.Box(new Vector2(half, 0), new Vector2(thickness, half + thickness)),
        NavObstacle.Box(new Vector2(-half, 0), new Vector2(thickness, half + thickness)),
    ];

    /// <summary>
    /// Raycast returns true when something blocks the leg. A path with fewer than two corners has
    /// no legs and passes, so callers must check the path's status themselves.
    /// </summary>
    public static void AssertLegsClear(NavArea area, NavPath path)
    {
        ReadOnlySpan<Vector3> c = path.Corners;
        for (int i = 0; i + 1 < c.Length; i++)
        {
            Assert.False(area.Raycast(c[i], c[i + 1]), $"leg {i} from {c[i]} to {c[i + 1]} is blocked");
        }
    }

    /// <summary>
    /// Compares X and Z and ignores height.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        float d = Vector2.Distance(new Vector2(expected.X, expected.Z), new Vector2(actual.X, actual.Z));
        Assert.True(d <= tolerance, $"expected {expected}, got {actual} ({d:F3} m off)");
    }

    /// <summary>Cost in cells of the best eight-way grid walk that never cuts a blocked corner (plain A*).</summary>
    public static double ReferenceGridCost(NavArea area, int sx, int sz, int ex, int ez)
    {
        int w = area.GridWidth, h = area.GridHeight;
        var g = new double[w * h];
        Array.Fill(g, double.PositiveInfinity);
        var closed = new bool[w * h];
        var open = new PriorityQueue<int, double>();
        // The start indexes the array directly, so it must lie inside the grid.
        g[sz * w + sx] = 0;
        open.Enqueue(sz * w + sx, 0);
        while (open.TryDequeue(out int n, out _))
        {
            // A cell is queued again whenever a cheaper way to it turns up; the stale entries are
            // skipped here.
            if (closed[n]) continue;
            closed[n] = true;
            int x = n % w, z = n / w;
            if (x == ex && z == ez) return g[n];
            for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                // There is no bounds test of its own: IsCellWalkable must refuse cells outside the
                // grid, or the index below would wrap into a neighbouring row.
                if ((dx == 0 && dz == 0) || !area.IsCellWalkable(x + dx, z + dz)) continue;
                bool diagonal = dx != 0 && dz != 0;
                if (diagonal && (!area.IsCellWalkable(x + dx, z) || !area.IsCellWalkable(x, z + dz))) continue;
                int m = (z + dz) * w + x + dx;
                double ng = g[n] + (diagonal ? Math.Sqrt(2) : 1);
                if (ng >= g[m]) continue;
                g[m] = ng;
                double hx = Math.Abs(x + dx - ex), hz = Math.Abs(z + dz - ez);
                // The estimate is the walk on an empty grid, so it never exceeds the true
                // remaining cost: 3 cells by 1 gives 3 + 0.414, one diagonal and two straight
                // steps.
                open.Enqueue(m, ng + Math.Max(hx, hz) + (Math.Sqrt(2) - 1) * Math.Min(hx, hz));
            }
        }

        return double.PositiveInfinity;
    }
}
