using System.Numerics;

namespace FireRescue.Engine.Navigation;

/// <summary>What a <see cref="NavArea"/> is baked over: the ground rectangle (X and Z of the world), the cell size and the radius of the agents that walk it.</summary>
public sealed record NavBakeSettings
{
    /// <summary>Lowest corner of the walkable rectangle; X is world X, Y is world Z.</summary>
    public Vector2 Min { get; init; }

    /// <summary>Highest corner of the walkable rectangle; X is world X, Y is world Z.</summary>
    public Vector2 Max { get; init; }

    /// <summary>Edge of one grid cell in metres.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>Obstacles are grown by this many metres so an agent's centre never brings its body into them.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>Creates settings for the rectangle from <paramref name="min"/> to <paramref name="max"/> (X/Z).</summary>
    public NavBakeSettings(Vector2 min, Vector2 max)
    {
        Min = min;
        Max = max;
    }
}
