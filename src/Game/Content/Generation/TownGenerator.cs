using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>
/// Makes the town from a seed: an 8 × 8 grid of blocks 52 m across between 10 m two-lane roads (about 500 m
/// overall), each block laid out by its kind, street furniture along the sidewalks, a hydrant at a corner of
/// every inner intersection and the fire station west of the centre. The same seed always gives the same town;
/// the result is committed as town.json, so the game never runs this.
/// </summary>
public static partial class TownGenerator
{
    public const int BlockCount = 8;
    public const float Pitch = 62f;
    public const float RoadWidth = 10f;
    public const float LaneOffset = 2.5f;
    public const float SidewalkWidth = 3f;
    public const float CurbHeight = 0.15f;
    /// <summary>Half the side of a block's lots, inside the sidewalk.</summary>
    public const float LotHalf = 23f;
    /// <summary>Half the side of a block, kerb to kerb.</summary>
    public const float BlockHalf = 26f;
    public const float Margin = 17f;

    /// <summary>Block kinds, north row first: Houses, Shops, Apartments, Downtown, sChool, Park, Warehouses, X the station.</summary>
    private static readonly string[] Map =
    {
        "HHHPHHHH",
        "HSASACSH",
        "HADDDSAH",
        "HSDDDDSH",
        "HXSDDAWW",
        "HASASAWW",
        "HHSAPHWW",
        "HHHHHHWW",
    };

    public static float RoadLine(int i) => (i - BlockCount / 2) * Pitch;
    public static float BlockCenter(int i) => RoadLine(i) + Pitch / 2f;
    public static float Extent => RoadLine(BlockCount) + RoadWidth / 2f;

    public static string KindAt(int col, int row) => Map[BlockCount - 1 - row][col] switch
    {
        'H' => "houses",
        'S' => "shops",
        'A' => "flats",
        'D' => "downtown",
        'C' => "school",
        'P' => "park",
        'W' => "warehouse",
        _ => "station",
    };

    /// <summary>Builds the town for a seed.</summary>
    public static TownDef Generate(int seed)
    {
        var rng = new Random(seed);
        var t = new TownLayout();
        AddRoads(t);
        StationDef? station = null;
        for (int row = 0; row < BlockCount; row++)
            for (int col = 0; col < BlockCount; col++)
            {
                var f = new BlockFrame(col, row, KindAt(col, row));
                t.Blocks.Add(new BlockDef
                {
                    Id = f.Id, Col = col, Row = row, Kind = f.Kind, P = f.Center,
                    Size = new Vector3(BlockHalf * 2, CurbHeight, BlockHalf * 2),
                });
                switch (f.Kind)
                {
                    case "houses": BlockLayouts.Houses(t, f, rng); break;
                    case "shops": BlockLayouts.Shops(t, f, rng); break;
                    case "flats": BlockLayouts.Flats(t, f, rng); break;
                    case "downtown": BlockLayouts.Downtown(t, f, rng); break;
                    case "school": BlockLayouts.School(t, f, rng); break;
                    case "park": BlockLayouts.Park(t, f, rng); break;
                    case "warehouse": BlockLayouts.Warehouse(t, f, rng); break;
                    default: station = BlockLayouts.Station(t, f, rng); break;
                }
            }
        AddCorners(t);
        AddStreetLights(t);
        AddMarginTrees(t, rng);
        float bound = Extent + Margin;
        return new TownDef
        {
            Id = "town",
            Seed = seed,
            Grid = new TownGridDef
            {
                BlocksX = BlockCount, BlocksZ = BlockCount, Pitch = Pitch, RoadWidth = RoadWidth, LaneOffset = LaneOffset,
                SidewalkWidth = SidewalkWidth, CurbHeight = CurbHeight, Origin = new Vector3(RoadLine(0), 0, RoadLine(0)),
            },
            BoundsMin = new Vector3(-bound, 0, -bound),
            BoundsMax = new Vector3(bound, 0, bound),
            Roads = t.Roads,
            Paved = t.Paved,
            Blocks = t.Blocks,
            Buildings = t.Buildings,
            Trees = t.Trees,
            Decor = t.Decor,
            StreetLights = t.Lights,
            Poles = t.Poles,
            ParkedCars = t.Cars,
            Hydrants = t.Hydrants,
            Station = station ?? throw new InvalidOperationException("the block map has no station"),
            Lanes = t.Lanes,
        };
    }

