using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Game.Content;

/// <summary>
/// Places the twenty level designs in a town: picks each level's site at about its planned distance from the
/// station, puts the checkpoint on the lane in front of it, plans the route, then places fires, injured people,
/// doors, the ambulance and stretcher, bystanders and hydrants where they are free and reachable on foot, and
/// sets the time limit by <see cref="LevelTiming"/>. The result is committed as levels.json.
/// </summary>
public static partial class LevelGenerator
{
    private const float CheckpointClearance = 14f;

    /// <summary>A site's place on the street: the road in front of it and the checkpoint on the near lane.</summary>
    private sealed record Site(BuildingDef? Building, Vector3 OnRoad, Vector3 Checkpoint, Vector3 Toward, bool AlongX, float SegLo, float SegHi);

    /// <summary>Places every level design in <paramref name="town"/>.</summary>
    public static LevelsFileDef Generate(TownDef town)
    {
        var geo = new TownGeometry(town);
        var used = new HashSet<string>();
        var blockUse = new Dictionary<string, int>();
        var levels = new List<LevelDef>();
        for (int i = 0; i < LevelDesigns.All.Length; i++)
        {
            var design = LevelDesigns.All[i];
            LevelDef? level = null;
            foreach (var site in Candidates(town, design, used, blockUse))
            {
                level = TryPlace(i, design, site, geo);
                if (level != null)
                {
                    if (site.Building != null)
                    {
                        used.Add(site.Building.Id);
                        blockUse[site.Building.Block] = blockUse.GetValueOrDefault(site.Building.Block) + 1;
                    }
                    break;
                }
            }
            levels.Add(level ?? throw new InvalidOperationException($"no site in the town fits level {i} ({design.SiteName})"));
        }
        return new LevelsFileDef { TimeRule = LevelTiming.RuleText, Levels = levels };
    }

    /// <summary>Sites of the wanted kind, nearest to the planned route length first; blocks already used count as farther.</summary>
    private static IEnumerable<Site> Candidates(TownDef town, LevelDesign design, HashSet<string> used, Dictionary<string, int> blockUse)
    {
        var start = town.Station.CarSpawnPos.P;
        var startOnRoad = OnCentreLine(start, town);
        var sites = new List<(Site Site, float Score)>();
        if (design.SiteKind == "police_car")
        {
            foreach (var s in StreetSites())
                sites.Add((s, MathF.Abs(RouteLength(start, startOnRoad, s) - design.TargetRoute)));
        }
        else
        {
            var blocks = town.Blocks.ToDictionary(b => b.Id);
            foreach (var b in town.Buildings)
            {
                if (b.Kind != design.SiteKind || used.Contains(b.Id) || b.Doors.Count == 0) continue;
                var block = blocks[b.Block];
                if (design.BlockKind != null && block.Kind != design.BlockKind) continue;
                if (block.Kind == "station") continue;
                var s = SiteOf(b, block);
                float score = MathF.Abs(RouteLength(start, startOnRoad, s) - design.TargetRoute) + 40f * blockUse.GetValueOrDefault(b.Block);
                sites.Add((s, score));
            }
        }
        return sites.OrderBy(s => s.Score).ThenBy(s => s.Site.Building?.Id).Select(s => s.Site);
    }

    private static float RouteLength(Vector3 start, Vector3 startOnRoad, Site s) =>
        LevelTiming.RouteLength(RoutePlanner.Plan(start, startOnRoad, s.Checkpoint, s.OnRoad));

    /// <summary>The road in front of a building's front door and the checkpoint on its near lane.</summary>
    private static Site SiteOf(BuildingDef b, BlockDef block)
    {
        var side = ((int)MathF.Round(b.Yaw / 90f) % 4) switch { 0 => Side.North, 1 => Side.East, 2 => Side.South, _ => Side.West };
        var outward = BlockFrame.Out(side);
        bool alongX = side is Side.North or Side.South;
        float road = side switch
        {
            Side.North => TownGenerator.RoadLine(block.Row + 1),
            Side.South => TownGenerator.RoadLine(block.Row),
            Side.East => TownGenerator.RoadLine(block.Col + 1),
            _ => TownGenerator.RoadLine(block.Col),
        };
        int index = alongX ? block.Col : block.Row;
        float lo = TownGenerator.RoadLine(index) + TownGenerator.RoadWidth / 2f;
        float hi = TownGenerator.RoadLine(index + 1) - TownGenerator.RoadWidth / 2f;
        var door = b.Doors[0].P;
        float along = Math.Clamp(alongX ? door.X : door.Z, lo + CheckpointClearance, hi - CheckpointClearance);
        var onRoad = alongX ? new Vector3(along, 0, road) : new Vector3(road, 0, along);
        var checkpoint = onRoad - outward * TownGenerator.LaneOffset;
        return new Site(b, onRoad, checkpoint, -outward, alongX, lo, hi);
    }

    /// <summary>Every inner stretch of road, as a site for a car on fire in the street.</summary>
    private static IEnumerable<Site> StreetSites()
    {
        for (int line = 1; line < TownGenerator.BlockCount; line++)
            for (int k = 0; k < TownGenerator.BlockCount; k++)
            {
                float lo = TownGenerator.RoadLine(k) + TownGenerator.RoadWidth / 2f;
                float hi = TownGenerator.RoadLine(k + 1) - TownGenerator.RoadWidth / 2f;
                float mid = (lo + hi) / 2f, road = TownGenerator.RoadLine(line);
                var ew = new Vector3(mid, 0, road);
                yield return new Site(null, ew, ew - Vector3.UnitZ * TownGenerator.LaneOffset, Vector3.UnitZ, true, lo, hi);
                var ns = new Vector3(road, 0, mid);
                yield return new Site(null, ns, ns + Vector3.UnitX * TownGenerator.LaneOffset, -Vector3.UnitX, false, lo, hi);
            }
    }

    /// <summary>The nearest point on a road centre line, for a point on a road or the apron beside one.</summary>
    private static Vector3 OnCentreLine(Vector3 p, TownDef town)
    {
        var best = p;
        float bestD = float.MaxValue;
        foreach (var r in town.Roads)
        {
            var a = r.From; var ab = r.To - r.From;
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            var q = a + ab * t;
            float d = Vector3.DistanceSquared(q, p);
            if (d < bestD) { bestD = d; best = q; }
        }
        return best with { Y = 0 };
    }

    private static float YawOf(Vector3 dir) => Rotations.YawOf(dir);

    private static int CameraAngle(Vector3 from, Vector3 to) => (int)MathF.Round(Rotations.YawOf(to - from)) % 360;
}
