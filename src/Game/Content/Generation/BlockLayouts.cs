using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>
/// The layouts of the block kinds. Buildings stand on the lots facing their road; gaps of at least 2 m between
/// neighbours keep every yard and courtyard reachable on foot.
/// </summary>
internal static partial class BlockLayouts
{
    private static readonly Color[] HouseWalls = Colors("#efe3c8", "#bcd3e0", "#c9d6b0", "#f0dc9a", "#f1efe8", "#e8b9a0", "#d6d3cc", "#cfe6d6", "#e9c9c0");
    private static readonly Color[] HouseRoofs = Colors("#8c3b2e", "#5a4a42", "#4a5560", "#7a2f2a", "#6b6b6b", "#3f4a3c");
    private static readonly Color[] ShopWalls = Colors("#e6dccb", "#c7d1d9", "#e4c9a5", "#c9d4bd", "#e3c3bb", "#d4cfe0");
    private static readonly Color[] Awnings = Colors("#c8201c", "#2f6fb0", "#2f8a4a", "#e2a21f", "#7c3f8c", "#e46a2a", "#1f8a8a");
    /// <summary>The brick texture is pale; the colour gives the brick its hue.</summary>
    private static readonly Color[] BrickTints = Colors("#c8604a", "#b5563f", "#a8714f", "#d08a60", "#9c5a4a", "#c9a48a");
    private static readonly Color[] FlatWalls = Colors("#dcd6cc", "#c8ccd2", "#e6dccb", "#d5dde2", "#e8d8c4");
    private static readonly Color[] TowerWalls = Colors("#b8c4cf", "#d0cfc8", "#9fb0bf", "#cfc2ae", "#aebdc4", "#e0cfb0", "#c9b8a0", "#d8c0a8");
    private static readonly Color[] FlatRoofs = Colors("#6f6f6a", "#5f666d", "#7b746a");
    private static readonly Color[] ShedWalls = Colors("#8b9aa6", "#a3a49b", "#7d8c7c", "#b0a48e", "#9aa7b4");

    internal static readonly string[] CarModels = { "sedan", "hatchback", "sedan", "van", "hatchback", "pickup" };
    internal static readonly Color[] CarColors = Colors("#2f5fa8", "#d9d9d4", "#3a3c40", "#a8322b", "#3f7f4a", "#d8b23a", "#8fa3b5", "#6b3f7c");

    private static Color[] Colors(params string[] hex) => hex.Select(Color.Hex).ToArray();

    /// <summary>A door on a wall, in the building's own frame: <c>x</c> across its width, <c>z</c> across its depth.</summary>
    internal readonly record struct DoorSpot(float X, float Z, float YawOffset)
    {
        public static DoorSpot Front(float x, float depth) => new(x, depth / 2f, 0f);
        public static DoorSpot Back(float x, float depth) => new(x, -depth / 2f, 180f);
        public static DoorSpot Right(float z, float width) => new(width / 2f, z, 90f);
        public static DoorSpot Left(float z, float width) => new(-width / 2f, z, 270f);
    }

    /// <summary>Adds a building on a side of the block: <paramref name="setback"/> metres back from the lot edge.</summary>
    internal static BuildingDef Building(TownLayout t, BlockFrame f, Side side, float along, float setback, float width, float depth,
        float height, BuildingStyle style, params DoorSpot[] doors)
    {
        var center = TownGenerator.Round(f.At(side, along, setback + depth / 2f));
        float yaw = BlockFrame.Yaw(side);
        var b = new BuildingDef
        {
            Id = f.NextBuildingId(),
            Kind = style.Kind,
            Block = f.Id,
            P = center,
            Size = new Vector3(MathF.Round(width, 2), MathF.Round(height, 2), MathF.Round(depth, 2)),
            Yaw = yaw,
            Floors = style.Floors,
            Wall = style.Wall,
            Roof = style.Roof,
            Accent = style.Accent,
            RoofKind = style.RoofKind,
            Facade = style.Facade,
            Doors = doors.Select(d => new PoseDef(TownGenerator.Round(TownGeometry.ToWorld(new Vector3(d.X, 0, d.Z), center, yaw)), Rotations360(yaw + d.YawOffset))).ToList(),
        };
        t.Buildings.Add(b);
        return b;
    }

    internal static float Rotations360(float yaw) => ((yaw % 360f) + 360f) % 360f;

    internal static void Tree(TownLayout t, Vector3 p, float height, string shape = "round") =>
        t.Trees.Add(new TreeDef { P = TownGenerator.Round(p), Height = MathF.Round(height, 1), Shape = shape });

    private static readonly string[] Shapes = { "round", "pine", "blocky", "poplar", "round" };

    /// <summary>Any of the tree shapes, round ones the most often.</summary>
    internal static string AnyShape(Random rng) => Shapes[rng.Next(Shapes.Length)];

    internal static void Decor(TownLayout t, BlockFrame f, string kind, Vector3 p, Vector3 size, float yaw = 0f, Color? color = null) =>
        t.Decor.Add(new DecorDef { Block = f.Id, Kind = kind, P = TownGenerator.Round(p), Size = TownGenerator.Round(size), Yaw = yaw, Color = color });

    internal static void Car(TownLayout t, Random rng, Vector3 p, float yaw, string? model = null) =>
        t.Cars.Add(new ParkedCarDef
        {
            Id = $"pc{t.Cars.Count:000}",
            Model = model ?? TownGenerator.Pick(rng, CarModels),
            P = TownGenerator.Round(p),
            Yaw = Rotations360(yaw),
            Color = TownGenerator.Pick(rng, CarColors),
        });

    /// <summary>Street trees on the sidewalk of every side, clear of the lights and the corners.</summary>
    internal static void SidewalkTrees(TownLayout t, BlockFrame f, Random rng, params float[] alongs)
    {
        foreach (Side side in Enum.GetValues<Side>())
            foreach (float a in alongs)
                if (rng.NextDouble() < 0.85)
                    Tree(t, f.At(side, a, -1.6f), TownGenerator.Rand(rng, 5f, 7f), rng.NextDouble() < 0.3 ? "poplar" : "round");
    }

    private static float R(Random rng, float min, float max) => TownGenerator.Rand(rng, min, max);

    private static T Pick<T>(Random rng, IReadOnlyList<T> items) => TownGenerator.Pick(rng, items);
}
