/*
 * Checks the level list against the town and adds a message with a field path to the shared Errors
 * collector for what breaks a rule. ValidateLevels handles rules between levels, then passes each
 * level to ValidateLevel, which looks at its own values, then its references into the town, then
 * positions. That ends with the route, the parked ambulance and the walk on foot, in that order. A
 * failed check does not stop the rest of the level, so one run can report many errors. InTown,
 * OnWall and FirstOffRoad, used here, belong to the same partial class and sit with the town
 * checks.
 */
using System.Numerics;

namespace FireRescue.Game.Content;

public static partial class ContentValidator
{
    /// <summary>
    /// Metres between the first route point and the station's CarSpawnPos, measured over X and Z
    /// only. Exactly 3 m still passes.
    /// </summary>
    private const float RouteStartTolerance = 3f;

    /// <summary>
    /// A wrong level count is reported but does not end the run, so the levels that are present are
    /// still checked one by one. A level's Index must equal its position in the list, and a
    /// building can be the site of one level only.
    /// </summary>
    private static void ValidateLevels(LevelsFileDef file, TownGeometry geo, Errors e)
    {
        const string f = ContentFiles.Levels;
        var levels = file.Levels;
        if (levels.Count != LevelCount) e.Add(f, "levels", $"{levels.Count} levels, expected {LevelCount}");
        UniqueIds(f, "levels", levels.Select(l => l.Id).ToList(), e);
        var sites = new Dictionary<string, int>();
        for (int i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            if (l.Index != i) e.Add(f, $"levels[{i}].index", $"{l.Index}, expected {i}: levels are listed in index order");
            // Levels without a site are left out, so several may have none. The dictionary keeps
            // the first holder: if levels 2, 5 and 7 share a site, both 5 and 7 are reported
            // against level 2.
            if (l.Site != null)
            {
                if (sites.TryGetValue(l.Site, out int other)) e.Add(f, $"levels[{i}].site", $"'{l.Site}' is already the site of level {other}");
                else sites[l.Site] = i;
            }
            ValidateLevel(l, i, geo, e);
        }
    }

