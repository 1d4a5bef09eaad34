using System.Numerics;

namespace FireRescue.Game.Content;

public static partial class LevelGenerator
{
    private static readonly Vector3 CheckpointSize = new(4.5f, 3f, 8f);
    private static readonly Vector3 StretcherSize = new(2.4f, 2f, 3f);
    private const float AmbulanceGap = 16f;

    /// <summary>Builds one level at a site, or null when the site has too little free, reachable room.</summary>
    private static LevelDef? TryPlace(int index, LevelDesign design, Site site, TownGeometry geo)
    {
        var town = geo.Town;
        var start = town.Station.CarSpawnPos.P;
        var startOnRoad = OnCentreLine(start, town);
        var route = RoutePlanner.Plan(start, startOnRoad, site.Checkpoint, site.OnRoad);
        var arrive = Arrival(route, site);
        var checkpoint = site.Checkpoint;
        var onRoad = site.OnRoad;
        var props = new List<LevelPropDef>();
        Vector3 target;

        if (site.Building == null)
        {
            // A car burning in the street: it stands on the lane of the arrival, the checkpoint stops short of it.
            var right = new Vector3(arrive.Z, 0, -arrive.X);
            var lane = site.OnRoad + right * TownGenerator.LaneOffset;
            checkpoint = lane - arrive * 9f;
            onRoad = site.OnRoad - arrive * 9f;
            route = RoutePlanner.Plan(start, startOnRoad, checkpoint, onRoad);
            target = lane + arrive * 5f;
            props.Add(new LevelPropDef { Id = "wreck", Model = "police_car", P = TownGenerator.Round(target), Yaw = BlockLayouts.Rotations360(YawOf(arrive) + 25f), Burnt = true });
        }
        else target = site.Building.P;

        var cpStandOk = geo.TryStandNear(checkpoint, 3f, out var cpStand);
        if (!cpStandOk) return null;
        var place = new Placer(geo, cpStand);

        var fires = new List<FireDef>();
        var doors = new List<DoorDef>();
        var injured = new List<InjuredDef>();
        var hydrants = new List<string>();
        VolumeDef? stretcher = null;
        PoseDef? ambulance = null;

        if (site.Building == null)
        {
            fires.Add(new FireDef { Id = "f0", P = TownGenerator.Round(target), Strength = design.Strengths[0], Size = new Vector3(4f, 3f, 5.5f) });
            place.Taken(target, 3f);
        }
        else
        {
            var sources = FireSources(site.Building, town);
            foreach (var (b, door) in DoorCandidates(sources))
            {
                if (doors.Count == design.Doors) break;
                if (!place.DoorReachable(door)) continue;
                doors.Add(new DoorDef { Id = $"d{doors.Count}", Building = b.Id, P = door.P, Yaw = door.Yaw });
            }
            if (doors.Count < design.Doors) return null;

            // The ambulance waits further along the lane, its back doors and the stretcher towards the checkpoint.
            // Where the road ends too soon past the site it waits short of it instead, and never in the lane the
            // vehicle arrives in: when the site is on that side, it stands across the centre line in the other
            // lane (closed too).
            if (design.Injured > 0)
            {
                float cpAlong = site.AlongX ? checkpoint.X : checkpoint.Z;
                float dirSign = site.AlongX ? arrive.X : arrive.Z;
                var u = arrive;
                var aside = Vector3.Zero;
                float ahead = cpAlong + dirSign * AmbulanceGap;
                if (ahead < site.SegLo + 4f || ahead > site.SegHi - 4f)
                {
                    u = -arrive;
                    var right = new Vector3(arrive.Z, 0, -arrive.X);
                    if (Vector3.Dot(site.Toward, right) > 0) aside = -site.Toward * (2f * TownGenerator.LaneOffset);
                }
                var amb = checkpoint + u * AmbulanceGap + aside;
                ambulance = new PoseDef(TownGenerator.Round(amb), YawOf(u));
                // Behind the back doors on the kerb's side; across the road, just past the back and towards the site,
                // so a walker coming along the ambulance's side steps onto it rather than having to round it.
                var s = aside == Vector3.Zero
                    ? checkpoint + u * (AmbulanceGap - 5f) + site.Toward * 1.2f
                    : amb - u * 3.5f + site.Toward * 1.2f;
                stretcher = new VolumeDef(TownGenerator.Round(s), StretcherSize, YawOf(u));
                place.Taken(amb, 4f);
                place.Taken(s, 2f);
            }

            foreach (var spot in FireSpots(sources, design.Fires))
            {
                if (fires.Count == design.Strengths.Length) break;
                var p = spot.P;
                if (doors.Any(d => Vector2.Distance(Flat(d.P), Flat(p)) < 2.6f)) continue;
                if (spot.OnBuilding ? !place.TryWallFire(p, spot.Outside) : !place.TryFire(p)) continue;
                fires.Add(new FireDef
                {
                    Id = $"f{fires.Count}",
                    P = TownGenerator.Round(p),
                    Strength = design.Strengths[fires.Count],
                    Building = spot.Building,
                    Size = spot.OnBuilding ? WallFireSize : new Vector3(3f, 3f, 3f),
                });
            }
            if (fires.Count < design.Strengths.Length) return null;

            foreach (var p in InjuredSpots(site.Building, onRoad, site.Toward, site.AlongX))
            {
                if (injured.Count == design.Injured) break;
                if (!place.TryInjured(p, fires)) continue;
                injured.Add(new InjuredDef { Id = $"i{injured.Count}", P = TownGenerator.Round(p), Yaw = (injured.Count * 137 + index * 53) % 360 });
            }
            if (injured.Count < design.Injured) return null;

            foreach (var h in town.Hydrants.OrderBy(h => Vector3.Distance(h.P, checkpoint)))
            {
                if (hydrants.Count == design.Hydrants) break;
                if (Vector3.Distance(h.P, checkpoint) > 90f) break;
                if (place.Reachable(h.P, LevelTiming.Reach.Hydrant)) hydrants.Add(h.Id);
            }
            if (hydrants.Count < design.Hydrants) return null;
        }

        var bystanders = new List<BystanderDef>();
        foreach (var p in BystanderSpots(onRoad, site.Toward, site.AlongX, site.Building == null))
        {
            if (bystanders.Count == design.Bystanders) break;
            if (!place.TryBystander(p)) continue;
            bystanders.Add(new BystanderDef { Id = $"p{bystanders.Count}", P = TownGenerator.Round(p), Yaw = MathF.Round(YawOf(target - p)), Look = (bystanders.Count + index) % 6 });
        }

        VolumeDef? entrance = null;
        if (design.Interior > 0)
        {
            var front = doors[0];
            var outward = Forward(front.Yaw);
            entrance = new VolumeDef(TownGenerator.Round(front.P + outward * 1.2f), new Vector3(2f, 2.5f, 1.6f), front.Yaw);
        }

        int angle = CameraAngle(checkpoint, target);
        bool startsAtSite = index == 1;
        var level = new LevelDef
        {
            Index = index,
            Id = $"L{index:00}",
            Site = site.Building?.Id,
            SiteName = design.SiteName,
            TimeOfDay = design.TimeOfDay,
            LevelObjective = design.Objective,
            TotalFire = fires.Count,
            TotalInjuredCharacter = injured.Count,
            FireDamage = design.FireDamage,
            CharcterCameraMoveForTruck = angle,
            CharcterCameraMoveForCar = angle,
            LevelsSpawnPos = new PoseDef(TownGenerator.Round(checkpoint), angle),
            // Short of the checkpoint, so the parked vehicle never stands in it and ends a drive that never began.
            LevlCarSpawnPos = startsAtSite ? new PoseDef(TownGenerator.Round(checkpoint - arrive * 10f), YawOf(arrive)) : null,
            Checkpoint = new VolumeDef(TownGenerator.Round(checkpoint), CheckpointSize, site.AlongX ? 90f : 0f),
            Route = route,
            Fires = fires,
            InjuredNPC = injured,
            DoorBreakForInterior = doors,
            Ambulance = ambulance,
            StrecherCheckPoint = stretcher,
            Bystanders = bystanders,
            Hydrants = hydrants,
            Props = props,
            GoToInterior1 = design.Interior == 1,
            GoToInterior2 = design.Interior == 2,
            GoToInterior3 = design.Interior == 3,
            Entrance = entrance,
        };
        var estimate = LevelTiming.Measure(level, geo);
        if (estimate == null) return null;
        return level with { LevelTime = LevelTiming.TimeLimit(estimate.Seconds), Estimate = estimate };
    }

