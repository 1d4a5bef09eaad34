using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>The four sides of a block, each facing its road.</summary>
internal enum Side
{
    North,
    East,
    South,
    West,
}
