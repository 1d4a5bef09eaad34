/*
 * Checks the interiors file against itself and against the street levels that lead into it. Houses
 * come first: those sound enough to walk through leave a geometry keyed by scene, and the level
 * checks then use it to test whether the firefighter can reach the fires, the injured, the exit
 * and the doors. A last pass goes the other way, from the street levels to their interiors.
 * Problems are added to the shared error collector, and checking goes on wherever later checks do
 * not depend on the broken part.
 */
using System.Numerics;

namespace FireRescue.Game.Content;

public static partial class ContentValidator
{
    /// <summary>How close to a fire, a person, a door or the exit the firefighter must be able to stand indoors.</summary>
    private const float IndoorReach = 1.2f;

    private static void ValidateInteriors(InteriorsFileDef file, LevelsFileDef streets, Errors e)
    {
        const string f = ContentFiles.Interiors;
        // Holds just the houses that passed `ValidateHouse`. A scene missing here has no usable
        // house, and the level loop relies on that.
        var geometries = new Dictionary<string, InteriorGeometry>();
        UniqueIds(f, "furniture", file.Furniture.Select(x => x.Id).ToList(), e);
        for (int i = 0; i < file.Furniture.Count; i++)
        {
            var shape = file.Furniture[i];
            // The comparisons are negated as a whole so that a NaN extent counts as an error; a
            // flat box, with max equal to min on some axis, fails as well.
            if (!(shape.Max.X > shape.Min.X && shape.Max.Y > shape.Min.Y && shape.Max.Z > shape.Min.Z))
                e.Add(f, $"furniture[{i}].max", "every extent of the box is positive");
        }
        for (int i = 0; i < file.Houses.Count; i++)
        {
            var h = file.Houses[i];
            string p = $"houses[{i}]";
            // The order matters: the scene name must be known and still free before the house is
            // examined. A house that fails is not stored, so it does not make a later house of the
            // same scene a duplicate.
            if (!InteriorScenes.IsInterior(h.Scene)) e.Add(f, $"{p}.scene", $"'{h.Scene}' is not an interior scene ({string.Join(", ", InteriorScenes.All)})");
            else if (geometries.ContainsKey(h.Scene)) e.Add(f, $"{p}.scene", $"'{h.Scene}' already has a house");
            else if (ValidateHouse(h, p, new InteriorGeometry(h, file.Furniture), e)) geometries[h.Scene] = new InteriorGeometry(h, file.Furniture);
        }
        foreach (var scene in InteriorScenes.All)
            if (!file.Houses.Any(h => h.Scene == scene)) e.Add(f, "houses", $"no house for '{scene}'");

        UniqueIds(f, "levels", file.Levels.Select(l => l.Id).ToList(), e);
        var fireCounts = new Dictionary<(string Scene, int Fires), int>();
        for (int i = 0; i < file.Levels.Count; i++)
        {
            var l = file.Levels[i];
            string p = $"levels[{i}]";
            // Scene and fire count together identify a level, so two levels with 3 fires in one
            // scene clash, while 3 fires in two different scenes do not. The first index is kept,
            // and later clashes point back to it.
            if (fireCounts.TryGetValue((l.Scene, l.TotalFire), out int other))
                e.Add(f, $"{p}.TotalFire", $"{l.TotalFire} is also the fire count of levels[{other}] in '{l.Scene}': the street's fire count must pick one level");
            else fireCounts[(l.Scene, l.TotalFire)] = i;

            // The chain reports only the first mismatch, since comparing fire counts means little
            // when the street or the scene is already wrong.
            var street = streets.Levels.FirstOrDefault(s => s.Id == l.Street);
            if (street == null) e.Add(f, $"{p}.street", $"no street level '{l.Street}'");
            else if (street.InteriorScene != l.Scene)
                e.Add(f, $"{p}.scene", street.HasInterior
                    ? $"'{l.Scene}' but street level '{street.Id}' opens '{street.InteriorScene}'"
                    : $"street level '{street.Id}' has no house to enter");
            else if (street.TotalFire != l.TotalFire)
                e.Add(f, $"{p}.TotalFire", $"{l.TotalFire} but street level '{street.Id}' has {street.TotalFire} fires, which is how the level is found");

            if (!geometries.TryGetValue(l.Scene, out var geo))
            {
                // A known scene without geometry has already been reported, either as having no
                // house or for its house's size or walls, so the level is skipped quietly. Only an
                // unknown scene name needs its own error.
                if (InteriorScenes.IsInterior(l.Scene)) continue;
                e.Add(f, $"{p}.scene", $"'{l.Scene}' is not an interior scene");
                continue;
            }
            ValidateInteriorLevel(l, p, geo, e);
        }

        // Every house in the street leads to exactly one interior level.
        for (int i = 0; i < streets.Levels.Count; i++)
        {
            var s = streets.Levels[i];
            if (!s.HasInterior) continue;
            // Counts the levels matching both street and scene, so none and several are both
            // errors. The field name counts from 1: InteriorScene2 has index 1 and gives
            // GoToInterior2.
            int n = file.Levels.Count(l => l.Street == s.Id && l.Scene == s.InteriorScene);
            if (n != 1) e.Add(ContentFiles.Levels, $"levels[{i}].GoToInterior{Array.IndexOf(InteriorScenes.All, s.InteriorScene) + 1}",
                $"{n} interior levels in '{s.InteriorScene}' belong to '{s.Id}', expected exactly one");
        }
    }