    /// <summary>Direction of travel on the site's road at the end of the route.</summary>
    private static Vector3 Arrival(List<Vector3> route, Site site)
    {
        var axis = site.AlongX ? Vector3.UnitX : Vector3.UnitZ;
        for (int i = route.Count - 1; i > 0; i--)
        {
            float d = Vector3.Dot(route[i] - route[i - 1], axis);
            if (MathF.Abs(d) > 0.5f) return axis * MathF.Sign(d);
        }
        return axis;
    }

    /// <summary>The site and up to three neighbours of its block, nearest first: fires may spread next door.</summary>
    private static List<BuildingDef> FireSources(BuildingDef site, TownDef town) =>
        new[] { site }.Concat(town.Buildings.Where(b => b.Block == site.Block && b.Id != site.Id)
            .OrderBy(b => Vector3.Distance(b.P, site.P)).Take(3)).ToList();

    private static IEnumerable<(BuildingDef, PoseDef)> DoorCandidates(List<BuildingDef> sources)
    {
        foreach (var d in sources[0].Doors) yield return (sources[0], d);
        foreach (var b in sources.Skip(1))
            if (b.Doors.Count > 0) yield return (b, b.Doors[0]);
    }

    /// <summary>A fire on a building is a little smaller than one on open ground: it fills a window or a doorway.</summary>
    private static readonly Vector3 WallFireSize = new(2.4f, 2.4f, 2.4f);

