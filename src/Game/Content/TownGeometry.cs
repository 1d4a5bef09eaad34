using System.Numerics;
using FireRescue.Engine.Navigation;

namespace FireRescue.Game.Content;

/// <summary>
/// Questions asked of a town's layout: is a point on a road, on drivable ground, inside a building or a parked
/// car, inside the town; how high the ground is; and the walkable area baked from the solid footprints.
/// </summary>
public sealed class TownGeometry
{
    /// <summary>Cell size of the walkable area; fine enough for the 2 m alleys between buildings.</summary>
    public const float NavCellSize = 0.5f;
    /// <summary>Radius of a walking person.</summary>
    public const float NavAgentRadius = 0.4f;

    private readonly TownDef _town;
    private NavArea? _nav;

    public TownGeometry(TownDef town) => _town = town;

    public TownDef Town => _town;

    /// <summary>True when <paramref name="p"/> (x, z) lies inside the town rectangle.</summary>
    public bool InBounds(Vector3 p) =>
        p.X >= _town.BoundsMin.X && p.X <= _town.BoundsMax.X && p.Z >= _town.BoundsMin.Z && p.Z <= _town.BoundsMax.Z;

    /// <summary>The road whose surface holds <paramref name="p"/>, or null.</summary>
    public RoadDef? RoadAt(Vector3 p, float margin = 0f)
    {
        foreach (var r in _town.Roads)
            if (OnRoad(r, p, margin)) return r;
        return null;
    }

    /// <summary>True on a road, an intersection, or paved drivable ground (the station apron, car parks).</summary>
    public bool IsDrivable(Vector3 p, float margin = 0f)
    {
        if (RoadAt(p, margin) != null) return true;
        foreach (var a in _town.Paved)
            if (InsideBox(p, a.P, a.Size, a.Yaw, margin)) return true;
        return false;
    }

    /// <summary>The building whose footprint, grown by <paramref name="grow"/>, holds <paramref name="p"/>, or null.</summary>
    public BuildingDef? BuildingAt(Vector3 p, float grow = 0f)
    {
        foreach (var b in _town.Buildings)
            if (InsideBox(p, b.P, b.Size, b.Yaw, grow)) return b;
        return null;
    }

    /// <summary>The parked car whose body, grown by <paramref name="grow"/>, holds <paramref name="p"/>, or null.</summary>
    public ParkedCarDef? ParkedCarAt(Vector3 p, float grow = 0f)
    {
        foreach (var c in _town.ParkedCars)
            if (InsideBox(p, c.P, ParkedCarSize, c.Yaw, grow)) return c;
        return null;
    }

    /// <summary>Footprint used for every parked car (width, height, length).</summary>
    public static readonly Vector3 ParkedCarSize = new(2.0f, 1.5f, 4.4f);

    /// <summary>Height of the walking surface: the raised blocks stand a kerb above the roads.</summary>
    public float GroundHeight(Vector3 p)
    {
        if (IsDrivable(p)) return 0f;
        foreach (var b in _town.Blocks)
            if (InsideBox(p, b.P, b.Size, 0f, 0f)) return _town.Grid.CurbHeight;
        return 0f;
    }

    /// <summary>Whether the ground point lies inside an oriented box (x, z only), grown on every side by <paramref name="grow"/>.</summary>
    public static bool InsideBox(Vector3 p, Vector3 center, Vector3 size, float yawDegrees, float grow)
    {
        var local = ToLocal(p, center, yawDegrees);
        return MathF.Abs(local.X) <= size.X / 2f + grow && MathF.Abs(local.Z) <= size.Z / 2f + grow;
    }

    /// <summary>A world point in the frame of a box at <paramref name="center"/> turned by <paramref name="yawDegrees"/>.</summary>
    public static Vector3 ToLocal(Vector3 p, Vector3 center, float yawDegrees)
    {
        float rad = yawDegrees * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        float dx = p.X - center.X, dz = p.Z - center.Z;
        // Local X is (cos, -sin) and local Z is (sin, cos) on the ground, the engine's yaw sense.
        return new Vector3(dx * c - dz * s, p.Y - center.Y, dx * s + dz * c);
    }

    /// <summary>A point given in a box's frame, in the world.</summary>
    public static Vector3 ToWorld(Vector3 local, Vector3 center, float yawDegrees)
    {
        float rad = yawDegrees * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector3(center.X + local.X * c + local.Z * s, center.Y + local.Y, center.Z - local.X * s + local.Z * c);
    }

    private static bool OnRoad(RoadDef r, Vector3 p, float margin)
    {
        var a = new Vector2(r.From.X, r.From.Z);
        var b = new Vector2(r.To.X, r.To.Z);
        var q = new Vector2(p.X, p.Z);
        var ab = b - a;
        float len = ab.Length();
        if (len < 1e-4f) return Vector2.Distance(a, q) <= r.Width / 2f + margin;
        var dir = ab / len;
        float along = Vector2.Dot(q - a, dir);
        float across = MathF.Abs(dir.X * (q.Y - a.Y) - dir.Y * (q.X - a.X));
        return along >= -margin && along <= len + margin && across <= r.Width / 2f + margin;
    }

    /// <summary>The solid footprints people walk around: buildings and parked cars.</summary>
    public List<NavObstacle> NavObstacles()
    {
        var list = new List<NavObstacle>(_town.Buildings.Count + _town.ParkedCars.Count);
        foreach (var b in _town.Buildings)
            list.Add(NavObstacle.Box(new Vector2(b.P.X, b.P.Z), new Vector2(b.Size.X / 2f, b.Size.Z / 2f), b.Yaw));
        foreach (var c in _town.ParkedCars)
            list.Add(NavObstacle.Box(new Vector2(c.P.X, c.P.Z), new Vector2(ParkedCarSize.X / 2f, ParkedCarSize.Z / 2f), c.Yaw));
        return list;
    }

    /// <summary>The walkable area of the whole town, baked on first use.</summary>
    public NavArea Nav => _nav ??= NavArea.Bake(
        new NavBakeSettings(new Vector2(_town.BoundsMin.X, _town.BoundsMin.Z), new Vector2(_town.BoundsMax.X, _town.BoundsMax.Z))
        {
            CellSize = NavCellSize,
            AgentRadius = NavAgentRadius,
        },
        NavObstacles());

    /// <summary>The nearest walkable point within <paramref name="reach"/> of <paramref name="p"/>, if any.</summary>
    public bool TryStandNear(Vector3 p, float reach, out Vector3 stand) => Nav.SamplePosition(new Vector3(p.X, 0f, p.Z), reach, out stand);

    /// <summary>Length of the walk between two points on the walkable area, or null when there is none.</summary>
    public float? WalkDistance(Vector3 from, Vector3 to, NavPath scratch)
    {
        if (!Nav.FindPath(new Vector3(from.X, 0f, from.Z), new Vector3(to.X, 0f, to.Z), scratch)) return null;
        return scratch.Status == NavPathStatus.Complete ? scratch.Length : null;
    }
}