    private static void AddRoads(TownLayout t)
    {
        float e = Extent;
        for (int i = 0; i <= BlockCount; i++)
        {
            float c = RoadLine(i);
            t.Roads.Add(new RoadDef { Id = $"ew{i}", From = new Vector3(-e, 0, c), To = new Vector3(e, 0, c), Width = RoadWidth });
            t.Roads.Add(new RoadDef { Id = $"ns{i}", From = new Vector3(c, 0, -e), To = new Vector3(c, 0, e), Width = RoadWidth });
        }
        // Right-hand traffic: eastbound keeps to the south half of an east-west road, northbound to the east half.
        for (int i = 0; i <= BlockCount; i++)
        {
            float c = RoadLine(i);
            var east = new List<Vector3> { new(-e, 0, c - LaneOffset) };
            var north = new List<Vector3> { new(c + LaneOffset, 0, -e) };
            for (int j = 0; j <= BlockCount; j++)
            {
                east.Add(new Vector3(RoadLine(j), 0, c - LaneOffset));
                north.Add(new Vector3(c + LaneOffset, 0, RoadLine(j)));
            }
            east.Add(new Vector3(e, 0, c - LaneOffset));
            north.Add(new Vector3(c + LaneOffset, 0, e));
            var west = east.Select(p => p with { Z = c + LaneOffset }).Reverse().ToList();
            var south = north.Select(p => p with { X = c - LaneOffset }).Reverse().ToList();
            t.Lanes.Add(new LaneDef { Id = $"ew{i}.e", Road = $"ew{i}", Points = east });
            t.Lanes.Add(new LaneDef { Id = $"ew{i}.w", Road = $"ew{i}", Points = west });
            t.Lanes.Add(new LaneDef { Id = $"ns{i}.n", Road = $"ns{i}", Points = north });
            t.Lanes.Add(new LaneDef { Id = $"ns{i}.s", Road = $"ns{i}", Points = south });
        }
    }

    /// <summary>A hydrant on one corner of each inner intersection and a sign pole on the opposite corner.</summary>
    private static void AddCorners(TownLayout t)
    {
        const float corner = RoadWidth / 2f + 1.2f;
        int n = 0;
        for (int j = 1; j < BlockCount; j++)
            for (int i = 1; i < BlockCount; i++)
            {
                // The corner turns round the four quadrants so hydrants sit on every side of the streets.
                int q = (i + 2 * j) % 4;
                float sx = q is 0 or 3 ? 1 : -1, sz = q is 0 or 1 ? 1 : -1;
                var center = new Vector3(RoadLine(i), 0, RoadLine(j));
                var h = center + new Vector3(sx * corner, 0, sz * corner);
                t.Hydrants.Add(new HydrantDef { Id = $"hy{n:00}", P = h, Yaw = sx > 0 ? 90 : 270 });
                var p = center - new Vector3(sx * corner, 0, sz * corner);
                t.Poles.Add(new PropDef { Id = $"po{n:00}", Model = "pole", P = p, Yaw = sz > 0 ? 180 : 0 });
                n++;
            }
    }

    /// <summary>One street light on every side of every block, staggered so facing lights do not pair up.</summary>
    private static void AddStreetLights(TownLayout t)
    {
        int n = 0;
        foreach (var b in t.Blocks)
        {
            var f = new BlockFrame(b.Col, b.Row, b.Kind);
            foreach (Side side in Enum.GetValues<Side>())
            {
                float along = side is Side.North or Side.East ? 12f : -12f;
                t.Lights.Add(new PropDef { Id = $"sl{n:000}", Model = "street_light", P = f.At(side, along, -SidewalkWidth + 0.6f), Yaw = BlockFrame.Yaw(side) });
                n++;
            }
        }
    }

    /// <summary>A ring of pines round the town edge hides where the world ends.</summary>
    private static void AddMarginTrees(TownLayout t, Random rng)
    {
        float e = Extent + 7f;
        for (float a = -e; a <= e; a += 13f)
        {
            foreach (var p in new[] { new Vector3(a, 0, -e), new Vector3(a, 0, e), new Vector3(-e, 0, a), new Vector3(e, 0, a) })
            {
                var jitter = new Vector3(Rand(rng, -2.5f, 2.5f), 0, Rand(rng, -2.5f, 2.5f));
                t.Trees.Add(new TreeDef { P = Round(p + jitter), Height = Rand(rng, 7f, 10f), Shape = rng.NextDouble() < 0.75 ? "pine" : "round" });
            }
        }
    }

    internal static float Rand(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);

    internal static T Pick<T>(Random rng, IReadOnlyList<T> items) => items[rng.Next(items.Count)];

    internal static Vector3 Round(Vector3 v) =>
        new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    internal static Color Hex(string hex) => Color.Hex(hex);
}
