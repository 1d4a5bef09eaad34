using System.Numerics;

namespace FireRescue.Game.Models;

/// <summary>The face of a building that carries its door (and its facade details).</summary>
public enum BuildingSide
{
    /// <summary>Facing +Z.</summary>
    Front,
    /// <summary>Facing -Z.</summary>
    Back,
    /// <summary>Facing -X.</summary>
    Left,
    /// <summary>Facing +X.</summary>
    Right,
}
