/*
 * Checks the town map for sizes, unique ids, known kinds, valid references and sensible positions,
 * adding each problem to the shared Errors collector and carrying on. ValidateTown does the walk
 * through the lists and leaves geometry to the helpers below it. InTown, OnWall and FirstOffRoad
 * also serve the level checks, so a change to their tolerances affects both. Overlap compares two
 * buildings as turned rectangles, using Axes for their directions and Project for their extent
 * along one.
 */
using System.Numerics;

namespace FireRescue.Game.Content;

public static partial class ContentValidator
{
    private static readonly string[] BuildingKinds = { "house", "shop", "flats", "school", "warehouse", "fire_station", "office" };
    /// <summary>
    /// Each of these must occur in the town at least once; an office is allowed but not required. A
    /// kind added here must also be in BuildingKinds, or no town could pass.
    /// </summary>
    private static readonly string[] RequiredKinds = { "house", "shop", "flats", "school", "warehouse", "fire_station" };
    private static readonly string[] TreeShapes = { "round", "pine", "blocky", "poplar" };
    /// <summary>
    /// Shared by street lights and poles: either list may use either model.
    /// </summary>
    private static readonly string[] PoleModels = { "street_light", "pole" };
    private static readonly string[] DecorKinds =
    {
        "hedge", "path", "drive", "carpark", "yard", "apron", "plaza", "lawn", "court", "playground", "fountain", "pond",
        "bench", "bin", "flowerbed", "fence", "crates", "flagpole",
    };

