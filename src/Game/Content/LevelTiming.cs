using System.Numerics;
using FireRescue.Engine.Navigation;

namespace FireRescue.Game.Content;

/// <summary>
/// How a level's time limit is set. A good player drives the route at about 12 m/s, walks at 4 m/s, sprays
/// 3 s per 1000 of fire strength and spends 10 s picking up and putting down each injured person. The limit
/// is that estimate × 1.6 + 120 s, rounded up to 10 s: a good player keeps more than 120 s (three stars), one
/// who needs 1.6 times as long keeps about 120 s (two stars).
/// </summary>
public static class LevelTiming
{
    public const float DriveSpeed = 12f;
    public const float WalkSpeed = 4f;
    public const float SecondsPer1000Strength = 3f;
    public const float SecondsPerInjured = 10f;
    public const float SlowFactor = 1.6f;
    public const float ThreeStarSeconds = 120f;

    /// <summary>The rule in words, written at the top of levels.json.</summary>
    public const string RuleText =
        "LevelTime = (drive/12 + walk/4 + 3 s per 1000 fire strength + 10 s per injured) x 1.6 + 120 s, rounded up to 10 s; " +
        "drive = route length (0 when the level starts at its site), walk = tour from the checkpoint through the first hydrant, " +
        "the doors and the fires, then each injured person to the stretcher";

    /// <summary>Seconds a good player needs.</summary>
    public static float Estimate(float driveMetres, float walkMetres, int totalStrength, int injured) =>
        driveMetres / DriveSpeed + walkMetres / WalkSpeed + SecondsPer1000Strength * totalStrength / 1000f + SecondsPerInjured * injured;

    /// <summary>The time limit for an estimate.</summary>
    public static float TimeLimit(float estimateSeconds) =>
        MathF.Ceiling((estimateSeconds * SlowFactor + ThreeStarSeconds) / 10f - 1e-4f) * 10f;

    /// <summary>Length of a polyline on the ground.</summary>
    public static float RouteLength(IReadOnlyList<Vector3> route)
    {
        float len = 0;
        for (int i = 1; i < route.Count; i++)
            len += Vector2.Distance(new Vector2(route[i - 1].X, route[i - 1].Z), new Vector2(route[i].X, route[i].Z));
        return len;
    }

    /// <summary>Where the walk of a level starts: the parked vehicle on level 1, the checkpoint elsewhere.</summary>
    public static Vector3 WalkStart(LevelDef level) => level.LevlCarSpawnPos?.P ?? level.Checkpoint.P;

    /// <summary>
    /// The walking tour of a level in metres, measured on the town's walkable area: from the start to the first
    /// hydrant, then the doors and fires nearest first, then each injured person and back to the stretcher.
    /// Null when a stop cannot be reached.
    /// </summary>
    public static float? WalkTour(LevelDef level, TownGeometry town)
    {
        var path = new NavPath();
        var pos = WalkStart(level);
        float total = 0;
        bool ok = true;

        void WalkTo(Vector3 target, float reach)
        {
            if (!ok) return;
            if (!town.TryStandNear(target, reach, out var stand)) { ok = false; return; }
            var d = town.WalkDistance(pos, stand, path);
            if (d == null) { ok = false; return; }
            total += d.Value;
            pos = stand;
        }

        if (level.Hydrants.Count > 0)
        {
            var hydrant = town.Town.Hydrants.FirstOrDefault(h => h.Id == level.Hydrants[0]);
            if (hydrant != null) WalkTo(hydrant.P, Reach.Hydrant);
        }

        var stops = new List<(Vector3 P, float Reach)>();
        foreach (var d in level.DoorBreakForInterior) stops.Add((d.P, Reach.Door));
        foreach (var f in level.Fires) stops.Add((f.P, Reach.Fire));
        while (stops.Count > 0 && ok)
        {
            int best = 0;
            for (int i = 1; i < stops.Count; i++)
                if (Vector3.DistanceSquared(stops[i].P, pos) < Vector3.DistanceSquared(stops[best].P, pos)) best = i;
            WalkTo(stops[best].P, stops[best].Reach);
            stops.RemoveAt(best);
        }

        if (level.StrecherCheckPoint != null)
            foreach (var injured in level.InjuredNPC)
            {
                WalkTo(injured.P, Reach.Injured);
                WalkTo(level.StrecherCheckPoint.P, Reach.Stretcher);
            }
        return ok ? total : null;
    }

    /// <summary>The level's estimate measured afresh from its data.</summary>
    public static LevelEstimateDef? Measure(LevelDef level, TownGeometry town)
    {
        float? walk = WalkTour(level, town);
        if (walk == null) return null;
        float drive = level.LevlCarSpawnPos != null ? 0f : RouteLength(level.Route);
        int strength = level.Fires.Sum(f => f.Strength);
        float seconds = Estimate(drive, walk.Value, strength, level.InjuredNPC.Count);
        return new LevelEstimateDef { Drive = MathF.Round(drive, 1), Walk = MathF.Round(walk.Value, 1), Seconds = MathF.Round(seconds, 1) };
    }

    /// <summary>How close the firefighter must stand to use each kind of place.</summary>
    public static class Reach
    {
        /// <summary>Hose spray reach: fires are put out from a few metres away.</summary>
        public const float Fire = 4f;
        public const float Injured = 1.5f;
        public const float Door = 1.5f;
        public const float Hydrant = 1.5f;
        public const float Stretcher = 1.5f;
        public const float Entrance = 1.5f;
    }
}