    /// <summary>Checks one house; false when its walls are too broken to walk through.</summary>
    private static bool ValidateHouse(HouseDef h, string p, InteriorGeometry geo, Errors e)
    {
        // Only a bad size or a slanting wall makes the result false. Other faults are reported,
        // but the house still counts as usable, so its levels are checked as well.
        const string f = ContentFiles.Interiors;
        bool ok = true;
        // Returns at once, because the room, wall and front door checks below all measure against
        // this size.
        if (!(h.Size.X > 2 && h.Size.Z > 2 && h.Size.Y > InteriorGeometry.DoorwayHeight))
        {
            e.Add(f, $"{p}.size", $"a house is more than 2 m wide and deep and taller than its doorways ({InteriorGeometry.DoorwayHeight} m)");
            return false;
        }
        bool InHouse(Vector3 v) => v.X >= 0 && v.Z >= 0 && v.X <= h.Size.X && v.Z <= h.Size.Z;
        UniqueIds(f, $"{p}.rooms", h.Rooms.Select(r => r.Id).ToList(), e);
        UniqueIds(f, $"{p}.doorways", h.Doorways.Select(d => d.Id).ToList(), e);
        if (h.Rooms.Count == 0) e.Add(f, $"{p}.rooms", "a house has rooms");
        for (int k = 0; k < h.Rooms.Count; k++)
        {
            var r = h.Rooms[k];
            if (!(r.Max.X > r.Min.X && r.Max.Z > r.Min.Z)) e.Add(f, $"{p}.rooms[{k}].max", "a room's max lies beyond its min");
            if (!InHouse(r.Min) || !InHouse(r.Max)) e.Add(f, $"{p}.rooms[{k}]", "the room reaches outside the house");
        }
        for (int k = 0; k < h.Walls.Count; k++)
        {
            var w = h.Walls[k];
            if (!InteriorGeometry.Straight(w)) { e.Add(f, $"{p}.walls[{k}]", "a wall runs along x or along z"); ok = false; }
            else if (!InHouse(w.A) || !InHouse(w.B)) e.Add(f, $"{p}.walls[{k}]", "the wall reaches outside the house");
        }
        for (int k = 0; k < h.Doorways.Count; k++)
        {
            var d = h.Doorways[k];
            if (d.Width is < 0.9f or > 2.4f) e.Add(f, $"{p}.doorways[{k}].width", $"{d.Width} m is outside 0.9-2.4 m");
            var wall = h.Walls.FirstOrDefault(w => InteriorGeometry.OnWall(w, d.P));
            if (wall == null) e.Add(f, $"{p}.doorways[{k}].p", "the doorway is not on an inner wall");
        }
        // In a house 8 m wide the door's x may run from 1 to 7.
        if (MathF.Abs(h.FrontDoor.Z) > InteriorGeometry.OnWallTolerance || h.FrontDoor.X < 1 || h.FrontDoor.X > h.Size.X - 1)
            e.Add(f, $"{p}.frontDoor", "the front door is on the front wall (z 0), at least 1 m from a corner");
        for (int k = 0; k < h.Furniture.Count; k++)
        {
            var piece = h.Furniture[k];
            var shape = geo.Shape(piece.Model);
            if (shape == null)
            {
                e.Add(f, $"{p}.furniture[{k}].model", $"no furniture '{piece.Model}' in the catalogue");
                continue;
            }
            // The footprint is a ground-plane value, so its Y component is the world z.
            var (c, _) = InteriorGeometry.Footprint(piece, shape.Min, shape.Max);
            if (!geo.Inside(new Vector3(c.X, 0, c.Y))) e.Add(f, $"{p}.furniture[{k}].p", "the piece stands outside the house");
        }
        return ok;
    }

