using System.Numerics;

namespace FireRescue.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _overlap = new(32);

    /// <summary>
    /// The nearest collider a ray meets within <paramref name="maxDistance"/>, of the masked layers, triggers
    /// only when asked. A ray that starts inside a collider does not hit that collider. Cells are walked from
    /// the origin outwards and the walk stops at the first hit that no later cell can beat; a vertical ray
    /// looks at one cell only, so a downward ray of any length is as cheap as a point test.
    /// </summary>
    /// <summary>
    /// Prepares the spatial cells of a ground area (a town) so moving bodies never allocate there; call it when
    /// a scene is built.
    /// </summary>
    public void ReserveArea(System.Numerics.Vector2 min, System.Numerics.Vector2 max, int collidersPerCell = 12) =>
        _grid.Reserve(min.X, min.Y, max.X, max.Y, collidersPerCell);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllLayers, bool hitTriggers = false) =>
        RayCore(origin, direction, maxDistance, layerMask, hitTriggers, null, out hit);

    /// <summary>A ray from a camera (a tap on the screen) against the colliders.</summary>
    public bool Raycast(Rendering.Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllLayers, bool hitTriggers = false) =>
        RayCore(ray.Origin, ray.Direction, maxDistance, layerMask, hitTriggers, null, out hit);

    /// <summary>The nearest collider a segment meets, first from <paramref name="from"/> (a particle's move over one frame).</summary>
    public bool SegmentCast(Vector3 from, Vector3 to, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-7f)
        {
            hit = default;
            return false;
        }
        return RayCore(from, d / len, len, layerMask, hitTriggers, null, out hit);
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders that touch a sphere, in the order they were
    /// enabled, and returns how many it stored (at most the array's length).
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Layers.AllLayers, bool hitTriggers = false)
    {
        if (_pending.Count > 0) FlushPending();
        _overlap.Clear();
        _grid.Gather(center.X - radius, center.Z - radius, center.X + radius, center.Z + radius, ++_stamp, _overlap);
        int n = 0;
        for (int i = 0; i < _overlap.Count && n < results.Length; i++)
        {
            var c = _overlap[i];
            if ((layerMask & (1 << c.GameObject.Layer)) == 0 || (c.SyncedTrigger && !hitTriggers)) continue;
            if (!ShapeMath.SphereTouches(c.Shape, center, radius)) continue;
            // Kept sorted by id as they come: the grid's order is not one a caller should depend on.
            int k = n++;
            while (k > 0 && results[k - 1].Id > c.Id)
            {
                results[k] = results[k - 1];
                k--;
            }
            results[k] = c;
        }
        _overlap.Clear();
        return n;
    }

    private bool RayCore(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, Rigidbody? skip, out RaycastHit hit)
    {
        hit = default;
        if (_pending.Count > 0) FlushPending();
        float len = direction.Length();
        if (!(len > 1e-9f) || !(maxDistance > 0) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        var d = direction / len;
        var q = new RayQuery
        {
            Origin = origin,
            Direction = d,
            Best = maxDistance,
            Mask = layerMask,
            Triggers = hitTriggers,
            Skip = skip,
            Stamp = ++_stamp,
        };
        TestCell(_grid.Large, ref q);
        if (d.X * d.X + d.Z * d.Z < 1e-10f)
        {
            var cell = _grid.Cell(SpatialGrid.CellOf(origin.X), SpatialGrid.CellOf(origin.Z));
            if (cell != null) TestCell(cell, ref q);
        }
        else WalkCells(ref q);
        if (q.Hit is null) return false;
        hit.Collider = q.Hit;
        hit.Distance = q.Best;
        hit.Point = origin + d * q.Best;
        hit.Normal = q.Normal;
        return true;
    }

    private struct RayQuery
    {
        public Vector3 Origin, Direction, Normal;
        public float Best;
        public int Mask, Stamp;
        public bool Triggers;
        public Rigidbody? Skip;
        public Collider? Hit;
    }

    private static void TestCell(List<Collider> cell, ref RayQuery q)
    {
        for (int i = 0; i < cell.Count; i++)
        {
            var c = cell[i];
            if (c.Stamp == q.Stamp) continue;
            c.Stamp = q.Stamp;
            if ((q.Mask & (1 << c.GameObject.Layer)) == 0 || (c.SyncedTrigger && !q.Triggers)) continue;
            if (q.Skip is not null && ReferenceEquals(c.Rb, q.Skip)) continue;
            if (ShapeMath.Ray(c.Shape, q.Origin, q.Direction, q.Best, out float t, out var n) && (t < q.Best || q.Hit is null))
            {
                q.Best = t;
                q.Normal = n;
                q.Hit = c;
            }
        }
    }

    /// <summary>Walks the plan cells the ray crosses, in order, within the part of the grid that holds anything.</summary>
    private void WalkCells(ref RayQuery q)
    {
        if (_grid.MinCx > _grid.MaxCx) return;
        const float size = SpatialGrid.CellSize;
        var o = q.Origin;
        float dx = q.Direction.X, dz = q.Direction.Z;
        float tMin = 0, tMax = q.Best;
        if (!Clip(o.X, dx, _grid.MinCx * size, (_grid.MaxCx + 1) * size, ref tMin, ref tMax)) return;
        if (!Clip(o.Z, dz, _grid.MinCz * size, (_grid.MaxCz + 1) * size, ref tMin, ref tMax)) return;
        int cx = Math.Clamp(SpatialGrid.CellOf(o.X + dx * tMin), _grid.MinCx, _grid.MaxCx);
        int cz = Math.Clamp(SpatialGrid.CellOf(o.Z + dz * tMin), _grid.MinCz, _grid.MaxCz);
        int stepX = dx > 0 ? 1 : -1, stepZ = dz > 0 ? 1 : -1;
        float nextX = MathF.Abs(dx) < 1e-9f ? float.PositiveInfinity : ((dx > 0 ? cx + 1 : cx) * size - o.X) / dx;
        float nextZ = MathF.Abs(dz) < 1e-9f ? float.PositiveInfinity : ((dz > 0 ? cz + 1 : cz) * size - o.Z) / dz;
        float deltaX = MathF.Abs(dx) < 1e-9f ? float.PositiveInfinity : size / MathF.Abs(dx);
        float deltaZ = MathF.Abs(dz) < 1e-9f ? float.PositiveInfinity : size / MathF.Abs(dz);
        while (true)
        {
            var cell = _grid.Cell(cx, cz);
            if (cell != null) TestCell(cell, ref q);
            float exit = MathF.Min(nextX, nextZ);
            if (q.Best <= exit || exit > tMax) return;
            if (nextX < nextZ)
            {
                cx += stepX;
                nextX += deltaX;
                if (cx < _grid.MinCx || cx > _grid.MaxCx) return;
            }
            else
            {
                cz += stepZ;
                nextZ += deltaZ;
                if (cz < _grid.MinCz || cz > _grid.MaxCz) return;
            }
        }
    }

    private static bool Clip(float o, float d, float lo, float hi, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= lo && o <= hi;
        float t0 = (lo - o) / d, t1 = (hi - o) / d;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > tMin) tMin = t0;
        if (t1 < tMax) tMax = t1;
        return tMin <= tMax;
    }
}