    /// <summary>
    /// The path prefix uses the position in the list, not the level's own Index, so messages point
    /// at the right entry even when Index is wrong.
    /// </summary>
    private static void ValidateLevel(LevelDef l, int i, TownGeometry geo, Errors e)
    {
        const string f = ContentFiles.Levels;
        string p = $"levels[{i}]";
        var town = geo.Town;

        // Counts the mission trusts.
        if (l.TotalFire != l.Fires.Count) e.Add(f, $"{p}.TotalFire", $"{l.TotalFire} but {l.Fires.Count} fires are placed");
        if (l.TotalInjuredCharacter != l.InjuredNPC.Count) e.Add(f, $"{p}.TotalInjuredCharacter", $"{l.TotalInjuredCharacter} but {l.InjuredNPC.Count} injured people are placed");
        if (l.Fires.Count == 0) e.Add(f, $"{p}.fires", "a level needs at least one fire");
        ValidateTimeOfDay(l, p, e);
        if (string.IsNullOrWhiteSpace(l.LevelObjective)) e.Add(f, $"{p}.LevelObjective", "empty objective");
        else if (l.LevelObjective != l.LevelObjective.ToUpperInvariant()) e.Add(f, $"{p}.LevelObjective", "the objective is written in capitals");
        // The negated comparison also catches NaN in a floating-point value, which a plain "<= 0"
        // would let through.
        if (!(l.LevelTime > 0)) e.Add(f, $"{p}.LevelTime", $"{l.LevelTime} s must be positive");
        if (!(l.FireDamage > 0)) e.Add(f, $"{p}.fireDamage", $"{l.FireDamage} must be positive");
        // Headings run from 0 to 359, so a full turn has to be written as 0; 360 is rejected.
        if (l.CharcterCameraMoveForTruck is < 0 or > 359) e.Add(f, $"{p}.CharcterCameraMoveForTruck", $"{l.CharcterCameraMoveForTruck} is outside 0-359 degrees");
        if (l.CharcterCameraMoveForCar is < 0 or > 359) e.Add(f, $"{p}.CharcterCameraMoveForCar", $"{l.CharcterCameraMoveForCar} is outside 0-359 degrees");
        // Ids must be unique within each list. The lists are checked separately, so a fire and an
        // injured person may share an id.
        UniqueIds(f, $"{p}.fires", l.Fires.Select(x => x.Id).ToList(), e);
        UniqueIds(f, $"{p}.InjuredNPC", l.InjuredNPC.Select(x => x.Id).ToList(), e);
        UniqueIds(f, $"{p}.DoorBreakForInterior", l.DoorBreakForInterior.Select(x => x.Id).ToList(), e);

        // The two special openings.
        if (i == 0)
        {
            if (!l.Props.Any(x => x.Model == "police_car")) e.Add(f, $"{p}.props", "level 0 needs the police car it is named after");
            if (l.Fires.Count != 1) e.Add(f, $"{p}.fires", $"{l.Fires.Count} fires; the drive-only tutorial has one");
        }
        if (i == 1)
        {
            if (l.Fires.Count != 2) e.Add(f, $"{p}.fires", $"{l.Fires.Count} fires; level 1 has two");
            // The three counts are summed so that this gives one error, whatever mix of extra
            // people and doors is present.
            if (l.InjuredNPC.Count + l.DoorBreakForInterior.Count + l.Bystanders.Count > 0) e.Add(f, p, "level 1 has fires and nothing else");
            if (l.LevlCarSpawnPos == null) e.Add(f, $"{p}.LevlCarSpawnPos", "level 1 starts at its site and needs the vehicle's place there");
        }

        // References.
        BuildingDef? site = null;
        // After this, site is null both for a level without a site and for an unknown site id. The
        // house check further down tests for null, so an unknown id is not reported there again.
        if (l.Site != null)
        {
            site = town.Buildings.FirstOrDefault(b => b.Id == l.Site);
            if (site == null) e.Add(f, $"{p}.site", $"no building '{l.Site}' in the town");
        }
        else if (l.Props.Count == 0) e.Add(f, $"{p}.site", "a level needs a site building or a prop that burns");
        // The checkpoint's height is set to zero before measuring, so a raised checkpoint does not
        // use up part of the allowed distance. The hydrant's own Y still counts.
        for (int k = 0; k < l.Hydrants.Count; k++)
        {
            var h = town.Hydrants.FirstOrDefault(x => x.Id == l.Hydrants[k]);
            if (h == null) e.Add(f, $"{p}.hydrants[{k}]", $"no hydrant '{l.Hydrants[k]}' in the town");
            else if (Vector3.Distance(h.P, l.Checkpoint.P with { Y = 0 }) > MaxHydrantDistance)
                e.Add(f, $"{p}.hydrants[{k}]", $"'{h.Id}' is more than {MaxHydrantDistance} m from the checkpoint");
        }
        for (int k = 0; k < l.DoorBreakForInterior.Count; k++)
        {
            var d = l.DoorBreakForInterior[k];
            var b = town.Buildings.FirstOrDefault(x => x.Id == d.Building);
            if (b == null) e.Add(f, $"{p}.DoorBreakForInterior[{k}].building", $"no building '{d.Building}' in the town");
            else if (!OnWall(b, d.P)) e.Add(f, $"{p}.DoorBreakForInterior[{k}].p", $"door is not on a wall of '{b.Id}'");
        }
        // Counts the flags that are set. With flags 1 and 3 set the sum is 2: that is an error in
        // itself, and the entrance, house and door rules below still apply.
        int flags = (l.GoToInterior1 ? 1 : 0) + (l.GoToInterior2 ? 1 : 0) + (l.GoToInterior3 ? 1 : 0);
        if (flags > 1) e.Add(f, $"{p}.GoToInterior1", "at most one interior flag may be set");
        if (flags > 0)
        {
            if (l.Entrance == null) e.Add(f, $"{p}.entrance", "a level with an interior needs the house entrance");
            if (site != null && site.Kind != "house") e.Add(f, $"{p}.site", $"an interior needs a house, '{site.Id}' is a {site.Kind}");
            if (l.DoorBreakForInterior.Count == 0) e.Add(f, $"{p}.DoorBreakForInterior", "the house of an interior level has a door to break");
        }
        else if (l.Entrance != null) e.Add(f, $"{p}.entrance", "an entrance without an interior flag leads nowhere");
        // Injured people make the stretcher and the ambulance compulsory, but either may also be
        // present without them. Their positions are checked below whenever they are set.
        if (l.InjuredNPC.Count > 0)
        {
            if (l.StrecherCheckPoint == null) e.Add(f, $"{p}.StrecherCheckPoint", "injured people need a stretcher");
            if (l.Ambulance == null) e.Add(f, $"{p}.ambulance", "injured people need an ambulance");
        }

        // Values and places.
        for (int k = 0; k < l.Fires.Count; k++)
        {
            var fire = l.Fires[k];
            if (fire.Strength is < MinStrength or > MaxStrength) e.Add(f, $"{p}.fires[{k}].strength", $"{fire.Strength} is outside {MinStrength}-{MaxStrength}");
            if (!(fire.Size.X > 0 && fire.Size.Y > 0 && fire.Size.Z > 0)) e.Add(f, $"{p}.fires[{k}].size", "every extent must be positive");
            // A fire that names a building may lie within a footprint, since it can burn on the
            // roof, so only the town bounds are checked here. FireAtItsBuilding then judges its
            // distance and height. A fire without a building must stand clear of all of them.
            InTown(geo, fire.P, f, $"{p}.fires[{k}].p", e, checkBuildings: fire.Building == null);
            FireAtItsBuilding(l, fire, town, f, $"{p}.fires[{k}]", e);
        }
        for (int k = 0; k < l.InjuredNPC.Count; k++) InTown(geo, l.InjuredNPC[k].P, f, $"{p}.InjuredNPC[{k}].p", e);
        for (int k = 0; k < l.Bystanders.Count; k++) InTown(geo, l.Bystanders[k].P, f, $"{p}.bystanders[{k}].p", e);
        for (int k = 0; k < l.Props.Count; k++) InTown(geo, l.Props[k].P, f, $"{p}.props[{k}].p", e);
        if (l.StrecherCheckPoint != null) InTown(geo, l.StrecherCheckPoint.P, f, $"{p}.StrecherCheckPoint.p", e);
        if (l.Ambulance != null) InTown(geo, l.Ambulance.P, f, $"{p}.ambulance.p", e);
        if (l.Entrance != null) InTown(geo, l.Entrance.P, f, $"{p}.entrance.p", e);
        if (l.LevlCarSpawnPos != null)
        {
            InTown(geo, l.LevlCarSpawnPos.P, f, $"{p}.LevlCarSpawnPos.p", e);
            if (!geo.IsDrivable(l.LevlCarSpawnPos.P)) e.Add(f, $"{p}.LevlCarSpawnPos.p", "the vehicle is not parked on a road");
            if (TownGeometry.InsideBox(l.LevlCarSpawnPos.P, l.Checkpoint.P, l.Checkpoint.Size, l.Checkpoint.Yaw, 4f))
                e.Add(f, $"{p}.LevlCarSpawnPos.p", "the parked vehicle would stand in the checkpoint");
        }
        InTown(geo, l.LevelsSpawnPos.P, f, $"{p}.LevelsSpawnPos.p", e);
        InTown(geo, l.Checkpoint.P, f, $"{p}.checkpoint.p", e);
        if (!geo.IsDrivable(l.Checkpoint.P)) e.Add(f, $"{p}.checkpoint.p", "the checkpoint is not on a road");

        // These three checks do not depend on each other's result: a bad route does not prevent
        // the walking check or the time estimate.
        ValidateRoute(l, p, geo, e);
        AmbulanceOutOfTheWay(l, p, geo, e);
        ValidateReach(l, p, geo, e);
    }