    private static void ValidateTown(TownDef t, TownGeometry geo, Errors e)
    {
        const string f = ContentFiles.Town;
        if (t.Grid.BlocksX < 8 || t.Grid.BlocksZ < 8) e.Add(f, "grid", $"{t.Grid.BlocksX} x {t.Grid.BlocksZ} blocks, expected at least 8 x 8");
        if (t.Blocks.Count != t.Grid.BlocksX * t.Grid.BlocksZ) e.Add(f, "blocks", $"{t.Blocks.Count} blocks for a {t.Grid.BlocksX} x {t.Grid.BlocksZ} grid");
        if (t.Hydrants.Count < MinHydrants) e.Add(f, "hydrants", $"{t.Hydrants.Count} hydrants, expected at least {MinHydrants}");
        if (t.Roads.Count == 0) e.Add(f, "roads", "no roads");
        UniqueIds(f, "blocks", t.Blocks.Select(b => b.Id).ToList(), e);
        UniqueIds(f, "buildings", t.Buildings.Select(b => b.Id).ToList(), e);
        UniqueIds(f, "hydrants", t.Hydrants.Select(b => b.Id).ToList(), e);
        UniqueIds(f, "streetLights", t.StreetLights.Select(b => b.Id).ToList(), e);
        UniqueIds(f, "poles", t.Poles.Select(b => b.Id).ToList(), e);
        UniqueIds(f, "parkedCars", t.ParkedCars.Select(b => b.Id).ToList(), e);
        UniqueIds(f, "lanes", t.Lanes.Select(b => b.Id).ToList(), e);
        foreach (var kind in RequiredKinds)
            if (!t.Buildings.Any(b => b.Kind == kind)) e.Add(f, "buildings", $"no building of kind '{kind}'");

        // Building the sets lets duplicate ids collapse instead of throwing, so an id already
        // reported as repeated does not stop the checks that look it up.
        var blockIds = t.Blocks.Select(b => b.Id).ToHashSet();
        var roadIds = t.Roads.Select(r => r.Id).ToHashSet();
        for (int i = 0; i < t.Roads.Count; i++)
            if (!(t.Roads[i].Width > 0)) e.Add(f, $"roads[{i}].width", $"{t.Roads[i].Width} must be positive");

        for (int i = 0; i < t.Buildings.Count; i++)
        {
            var b = t.Buildings[i];
            string p = $"buildings[{i}]";
            if (!BuildingKinds.Contains(b.Kind)) e.Add(f, $"{p}.kind", $"unknown kind '{b.Kind}'");
            if (!blockIds.Contains(b.Block)) e.Add(f, $"{p}.block", $"no block '{b.Block}'");
            if (!(b.Size.X > 0 && b.Size.Y > 0 && b.Size.Z > 0)) e.Add(f, $"{p}.size", "every extent must be positive");
            if (b.RoofKind is not ("flat" or "gable")) e.Add(f, $"{p}.roofKind", $"'{b.RoofKind}' is neither \"flat\" nor \"gable\"");
            if (b.Facade is not ("windows" or "brick" or "plain")) e.Add(f, $"{p}.facade", $"unknown facade '{b.Facade}'");
            // The building check is switched off because a building's own position lies inside its
            // footprint and would report itself.
            InTown(geo, b.P, f, $"{p}.p", e, checkBuildings: false);
            if (geo.RoadAt(b.P, 0f) != null) e.Add(f, $"{p}.p", $"building '{b.Id}' stands on a road");
            for (int d = 0; d < b.Doors.Count; d++)
                if (!OnWall(b, b.Doors[d].P)) e.Add(f, $"{p}.doors[{d}].p", $"door is not on a wall of '{b.Id}'");
        }
        // The inner loop starts at i + 1, so each pair is compared once and no building with
        // itself. The error goes to the later one of the two.
        for (int i = 0; i < t.Buildings.Count; i++)
            for (int j = i + 1; j < t.Buildings.Count; j++)
                if (Overlap(t.Buildings[i], t.Buildings[j]))
                    e.Add(f, $"buildings[{j}].p", $"'{t.Buildings[j].Id}' overlaps '{t.Buildings[i].Id}'");

        for (int i = 0; i < t.Trees.Count; i++)
        {
            InTown(geo, t.Trees[i].P, f, $"trees[{i}].p", e);
            if (!TreeShapes.Contains(t.Trees[i].Shape)) e.Add(f, $"trees[{i}].shape", $"unknown shape '{t.Trees[i].Shape}'");
            if (!(t.Trees[i].Height > 0)) e.Add(f, $"trees[{i}].height", $"{t.Trees[i].Height} must be positive");
        }
        for (int i = 0; i < t.StreetLights.Count; i++)
        {
            InTown(geo, t.StreetLights[i].P, f, $"streetLights[{i}].p", e);
            if (!PoleModels.Contains(t.StreetLights[i].Model)) e.Add(f, $"streetLights[{i}].model", $"unknown model '{t.StreetLights[i].Model}'");
        }
        for (int i = 0; i < t.Poles.Count; i++)
        {
            InTown(geo, t.Poles[i].P, f, $"poles[{i}].p", e);
            if (!PoleModels.Contains(t.Poles[i].Model)) e.Add(f, $"poles[{i}].model", $"unknown model '{t.Poles[i].Model}'");
        }
        for (int i = 0; i < t.ParkedCars.Count; i++)
        {
            InTown(geo, t.ParkedCars[i].P, f, $"parkedCars[{i}].p", e);
            if (geo.RoadAt(t.ParkedCars[i].P) != null) e.Add(f, $"parkedCars[{i}].p", "a parked car stands in the road");
        }
        for (int i = 0; i < t.Hydrants.Count; i++) InTown(geo, t.Hydrants[i].P, f, $"hydrants[{i}].p", e);
        for (int i = 0; i < t.Decor.Count; i++)
        {
            if (!blockIds.Contains(t.Decor[i].Block)) e.Add(f, $"decor[{i}].block", $"no block '{t.Decor[i].Block}'");
            if (!DecorKinds.Contains(t.Decor[i].Kind)) e.Add(f, $"decor[{i}].kind", $"unknown kind '{t.Decor[i].Kind}'");
        }

        // An unknown id and a building of the wrong kind are separate errors. The kind is read
        // only when the building was found.
        var station = t.Buildings.FirstOrDefault(b => b.Id == t.Station.Building);
        if (station == null) e.Add(f, "station.building", $"no building '{t.Station.Building}'");
        else if (station.Kind != "fire_station") e.Add(f, "station.building", $"'{station.Id}' is a {station.Kind}, not a fire_station");
        InTown(geo, t.Station.CarSpawnPos.P, f, "station.CarSpawnPos.p", e);
        InTown(geo, t.Station.PlayerSpawnPos.P, f, "station.PlayerSpawnPos.p", e);
        if (!geo.IsDrivable(t.Station.CarSpawnPos.P)) e.Add(f, "station.CarSpawnPos.p", "the vehicle does not start on a road or paved ground");

        for (int i = 0; i < t.Lanes.Count; i++)
        {
            var lane = t.Lanes[i];
            if (!roadIds.Contains(lane.Road)) e.Add(f, $"lanes[{i}].road", $"no road '{lane.Road}'");
            if (lane.Points.Count < 2) e.Add(f, $"lanes[{i}].points", "a lane needs at least two points");
            // Runs even for a lane that is too short: an empty list gives -1 and a single point is
            // still tested.
            int off = FirstOffRoad(geo, lane.Points);
            if (off >= 0) e.Add(f, $"lanes[{i}].points[{off}]", "the lane leaves the road on its way to this point");
        }
    }

