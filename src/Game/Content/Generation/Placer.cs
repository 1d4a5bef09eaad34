using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>Keeps track of what a level has placed and answers whether a spot is free and reachable on foot.</summary>
internal sealed class Placer
{
    private readonly TownGeometry _geo;
    private readonly Vector3 _from;
    private readonly List<(Vector3 P, float R)> _taken = new();
    private readonly List<Vector3> _props;

    public Placer(TownGeometry geo, Vector3 from)
    {
        _geo = geo;
        _from = from;
        var t = geo.Town;
        _props = t.Trees.Select(x => x.P).Concat(t.StreetLights.Select(x => x.P)).Concat(t.Poles.Select(x => x.P))
            .Concat(t.Hydrants.Select(x => x.P)).ToList();
    }

    /// <summary>Marks a circle as used.</summary>
    public void Taken(Vector3 p, float radius) => _taken.Add((p, radius));

    public bool Reachable(Vector3 p, float reach) =>
        _geo.TryStandNear(p, reach, out var stand) && _geo.Nav.IsReachable(_from, stand);

    public bool DoorReachable(PoseDef door)
    {
        float r = door.Yaw * MathF.PI / 180f;
        var outside = door.P + new Vector3(MathF.Sin(r), 0, MathF.Cos(r)) * 0.9f;
        return Reachable(outside, LevelTiming.Reach.Door) && Free(outside, 0.5f, 1.5f);
    }

    public bool TryFire(Vector3 p)
    {
        if (_geo.RoadAt(p) != null || !Free(p, 0.6f, 1.6f) || !Reachable(p, LevelTiming.Reach.Fire)) return false;
        Taken(p, 1.6f);
        return true;
    }

    /// <summary>
    /// A fire on a building (in a window, a doorway, the shop front, the roof): free of other fires, and a spray
    /// can reach it from <paramref name="outside"/>, the ground in front of it, which must be free and reachable.
    /// </summary>
    public bool TryWallFire(Vector3 p, Vector3 outside)
    {
        if (_geo.RoadAt(outside) != null || !Free(outside, 0.4f, 1.4f) || !Reachable(outside, LevelTiming.Reach.Fire)) return false;
        var q = new Vector2(p.X, p.Z);
        foreach (var t in _taken)
            if (Vector2.Distance(new Vector2(t.P.X, t.P.Z), q) < t.R + 1.4f) return false;
        Taken(p, 1.6f);
        return true;
    }

    public bool TryInjured(Vector3 p, List<FireDef> fires)
    {
        if (_geo.RoadAt(p) != null || !Free(p, 0.8f, 1.2f) || !Reachable(p, 0.6f)) return false;
        foreach (var f in fires)
            if (Vector2.Distance(new(f.P.X, f.P.Z), new(p.X, p.Z)) < 3.2f) return false;
        Taken(p, 1.2f);
        return true;
    }

    public bool TryBystander(Vector3 p)
    {
        if (_geo.RoadAt(p) != null || !Free(p, 0.5f, 0.8f) || !Reachable(p, 0.6f)) return false;
        Taken(p, 0.8f);
        return true;
    }

    private bool Free(Vector3 p, float clearance, float radius)
    {
        if (!_geo.InBounds(p) || _geo.BuildingAt(p, clearance) != null || _geo.ParkedCarAt(p, 0.8f) != null) return false;
        var q = new Vector2(p.X, p.Z);
        foreach (var t in _taken)
            if (Vector2.Distance(new Vector2(t.P.X, t.P.Z), q) < t.R + radius) return false;
        foreach (var prop in _props)
            if (Vector2.DistanceSquared(new Vector2(prop.X, prop.Z), q) < 1.1f * 1.1f) return false;
        return true;
    }
}