    /// <summary>
    /// Checks the level's own numbers first, then walks the house from the spawn point to
    /// everything the player must get to.
    /// </summary>
    private static void ValidateInteriorLevel(InteriorLevelDef l, string p, InteriorGeometry geo, Errors e)
    {
        const string f = ContentFiles.Interiors;
        var house = geo.House;
        // The stated totals are held to the placed lists, because the street level is matched to
        // its interior by `TotalFire`.
        if (l.TotalFire != l.Fires.Count) e.Add(f, $"{p}.TotalFire", $"{l.TotalFire} but {l.Fires.Count} fires are placed");
        if (l.TotalInjuredCharacter != l.InjuredNPC.Count) e.Add(f, $"{p}.TotalInjuredCharacter", $"{l.TotalInjuredCharacter} but {l.InjuredNPC.Count} injured people are placed");
        if (l.Fires.Count == 0) e.Add(f, $"{p}.fires", "an interior level needs at least one fire");
        if (!(l.FireDamage > 0)) e.Add(f, $"{p}.fireDamage", $"{l.FireDamage} must be positive");
        UniqueIds(f, $"{p}.fires", l.Fires.Select(x => x.Id).ToList(), e);
        UniqueIds(f, $"{p}.InjuredNPC", l.InjuredNPC.Select(x => x.Id).ToList(), e);
        UniqueIds(f, $"{p}.DoorBreakForInterior", l.DoorBreakForInterior.Select(x => x.Id).ToList(), e);
        for (int k = 0; k < l.Fires.Count; k++)
        {
            var fire = l.Fires[k];
            if (fire.Strength is < MinStrength or > MaxStrength) e.Add(f, $"{p}.fires[{k}].strength", $"{fire.Strength} is outside {MinStrength}-{MaxStrength}");
            if (!(fire.Size.X > 0 && fire.Size.Y > 0 && fire.Size.Z > 0)) e.Add(f, $"{p}.fires[{k}].size", "every extent must be positive");
        }

        var spawn = l.PlayerSpawnPos.P;
        // Each reach test below starts from the spawn, so a bad one would make every target look
        // unreachable; the method stops with this single error instead.
        if (!geo.Inside(spawn) || !geo.Nav.IsWalkable(spawn))
        {
            e.Add(f, $"{p}.PlayerSpawnPos.p", "the firefighter does not stand on the house's floor there");
            return;
        }
        void Reach(Vector3 target, string field)
        {
            if (!geo.Inside(target)) { e.Add(f, field, "outside the house"); return; }
            // Two conditions must hold: a walkable spot within `IndoorReach` of the target, and a
            // walkable connection from the spawn to that spot. The second catches a target in a
            // closed-off room.
            if (!geo.TryStandNear(target, IndoorReach, out var stand) || !geo.Nav.IsReachable(spawn, stand))
                e.Add(f, field, "not reachable on foot from the spawn point");
        }
        for (int k = 0; k < l.Fires.Count; k++) Reach(l.Fires[k].P, $"{p}.fires[{k}]");
        for (int k = 0; k < l.InjuredNPC.Count; k++) Reach(l.InjuredNPC[k].P, $"{p}.InjuredNPC[{k}]");
        Reach(l.InteriorEndPoint.P, $"{p}.InteriorEndPoint");
        var used = new HashSet<string>();
        for (int k = 0; k < l.DoorBreakForInterior.Count; k++)
        {
            var d = l.DoorBreakForInterior[k];
            string field = $"{p}.DoorBreakForInterior[{k}]";
            var doorway = house.Doorways.FirstOrDefault(w => w.Id == d.Doorway);
            // Without its doorway the door has no pose to compute, so the remaining checks are
            // skipped. A bad facing or angle is reported but does not stop them.
            if (doorway == null) { e.Add(f, $"{field}.doorway", $"no doorway '{d.Doorway}' in '{house.Scene}'"); continue; }
            if (!used.Add(d.Doorway)) e.Add(f, $"{field}.doorway", $"'{d.Doorway}' already has a door");
            if (d.Facing is not (1 or -1)) e.Add(f, $"{field}.facing", $"{d.Facing}: a door faces 1 or -1");
            if (d.AngleX is < 0 or > 80) e.Add(f, $"{field}.AngleX", $"{d.AngleX} degrees is outside 0-80");
            var (at, yaw) = geo.DoorPose(doorway, d.Facing);
            float r = yaw * MathF.PI / 180f;
            // Tests a point 0.8 m in front of the door, on the side its yaw points to, rather than
            // the doorway itself. Yaw 0 shifts the point along +z and yaw 90 along +x.
            Reach(at + new Vector3(MathF.Sin(r), 0, MathF.Cos(r)) * 0.8f, field);
        }
    }
}
