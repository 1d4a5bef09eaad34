/*
 * Finds points along a line from an origin and direction.
 */
using System.Numerics;

namespace FireRescue.Engine.Rendering;

/// <summary>A world-space ray.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// Distance is in multiples of Direction's length, which is not normalised here.
    /// </summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
