using System.Numerics;
using FireRescue.Engine.Navigation;

namespace FireRescue.Game.Content;

/// <summary>
/// What a house's data means on the floor: its walls as solid boxes with the doorways cut out, the footprints of
/// its furniture, the walkable area round them, and where a door in a doorway stands. Shared by the validator and
/// the interior scene builder, so both see the same house.
/// </summary>
public sealed class InteriorGeometry
{
    public const float WallThickness = 0.2f;
    /// <summary>Top of a doorway; the wall above it is a lintel.</summary>
    public const float DoorwayHeight = 2.15f;
    public const float NavCellSize = 0.2f;
    /// <summary>A person's radius indoors: a 1.1 m doorway leaves a clear half metre.</summary>
    public const float NavAgentRadius = 0.3f;
    /// <summary>A point this close to a wall's line lies on it.</summary>
    public const float OnWallTolerance = 0.05f;

    private readonly HouseDef _house;
    private readonly Dictionary<string, FurnitureShapeDef> _shapes = new();
    private NavArea? _nav;
    private List<WallBox>? _walls;

    public InteriorGeometry(HouseDef house, IReadOnlyList<FurnitureShapeDef> furniture)
    {
        _house = house;
        foreach (var f in furniture) _shapes.TryAdd(f.Id, f);
    }

    /// <summary>The catalogue's shape of a furniture id, or null.</summary>
    public FurnitureShapeDef? Shape(string model) => _shapes.GetValueOrDefault(model);

    public HouseDef House => _house;

    /// <summary>One solid piece of wall: centre of its base, full size, and the room colour it takes.</summary>
    public readonly record struct WallBox(Vector3 Center, Vector3 Size, bool AlongX, bool Outer, bool JambAtStart = false, bool JambAtEnd = false);

    /// <summary>The four outer walls, then the inner ones, as the data gives them.</summary>
    public IEnumerable<WallDef> AllWalls()
    {
        var s = _house.Size;
        yield return new WallDef { A = new Vector3(0, 0, 0), B = new Vector3(s.X, 0, 0) };
        yield return new WallDef { A = new Vector3(0, 0, s.Z), B = new Vector3(s.X, 0, s.Z) };
        yield return new WallDef { A = new Vector3(0, 0, 0), B = new Vector3(0, 0, s.Z) };
        yield return new WallDef { A = new Vector3(s.X, 0, 0), B = new Vector3(s.X, 0, s.Z) };
        foreach (var w in _house.Walls) yield return w;
    }

    /// <summary>True when a wall runs along x (else along z); a wall that does neither is a content error.</summary>
    public static bool AlongX(WallDef w) => MathF.Abs(w.A.Z - w.B.Z) < 1e-4f;

    public static bool Straight(WallDef w) => AlongX(w) || MathF.Abs(w.A.X - w.B.X) < 1e-4f;

    /// <summary>The wall a point lies on, or null.</summary>
    public WallDef? WallAt(Vector3 p)
    {
        foreach (var w in AllWalls())
            if (OnWall(w, p)) return w;
        return null;
    }

    public static bool OnWall(WallDef w, Vector3 p)
    {
        if (!Straight(w)) return false;
        if (AlongX(w))
            return MathF.Abs(p.Z - w.A.Z) <= OnWallTolerance && p.X >= MathF.Min(w.A.X, w.B.X) && p.X <= MathF.Max(w.A.X, w.B.X);
        return MathF.Abs(p.X - w.A.X) <= OnWallTolerance && p.Z >= MathF.Min(w.A.Z, w.B.Z) && p.Z <= MathF.Max(w.A.Z, w.B.Z);
    }

    /// <summary>The solid wall pieces: every wall split round its doorways, with a lintel over each doorway.</summary>
    public IReadOnlyList<WallBox> WallBoxes => _walls ??= BuildWalls();

    private List<WallBox> BuildWalls()
    {
        var list = new List<WallBox>();
        float h = _house.Size.Y;
        int index = 0;
        foreach (var w in AllWalls())
        {
            bool outer = index++ < 4;
            if (!Straight(w)) continue;
            bool alongX = AlongX(w);
            float a = alongX ? MathF.Min(w.A.X, w.B.X) : MathF.Min(w.A.Z, w.B.Z);
            float b = alongX ? MathF.Max(w.A.X, w.B.X) : MathF.Max(w.A.Z, w.B.Z);
            // Walls run on past their ends by half their thickness, so corners close.
            a -= WallThickness / 2f;
            b += WallThickness / 2f;
            float line = alongX ? w.A.Z : w.A.X;
            var gaps = _house.Doorways.Where(d => OnWall(w, d.P))
                .Select(d => (alongX ? d.P.X : d.P.Z, d.Width / 2f)).OrderBy(g => g.Item1).ToList();
            float from = a;
            bool jamb = false;
            foreach (var (c, half) in gaps)
            {
                Add(list, alongX, line, from, c - half, 0, h, outer, jamb, true);
                Add(list, alongX, line, c - half, c + half, DoorwayHeight, h, outer, false, false);
                from = c + half;
                jamb = true;
            }
            Add(list, alongX, line, from, b, 0, h, outer, jamb, false);
        }
        return list;
    }

