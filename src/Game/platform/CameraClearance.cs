using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;

namespace FireRescue.Game.Platform;

/// <summary>How far a camera may stand from its target along a line before something solid is in the way.</summary>
public static class CameraClearance
{
    /// <summary>
    /// What a camera keeps in front of itself: buildings, props (trees' trunks, poles, parked cars, benches),
    /// vehicles, traffic and doors. People and the ground are not in the way of a view.
    /// </summary>
    public const int SolidMask = (1 << Layers.Building) | (1 << Layers.Props) | (1 << Layers.Vehicle) | (1 << Layers.Layer23) | (1 << Layers.Door);

    /// <summary>
    /// The free distance from <paramref name="from"/> along the unit direction, up to <paramref name="max"/>:
    /// the nearest solid collider of <paramref name="mask"/> or view-blocking sphere (tree crowns).
    /// </summary>
    public static float Along(Runtime runtime, Vector3 from, Vector3 dir, float max, int mask = SolidMask)
    {
        float clear = max;
        if (runtime.TryGetSystem<PhysicsWorld>(out var physics) && physics.Raycast(from, dir, out var hit, max, mask, false))
            clear = hit.Distance;
        if (runtime.TryGetSystem<ViewBlockers>(out var blockers)) clear = MathF.Min(clear, blockers.Clear(from, dir, clear));
        return clear;
    }

    /// <summary>True when the straight line between two points meets something solid or a crown.</summary>
    public static bool Blocked(Runtime runtime, Vector3 from, Vector3 to, int mask = SolidMask)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-4f) return false;
        return Along(runtime, from, d / len, len, mask) < len - 1e-3f;
    }
}
