using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>
/// Coordinates inside one block: a point is given by the side it belongs to, <c>along</c> that side (towards +X
/// on the north and south sides, +Z on the east and west) and <c>inward</c> from the edge of the lots.
/// </summary>
internal sealed class BlockFrame
{
    public BlockFrame(int col, int row, string kind)
    {
        Col = col;
        Row = row;
        Kind = kind;
        Id = $"k{col}{row}";
        Center = new Vector3(TownGenerator.BlockCenter(col), 0f, TownGenerator.BlockCenter(row));
    }

    public int Col { get; }
    public int Row { get; }
    public string Kind { get; }
    public string Id { get; }
    public Vector3 Center { get; }
    private int _letters;

    /// <summary>The next building id of this block: b13a, b13b...</summary>
    public string NextBuildingId() => $"b{Col}{Row}{(char)('a' + _letters++)}";

    /// <summary>A world point from side coordinates; negative <paramref name="inward"/> lies on the sidewalk.</summary>
    public Vector3 At(Side side, float along, float inward)
    {
        float e = TownGenerator.LotHalf - inward;
        return side switch
        {
            Side.North => Center + new Vector3(along, 0, e),
            Side.South => Center + new Vector3(along, 0, -e),
            Side.East => Center + new Vector3(e, 0, along),
            _ => Center + new Vector3(-e, 0, along),
        };
    }

    /// <summary>Heading that faces out of the block across that side.</summary>
    public static float Yaw(Side side) => side switch
    {
        Side.North => 0f,
        Side.East => 90f,
        Side.South => 180f,
        _ => 270f,
    };

    /// <summary>Outward unit normal of a side.</summary>
    public static Vector3 Out(Side side) => side switch
    {
        Side.North => Vector3.UnitZ,
        Side.East => Vector3.UnitX,
        Side.South => -Vector3.UnitZ,
        _ => -Vector3.UnitX,
    };

    /// <summary>The road a side faces: "ew" roads run along X, "ns" roads along Z.</summary>
    public string RoadId(Side side) => side switch
    {
        Side.North => $"ew{Row + 1}",
        Side.South => $"ew{Row}",
        Side.East => $"ns{Col + 1}",
        _ => $"ns{Col}",
    };
}