    /// <summary>Inside the town rectangle and (unless told otherwise) not inside a building.</summary>
    private static void InTown(TownGeometry geo, Vector3 p, string file, string field, Errors e, bool checkBuildings = true)
    {
        // Returns after this error, so a point gives at most one message: outside the town or
        // inside a building, not both.
        if (!geo.InBounds(p)) { e.Add(file, field, $"({Vector3Converter.Num(p.X)}, {Vector3Converter.Num(p.Z)}) is outside the town"); return; }
        if (!checkBuildings) return;
        var b = geo.BuildingAt(p);
        if (b != null) e.Add(file, field, $"({Vector3Converter.Num(p.X)}, {Vector3Converter.Num(p.Z)}) is inside building '{b.Id}'");
    }

    /// <summary>On the outline of the footprint, within 0.3 m, and not past its corners.</summary>
    internal static bool OnWall(BuildingDef b, Vector3 p)
    {
        // Works in the building's own frame, so yaw does not matter, and the height of the point
        // is not looked at.
        var l = TownGeometry.ToLocal(p, b.P, b.Yaw);
        float hx = b.Size.X / 2f, hz = b.Size.Z / 2f;
        // Both tests are needed. For a 10 x 8 m building, local (5.2, 1) passes; (5.2, 4.5) is
        // near the line of a wall but past the corner, as 4.5 exceeds 4.3; (2, 1) is within the
        // footprint but 3 m from the nearest wall.
        bool inside = MathF.Abs(l.X) <= hx + 0.3f && MathF.Abs(l.Z) <= hz + 0.3f;
        bool onEdge = MathF.Abs(MathF.Abs(l.X) - hx) <= 0.3f || MathF.Abs(MathF.Abs(l.Z) - hz) <= 0.3f;
        return inside && onEdge;
    }

    /// <summary>
    /// Index of the first point of a polyline off drivable ground, or of the point a stretch leads to when the
    /// ground between gives out (sampled every metre); -1 when the whole line keeps to roads and paved ground.
    /// </summary>
    internal static int FirstOffRoad(TownGeometry geo, IReadOnlyList<Vector3> points)
    {
        for (int i = 0; i < points.Count; i++)
        {
            if (!geo.IsDrivable(points[i], 0.05f)) return i;
            // The last point has no stretch after it, and reading points[i + 1] would go past the
            // end.
            if (i + 1 == points.Count) break;
            var a = points[i]; var b = points[i + 1];
            // Rounding up keeps samples at most 1 m apart: a 3.4 m stretch gets 4 steps of 0.85 m,
            // tested at s = 1 to 3, while its ends are tested as points. Two equal points give 0
            // steps, so the loop and its division are skipped.
            int steps = (int)MathF.Ceiling(Vector3.Distance(a, b));
            for (int s = 1; s < steps; s++)
                if (!geo.IsDrivable(Vector3.Lerp(a, b, s / (float)steps), 0.05f)) return i + 1;
        }
        return -1;
    }

    /// <summary>
    /// Rectangles are apart if their projections are apart on at least one of four axes, two from
    /// each building. The distance test first drops far pairs cheaply: half of width plus depth is
    /// never less than half the diagonal, so it cannot drop a pair that overlaps. Height plays no
    /// part.
    /// </summary>
    private static bool Overlap(BuildingDef a, BuildingDef b)
    {
        // Separating axes of two oriented rectangles on the ground.
        if (Vector2.Distance(new(a.P.X, a.P.Z), new(b.P.X, b.P.Z)) > (a.Size.X + a.Size.Z + b.Size.X + b.Size.Z) / 2f) return false;
        foreach (var axis in Axes(a).Concat(Axes(b)))
        {
            var (amin, amax) = Project(a, axis);
            var (bmin, bmax) = Project(b, axis);
            // The 0.01 m allowance lets buildings share a wall: spans 0 to 10 and 10 to 18 count
            // as separate despite small rounding errors.
            if (amax <= bmin + 0.01f || bmax <= amin + 0.01f) return false;
        }
        return true;
    }

    /// <summary>
    /// Gives the building's local X direction first, then local Z. Project pairs them with Size.X
    /// and Size.Z by position, so the order must stay.
    /// </summary>
    private static IEnumerable<Vector2> Axes(BuildingDef b)
    {
        float r = b.Yaw * MathF.PI / 180f;
        yield return new Vector2(MathF.Cos(r), -MathF.Sin(r));
        yield return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    private static (float, float) Project(BuildingDef b, Vector2 axis)
    {
        float c = Vector2.Dot(new Vector2(b.P.X, b.P.Z), axis);
        var ax = Axes(b).ToArray();
        // Adds what each half side contributes along the axis. An unturned 10 x 8 m building
        // reaches 5 m each way along X, and about 6.36 m along a 45 degree diagonal (0.707 x 5 +
        // 0.707 x 4).
        float extent = MathF.Abs(Vector2.Dot(ax[0], axis)) * b.Size.X / 2f + MathF.Abs(Vector2.Dot(ax[1], axis)) * b.Size.Z / 2f;
        return (c - extent, c + extent);
    }
}
