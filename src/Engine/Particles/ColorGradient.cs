using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.Particles;

/// <summary>
/// Colours, alpha included, over a particle's normalised age from 0 to 1, blended linearly between keys.
/// Immutable, so many systems can share one.
/// </summary>
public sealed class ColorGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    /// <summary>From one colour at birth to another at death.</summary>
    public ColorGradient(Color start, Color end) : this((0f, start), (1f, end)) { }

    /// <summary>Keys of (normalised age, colour), in any order.</summary>
    public ColorGradient(params (float time, Color color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a gradient needs at least one key", nameof(keys));
        var sorted = keys.OrderBy(k => k.time).ToArray();
        _times = sorted.Select(k => Math.Clamp(k.time, 0f, 1f)).ToArray();
        _colors = sorted.Select(k => k.color).ToArray();
    }

    public Color Start => _colors[0];
    public Color End => _colors[^1];

    public Color Evaluate(float t)
    {
        var times = _times;
        if (t <= times[0]) return _colors[0];
        int last = times.Length - 1;
        if (t >= times[last]) return _colors[last];
        int i = 1;
        while (times[i] < t) i++;
        float span = times[i] - times[i - 1];
        return span <= 0 ? _colors[i] : Color.Lerp(_colors[i - 1], _colors[i], (t - times[i - 1]) / span);
    }
}