    /// <summary>Half the width of the parked ambulance, with a little room for the arriving vehicle's mirrors.</summary>
    private const float AmbulanceHalfWidth = 1.3f;

    /// <summary>
    /// The ambulance must not stand in the lane the vehicle drives along the route (the right of each leg of the
    /// route, from the centre line to the kerb), or the player drives into it on the way to the site. Past the
    /// end of the route, or in the other lane, it is out of the way.
    /// </summary>
    private static void AmbulanceOutOfTheWay(LevelDef l, string p, TownGeometry geo, Errors e)
    {
        // With fewer than two points there is no leg to test, and ValidateRoute has already
        // reported that.
        if (l.Ambulance == null || l.Route.Count < 2) return;
        var at = new Vector2(l.Ambulance.P.X, l.Ambulance.P.Z);
        // Half the road width serves twice: as the outer edge of the lane, measured from the
        // centre line, and as the shortest leg that is tested.
        float half = geo.Town.Grid.RoadWidth / 2f;
        for (int k = 1; k < l.Route.Count; k++)
        {
            var a = new Vector2(l.Route[k - 1].X, l.Route[k - 1].Z);
            var d = new Vector2(l.Route[k].X, l.Route[k].Z) - a;
            float len = d.Length();
            // The last short step from the centre line into the checkpoint's lane is no leg to drive along.
            if (len < half) continue;
            // Legs shorter than half a road are already skipped, so with a positive RoadWidth the
            // length is not zero here. As d is now a unit vector, the two dot products below are
            // in metres.
            d /= len;
            float along = Vector2.Dot(at - a, d);
            // The leg's direction turned a quarter, with Y of the Vector2 holding world Z: a leg
            // towards +Z has its right at +X, and a leg towards +X has it at -Z. Negative values
            // lie in the other lane.
            float right = Vector2.Dot(at - a, new Vector2(d.Y, -d.X));
            // The lane is widened by half an ambulance on both sides, because the position is the
            // vehicle's middle. On an 8 m road the blocked band runs from -1.3 to 5.3 m, so an
            // ambulance at -2 is out of the way and one at 5 is not.
            if (along < 0 || along > len || right < -AmbulanceHalfWidth || right > half + AmbulanceHalfWidth) continue;
            e.Add(ContentFiles.Levels, $"{p}.ambulance.p", $"the ambulance stands in the route's lane ({Vector3Converter.Num(along)} m along leg {k})");
            // One error per level is enough, so the first blocked leg ends the search. Leg k runs
            // from route point k - 1 to point k.
            return;
        }
    }