    /// <summary>Where a fire may burn: its base, the ground a spray reaches it from, and the building it belongs to.</summary>
    private readonly record struct FireSpot(Vector3 P, Vector3 Outside, string Building, bool OnBuilding);

    /// <summary>Window sills over the ground and first floors: flames rise from the sill into the opening.</summary>
    private const float GroundSill = 0.9f, UpperSill = 3.9f;

    /// <summary>Where the fires go for a placement, the site's building first, then its neighbours.</summary>
    private static IEnumerable<FireSpot> FireSpots(List<BuildingDef> sources, FirePlacement placement)
    {
        foreach (var b in sources)
        {
            switch (placement)
            {
                case FirePlacement.Yard:
                    foreach (var s in YardSpots(b)) yield return s;
                    break;
                case FirePlacement.ShopFront:
                    foreach (var s in FrontSpots(b, 0.2f, 0.5f)) yield return s;
                    foreach (var s in FrontSpots(b, UpperSill, 0.35f)) yield return s;
                    break;
                case FirePlacement.Roof:
                    foreach (var s in RoofSpots(b)) yield return s;
                    foreach (var s in FrontSpots(b, UpperSill, 0.35f)) yield return s;
                    foreach (var s in FrontSpots(b, GroundSill, 0.35f)) yield return s;
                    break;
                case FirePlacement.WindowsAndYard:
                    foreach (var s in FrontSpots(b, GroundSill, 0.35f).Take(1)) yield return s;
                    foreach (var s in YardSpots(b).Take(2)) yield return s;
                    foreach (var s in FrontSpots(b, GroundSill, 0.35f).Skip(1)) yield return s;
                    break;
                default:
                    foreach (var s in DoorwaySpots(b)) yield return s;
                    foreach (var s in FrontSpots(b, GroundSill, 0.35f)) yield return s;
                    if (b.Size.Y > UpperSill + 1.5f) foreach (var s in FrontSpots(b, UpperSill, 0.35f)) yield return s;
                    foreach (var s in SideSpots(b, GroundSill)) yield return s;
                    break;
            }
        }
    }

    /// <summary>Ground spots 1.7 m out from the walls: the front first, then the sides, the front yard and the back.</summary>
    private static IEnumerable<FireSpot> YardSpots(BuildingDef b)
    {
        float w = b.Size.X, d = b.Size.Z, gap = 1.7f;
        var local = new List<Vector3>();
        int across = w > 20f ? 4 : 3;
        for (int k = 0; k < across; k++) local.Add(new Vector3(-w / 2f + w * (k + 0.5f) / across, 0, d / 2f + gap));
        foreach (float sx in new[] { 1f, -1f })
            foreach (float z in new[] { d / 4f, -d / 4f })
                local.Add(new Vector3(sx * (w / 2f + gap), 0, z));
        local.Add(new Vector3(-w / 4f, 0, d / 2f + 4f));
        local.Add(new Vector3(w / 4f, 0, d / 2f + 4f));
        local.Add(new Vector3(-w / 4f, 0, -d / 2f - gap));
        local.Add(new Vector3(w / 4f, 0, -d / 2f - gap));
        foreach (var l in local)
        {
            var p = TownGeometry.ToWorld(l, b.P, b.Yaw) with { Y = 0 };
            yield return new FireSpot(p, p, b.Id, OnBuilding: false);
        }
    }

