using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Game.Models;

/// <summary>Small helpers shared by the pose drivers.</summary>
internal static class PoseMath
{
    /// <summary>Euler degrees: x pitches a hanging limb (negative swings it forward), z rolls it sideways, y turns it.</summary>
    public static Quaternion Q(float x, float y = 0, float z = 0) => Rotations.FromEuler(x, y, z);

    /// <summary>Frame-rate independent blend factor for a rate per second; 0 when no time passed.</summary>
    public static float Blend(float rate, float dt) => dt <= 0 ? 0 : 1f - MathF.Exp(-rate * dt);

    public static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Eases a value through keys at the given times (seconds, ascending).</summary>
    public static float Keys(float t, ReadOnlySpan<float> times, ReadOnlySpan<float> values)
    {
        if (t <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
            if (t < times[i])
                return Lerp(values[i - 1], values[i], Smooth((t - times[i - 1]) / (times[i] - times[i - 1])));
        return values[^1];
    }

    public const float Tau = MathF.PI * 2f;
}