    private static void ValidateRoute(LevelDef l, string p, TownGeometry geo, Errors e)
    {
        const string f = ContentFiles.Levels;
        var route = l.Route;
        // Leaves at once, because reading the first and last points below would throw on an empty
        // route.
        if (route.Count < 2) { e.Add(f, $"{p}.route", $"{route.Count} points; a route needs at least two"); return; }
        var spawn = geo.Town.Station.CarSpawnPos.P;
        if (Vector2.Distance(new(route[0].X, route[0].Z), new(spawn.X, spawn.Z)) > RouteStartTolerance)
            e.Add(f, $"{p}.route[0]", $"the route starts {Vector3Converter.Num(Vector2.Distance(new(route[0].X, route[0].Z), new(spawn.X, spawn.Z)))} m from the station's CarSpawnPos");
        var cp = l.Checkpoint;
        if (!TownGeometry.InsideBox(route[^1], cp.P, cp.Size, cp.Yaw, 0.01f))
            e.Add(f, $"{p}.route[{route.Count - 1}]", "the route does not end inside the checkpoint");
        // Gives the index of the first point that is off the road or is reached across ground that
        // is not drivable, or -1 for a good route.
        int off = FirstOffRoad(geo, route);
        if (off >= 0) e.Add(f, $"{p}.route[{off}]", "the route leaves the roads on its way to this point");
    }

