namespace FireRescue.Engine.Animation;

/// <summary>
/// A value over time made of sorted keys. Curves are immutable once made, so clips and particle systems can
/// share them; <see cref="Evaluate"/> allocates nothing and holds the end values outside the key range.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        Interpolation = interpolation;
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        FillTangents(_keys);
    }

    public CurveInterpolation Interpolation { get; }
    public ReadOnlySpan<Keyframe> Keys => _keys;
    public int Length => _keys.Length;
    public float StartTime => _keys.Length == 0 ? 0 : _keys[0].Time;
    public float EndTime => _keys.Length == 0 ? 0 : _keys[^1].Time;

    /// <summary>The same value at every time.</summary>
    public static AnimationCurve Constant(float value) => new(CurveInterpolation.Step, new Keyframe(0, value));

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) =>
        new(CurveInterpolation.Linear, new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>An S-shaped move from (t0, v0) to (t1, v1), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(CurveInterpolation.Smooth, new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Straight lines through (time, value) points.</summary>
    public static AnimationCurve LinearPoints(params (float time, float value)[] points) => FromPoints(CurveInterpolation.Linear, points);

    /// <summary>A smooth line through (time, value) points.</summary>
    public static AnimationCurve SmoothPoints(params (float time, float value)[] points) => FromPoints(CurveInterpolation.Smooth, points);

    /// <summary>Held values switching at each point's time.</summary>
    public static AnimationCurve StepPoints(params (float time, float value)[] points) => FromPoints(CurveInterpolation.Step, points);

    private static AnimationCurve FromPoints(CurveInterpolation mode, (float time, float value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++) keys[i] = new Keyframe(points[i].time, points[i].value);
        return new AnimationCurve(mode, keys);
    }

    /// <summary>The value at a time; before the first key its value, after the last key its value.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        int n = keys.Length;
        if (n == 0) return 0f;
        if (time <= keys[0].Time || n == 1) return keys[0].Value;
        if (time >= keys[n - 1].Time) return keys[n - 1].Value;

        // Largest index whose key time is <= time.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        ref readonly var a = ref keys[lo];
        ref readonly var b = ref keys[lo + 1];
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        float u = (time - a.Time) / span;
        switch (Interpolation)
        {
            case CurveInterpolation.Step:
                return a.Value;
            case CurveInterpolation.Linear:
                return a.Value + (b.Value - a.Value) * u;
            default:
            {
                float u2 = u * u, u3 = u2 * u;
                float h00 = 2 * u3 - 3 * u2 + 1;
                float h10 = u3 - 2 * u2 + u;
                float h01 = -2 * u3 + 3 * u2;
                float h11 = u3 - u2;
                return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
            }
        }
    }

    private static void FillTangents(Keyframe[] keys)
    {
        int n = keys.Length;
        for (int i = 0; i < n; i++)
        {
            var k = keys[i];
            if (!float.IsNaN(k.InTangent) && !float.IsNaN(k.OutTangent)) continue;
            // Interior keys take the slope between their neighbours; end keys are flat, so a two-key smooth
            // curve eases in and out.
            float slope = 0f;
            if (i > 0 && i < n - 1)
            {
                float dt = keys[i + 1].Time - keys[i - 1].Time;
                if (dt > 0) slope = (keys[i + 1].Value - keys[i - 1].Value) / dt;
            }
            keys[i] = k with
            {
                InTangent = float.IsNaN(k.InTangent) ? slope : k.InTangent,
                OutTangent = float.IsNaN(k.OutTangent) ? slope : k.OutTangent,
            };
        }
    }
}