    private static void Add(List<WallBox> list, bool alongX, float line, float from, float to, float bottom, float top, bool outer,
        bool jambAtStart, bool jambAtEnd)
    {
        float len = to - from;
        if (len <= 0.01f || top - bottom <= 0.01f) return;
        float mid = (from + to) / 2f;
        var center = alongX ? new Vector3(mid, bottom, line) : new Vector3(line, bottom, mid);
        var size = alongX ? new Vector3(len, top - bottom, WallThickness) : new Vector3(WallThickness, top - bottom, len);
        list.Add(new WallBox(center, size, alongX, outer, jambAtStart, jambAtEnd));
    }

    /// <summary>
    /// Where a door stands in a doorway and which way it faces: its yaw turns +Z towards the side named by
    /// <paramref name="facing"/> (1: towards +x or +z), so the axe comes from that side.
    /// </summary>
    public (Vector3 Position, float Yaw) DoorPose(DoorwayDef doorway, int facing)
    {
        var wall = WallAt(doorway.P);
        bool alongX = wall == null || AlongX(wall);
        float yaw = alongX ? (facing >= 0 ? 0f : 180f) : (facing >= 0 ? 90f : 270f);
        return (doorway.P with { Y = 0 }, yaw);
    }

    /// <summary>Ground footprints that cannot be walked through: the wall pieces that reach the floor and the furniture.</summary>
    public List<NavObstacle> NavObstacles()
    {
        var list = new List<NavObstacle>();
        foreach (var w in WallBoxes)
        {
            if (w.Center.Y > 0.01f) continue;
            list.Add(NavObstacle.Box(new Vector2(w.Center.X, w.Center.Z), new Vector2(w.Size.X / 2f, w.Size.Z / 2f)));
        }
        foreach (var f in _house.Furniture)
        {
            var shape = Shape(f.Model);
            if (shape == null || shape.IsFlat) continue;
            var (center, half) = Footprint(f, shape.Min, shape.Max);
            list.Add(NavObstacle.Box(center, half, f.Yaw));
        }
        return list;
    }

    /// <summary>A piece's footprint on the floor: its centre (x, z) and half extents in its own axes.</summary>
    public static (Vector2 Center, Vector2 Half) Footprint(FurnitureDef f, Vector3 min, Vector3 max)
    {
        var localCenter = (min + max) / 2f;
        float r = f.Yaw * MathF.PI / 180f;
        // A positive yaw turns +Z towards +X.
        float cx = localCenter.X * MathF.Cos(r) + localCenter.Z * MathF.Sin(r);
        float cz = -localCenter.X * MathF.Sin(r) + localCenter.Z * MathF.Cos(r);
        return (new Vector2(f.P.X + cx, f.P.Z + cz), new Vector2((max.X - min.X) / 2f, (max.Z - min.Z) / 2f));
    }

    /// <summary>The walkable floor, baked once.</summary>
    public NavArea Nav => _nav ??= NavArea.Bake(
        new NavBakeSettings(new Vector2(-1f, -1f), new Vector2(_house.Size.X + 1f, _house.Size.Z + 1f))
        {
            CellSize = NavCellSize,
            AgentRadius = NavAgentRadius,
        },
        NavObstacles());

    /// <summary>True when the point lies inside the house's outer walls.</summary>
    public bool Inside(Vector3 p) =>
        p.X > WallThickness / 2f && p.Z > WallThickness / 2f && p.X < _house.Size.X - WallThickness / 2f && p.Z < _house.Size.Z - WallThickness / 2f;

    /// <summary>The room a point lies in, or null.</summary>
    public RoomDef? RoomAt(Vector3 p) =>
        _house.Rooms.FirstOrDefault(r => p.X >= r.Min.X && p.X <= r.Max.X && p.Z >= r.Min.Z && p.Z <= r.Max.Z);

    public bool TryStandNear(Vector3 p, float reach, out Vector3 stand) => Nav.SamplePosition(p with { Y = 0 }, reach, out stand);
}