    /// <summary>Everything the firefighter must get to can be walked to from where the walk starts; then the time limit.</summary>
    private static void ValidateReach(LevelDef l, string p, TownGeometry geo, Errors e)
    {
        const string f = ContentFiles.Levels;
        // The start comes from LevelTiming, the same class that makes the time estimate below. If
        // no standing place is found within 3 m, there is nothing to measure paths from, so the
        // method reports that and stops.
        var start = LevelTiming.WalkStart(l);
        if (!geo.TryStandNear(start, 3f, out var from))
        {
            e.Add(f, l.LevlCarSpawnPos != null ? $"{p}.LevlCarSpawnPos.p" : $"{p}.checkpoint.p", "no walkable ground beside the vehicle");
            return;
        }
        // Remembers the error count so that only failures found by this method, not earlier ones,
        // hold back the time check.
        int before = e.List.Count;
        // A target need not be walkable itself. First a standing place within reach of it is
        // looked up, then the navigation data must connect that place with the start. Failing
        // either step gives the same error.
        void Reach(Vector3 target, float reach, string field)
        {
            if (!geo.TryStandNear(target, reach, out var stand) || !geo.Nav.IsReachable(from, stand))
                e.Add(f, field, "not reachable on foot from the checkpoint");
        }
        for (int k = 0; k < l.Fires.Count; k++) Reach(l.Fires[k].P, LevelTiming.Reach.Fire, $"{p}.fires[{k}]");
        for (int k = 0; k < l.InjuredNPC.Count; k++) Reach(l.InjuredNPC[k].P, LevelTiming.Reach.Injured, $"{p}.InjuredNPC[{k}]");
        for (int k = 0; k < l.DoorBreakForInterior.Count; k++)
        {
            var d = l.DoorBreakForInterior[k];
            // The yaw is turned into a direction (sin, 0, cos), so 0 degrees faces +Z and 90
            // degrees faces +X. The target is moved 0.9 m that way, because the door itself lies
            // in a wall.
            float r = d.Yaw * MathF.PI / 180f;
            Reach(d.P + new Vector3(MathF.Sin(r), 0, MathF.Cos(r)) * 0.9f, LevelTiming.Reach.Door, $"{p}.DoorBreakForInterior[{k}]");
        }
        if (l.StrecherCheckPoint != null) Reach(l.StrecherCheckPoint.P, LevelTiming.Reach.Stretcher, $"{p}.StrecherCheckPoint");
        if (l.Entrance != null) Reach(l.Entrance.P, LevelTiming.Reach.Entrance, $"{p}.entrance");
        // The index is carried along for the error path. Unknown hydrant ids are passed over, as
        // ValidateLevel has already reported them.
        foreach (var (id, k) in l.Hydrants.Select((id, k) => (id, k)))
        {
            var h = geo.Town.Hydrants.FirstOrDefault(x => x.Id == id);
            if (h != null) Reach(h.P, LevelTiming.Reach.Hydrant, $"{p}.hydrants[{k}]");
        }
        // The time limit is judged only when every target above can be reached.
        if (e.List.Count != before) return;

        // When no estimate can be made, the limit is left unjudged and no error is added.
        var measured = LevelTiming.Measure(l, geo);
        if (measured == null) return;
        // The limit must cover the estimated run plus the time left for three stars. If the
        // estimate were 90 s and the margin 30 s, 119 s would fail and 120 s would pass.
        float needed = measured.Seconds + LevelTiming.ThreeStarSeconds;
        if (l.LevelTime < needed)
            e.Add(f, $"{p}.LevelTime", $"{l.LevelTime} s leaves a good player less than {LevelTiming.ThreeStarSeconds} s (estimate {Vector3Converter.Num(measured.Seconds)} s)");
    }

    /// <summary>How far out from its building's walls a fire may burn and still be that building's (a doorway, a window).</summary>
    private const float FireReachOfWall = 2.5f;

