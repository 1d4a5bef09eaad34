using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>
/// Switches its <see cref="Parts"/> (glows, lit windows, headlight pools) on at night and off by day. It asks the
/// runtime's <see cref="NightLights"/> when it starts, so copies made after the level began (vehicles, traffic)
/// light up as well, and is told again whenever the street's time of day changes.
/// </summary>
public sealed class NightLight : Component
{
    public Component[] Parts = [];

    private NightLights? _night;

    protected override void Start()
    {
        _night = Runtime.GetSystem<NightLights>();
        _night.Add(this);
        Apply(_night.IsNight);
    }

    protected override void OnDestroy() => _night?.Remove(this);

    internal void Apply(bool night)
    {
        foreach (var part in Parts)
            if (part != null) part.Enabled = night;
    }
}
