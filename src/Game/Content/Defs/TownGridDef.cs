using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>The measures of the street grid.</summary>
public sealed record TownGridDef
{
    public int BlocksX { get; init; }
    public int BlocksZ { get; init; }
    /// <summary>Distance between neighbouring road centre lines.</summary>
    public float Pitch { get; init; }
    public float RoadWidth { get; init; }
    /// <summary>Distance of each lane's centre line from the road's centre line.</summary>
    public float LaneOffset { get; init; }
    public float SidewalkWidth { get; init; }
    public float CurbHeight { get; init; }
    /// <summary>Centre of the first intersection (road 0 across road 0).</summary>
    public Vector3 Origin { get; init; }
}