    /// <summary>
    /// A level at a building names the building each fire burns at: the site or a neighbour in its block. The fire
    /// stands at the walls (within <see cref="FireReachOfWall"/>), no higher than the roof, and inside the
    /// footprint only up on the roof.
    /// </summary>
    private static void FireAtItsBuilding(LevelDef l, FireDef fire, TownDef town, string f, string field, Errors e)
    {
        // Without a building there are no walls to measure from, so the method ends here. That is
        // an error only when the level has a site.
        if (fire.Building == null)
        {
            if (l.Site != null) e.Add(f, $"{field}.building", "a fire at a site names the building it burns at");
            return;
        }
        var b = town.Buildings.FirstOrDefault(x => x.Id == fire.Building);
        if (b == null) { e.Add(f, $"{field}.building", $"no building '{fire.Building}' in the town"); return; }
        // Null when the level has no site or its id is unknown. The block rule is then skipped and
        // any building in the town is accepted.
        var site = l.Site == null ? null : town.Buildings.FirstOrDefault(x => x.Id == l.Site);
        if (site != null && b.Id != site.Id && b.Block != site.Block)
            e.Add(f, $"{field}.building", $"'{b.Id}' is neither the site '{site.Id}' nor in its block");
        // In the building's own frame the footprint is a rectangle centred on the origin, whatever
        // the yaw.
        var local = TownGeometry.ToLocal(fire.P, b.P, b.Yaw);
        // How far the fire lies beyond the half extents on each axis, with zero meaning within
        // them; together they give the distance to the footprint. For a 10 x 8 m building, local
        // (6, 5) gives 1 and 1, so 1.41 m and accepted; local (9, 0) gives 4 m and is refused.
        float outX = MathF.Max(0, MathF.Abs(local.X) - b.Size.X / 2f), outZ = MathF.Max(0, MathF.Abs(local.Z) - b.Size.Z / 2f);
        float outside = MathF.Sqrt(outX * outX + outZ * outZ);
        if (outside > FireReachOfWall)
            e.Add(f, $"{field}.p", $"{Vector3Converter.Num(outside)} m from the walls of '{b.Id}'; a fire burns at its building (at most {Vector3Converter.Num(FireReachOfWall)} m)");
        if (fire.P.Y > b.Size.Y + 1f) e.Add(f, $"{field}.p", $"{Vector3Converter.Num(fire.P.Y)} m up is above the roof of '{b.Id}'");
        // A point exactly on the wall line has distance 0 and counts as inside. Together with the
        // check above, a fire inside the footprint of a 6 m high building must be between 5.5 and
        // 7 m up.
        if (outside <= 0 && fire.P.Y < b.Size.Y - 0.5f) e.Add(f, $"{field}.p", $"inside '{b.Id}' below its roof, where no spray reaches");
    }

    /// <summary>Day or night only; a level whose name or objective speaks of night must be set at night.</summary>
    private static void ValidateTimeOfDay(LevelDef l, string p, Errors e)
    {
        const string f = ContentFiles.Levels;
        // A missing time of day is allowed and goes on to the night check. An unknown one gets
        // this error alone.
        if (l.TimeOfDay != null && !TimesOfDay.All.Contains(l.TimeOfDay))
            e.Add(f, $"{p}.timeOfDay", $"'{l.TimeOfDay}' is not a time of day: {string.Join(" or ", TimesOfDay.All)}");
        else if (!l.IsNight && (SaysNight(l.SiteName) || SaysNight(l.LevelObjective)))
            e.Add(f, $"{p}.timeOfDay", "the level's name or objective says night, so it is set at night");
    }

    /// <summary>
    /// Compares whole words and ignores case, so "TONIGHT" needs its own test and "KNIGHT" does not
    /// match.
    /// </summary>
    private static bool SaysNight(string text) =>
        text.Split(' ', '.', ',', '!').Any(w => w.Equals("night", StringComparison.OrdinalIgnoreCase) || w.Equals("tonight", StringComparison.OrdinalIgnoreCase));
}