    /// <summary>The window bays along the door facade at a sill height, just out from the wall, centre bays first.</summary>
    private static IEnumerable<FireSpot> FrontSpots(BuildingDef b, float sill, float outFromWall)
    {
        if (sill > b.Size.Y - 1.2f) yield break;
        float w = b.Size.X, d = b.Size.Z;
        int bays = Math.Max(1, (int)MathF.Round(w / 3f));
        foreach (int k in Enumerable.Range(0, bays).OrderBy(k => MathF.Abs(k - (bays - 1) / 2f)))
        {
            float x = -w / 2f + w * (k + 0.5f) / bays;
            yield return OnWall(b, new Vector3(x, sill, d / 2f + outFromWall), new Vector3(x, 0, d / 2f + 2.5f));
        }
    }

    /// <summary>Windows on both ends of the building.</summary>
    private static IEnumerable<FireSpot> SideSpots(BuildingDef b, float sill)
    {
        float w = b.Size.X, d = b.Size.Z;
        foreach (float sx in new[] { 1f, -1f })
            yield return OnWall(b, new Vector3(sx * (w / 2f + 0.35f), sill, d / 6f), new Vector3(sx * (w / 2f + 2.5f), 0, d / 6f));
    }

    /// <summary>Flames in the open front doors, on the ground.</summary>
    private static IEnumerable<FireSpot> DoorwaySpots(BuildingDef b)
    {
        foreach (var door in b.Doors.Take(1))
        {
            float r = door.Yaw * MathF.PI / 180f;
            var outward = new Vector3(MathF.Sin(r), 0, MathF.Cos(r));
            yield return new FireSpot(door.P + outward * 0.5f, door.P + outward * 2.6f, b.Id, OnBuilding: true);
        }
    }

    /// <summary>On the roof over the front wall, seen and sprayed from the street.</summary>
    private static IEnumerable<FireSpot> RoofSpots(BuildingDef b)
    {
        float w = b.Size.X, d = b.Size.Z, h = b.Size.Y;
        foreach (float x in new[] { -w / 4f, w / 4f })
            yield return OnWall(b, new Vector3(x, h + 0.2f, d / 2f - 0.9f), new Vector3(x, 0, d / 2f + 3.5f));
    }

    private static FireSpot OnWall(BuildingDef b, Vector3 local, Vector3 outside) =>
        new(TownGeometry.ToWorld(local, b.P, b.Yaw), TownGeometry.ToWorld(outside, b.P, b.Yaw) with { Y = 0 }, b.Id, OnBuilding: true);

    /// <summary>Where the hurt lie: the front of the site, the sidewalk in front, then beside it.</summary>
    private static IEnumerable<Vector3> InjuredSpots(BuildingDef b, Vector3 onRoad, Vector3 toward, bool alongX)
    {
        float w = b.Size.X, d = b.Size.Z;
        foreach (float x in new[] { -w / 4f, w / 4f, 0f, -w / 2f + 1f, w / 2f - 1f })
            yield return TownGeometry.ToWorld(new Vector3(x, 0, d / 2f + 3f), b.P, b.Yaw) with { Y = 0 };
        var axis = alongX ? Vector3.UnitX : Vector3.UnitZ;
        var walk = onRoad + toward * (TownGenerator.RoadWidth / 2f + 1.5f);
        foreach (float k in new[] { 3f, -3f, 7f, -7f, 11f, -11f, 15f, -15f, 19f, -19f })
            yield return walk + axis * k;
        foreach (float sx in new[] { 1f, -1f })
        {
            yield return TownGeometry.ToWorld(new Vector3(sx * (w / 2f + 2f), 0, d / 2f + 2.5f), b.P, b.Yaw) with { Y = 0 };
            foreach (float z in new[] { 0f, d / 3f, -d / 3f })
                yield return TownGeometry.ToWorld(new Vector3(sx * (w / 2f + 2.8f), 0, z), b.P, b.Yaw) with { Y = 0 };
        }
    }

    /// <summary>Onlookers on the sidewalk across the road (and on both sides for a fire in the street).</summary>
    private static IEnumerable<Vector3> BystanderSpots(Vector3 onRoad, Vector3 toward, bool alongX, bool bothSides)
    {
        var axis = alongX ? Vector3.UnitX : Vector3.UnitZ;
        var far = onRoad - toward * (TownGenerator.RoadWidth / 2f + 1.4f);
        var near = onRoad + toward * (TownGenerator.RoadWidth / 2f + 1.4f);
        foreach (float k in new[] { -6f, 6f, -10f, 10f, -2f, 2f, -14f, 14f, -18f, 18f })
        {
            yield return far + axis * k;
            if (bothSides) yield return near + axis * (k + 1f);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static Vector3 Forward(float yaw)
    {
        float r = yaw * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0, MathF.Cos(r));
    }
}
