using System.Numerics;

namespace FireRescue.Engine.Raylib;

/// <summary>One corner of a ribbon strip.</summary>
public struct RibbonVertex
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>U across the ribbon (0 left, 1 right), V along it in repeats.</summary>
    public Vector2 Uv;

    /// <summary>Fraction of the ribbon's length at this corner, 0 at the start and 1 at the end.</summary>
    public float T;
}
