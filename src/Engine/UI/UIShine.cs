using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>
/// A highlight band that sweeps across the graphic on the same object, once every <see cref="Period"/> real
/// seconds (it glitters while the game is paused too). <see cref="Width"/> is the band's width as a fraction of
/// the rectangle; the sweep takes <see cref="SweepFraction"/> of the period and the rest is a rest. Disable the
/// component to stop it.
/// </summary>
public sealed class UIShine : Component
{
    private double _startedAt;

    public float Period = 2f;
    public float Width = 0.25f;
    public float SweepFraction = 0.5f;

    /// <summary>Tilt of the band from vertical, in degrees.</summary>
    public float Angle = 20f;

    public Color Color = new(255, 255, 255, 110);

    /// <summary>0..1 across the sweep (band centre from -Width to 1 + Width); negative while resting between sweeps.</summary>
    public float Phase
    {
        get
        {
            if (GameObject?.Scene == null || Period <= 0) return -1f;
            double t = (Runtime.Time.UnscaledTime - _startedAt) % Period;
            float sweep = Period * Math.Clamp(SweepFraction, 0.01f, 1f);
            return t < sweep ? (float)(t / sweep) : -1f;
        }
    }

    /// <summary>Centre of the band across the rectangle (0 left edge, 1 right edge), or NaN while resting.</summary>
    public float BandCenter
    {
        get
        {
            float p = Phase;
            return p < 0 ? float.NaN : -Width + (1 + 2 * Width) * p;
        }
    }

    protected internal override void OnEnable() => _startedAt = Runtime.Time.UnscaledTime;
}
