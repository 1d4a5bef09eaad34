using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>
/// Switches its <see cref="Parts"/> (glows, lit windows, headlight pools) on at night and off by day. It asks the
/// scene's <see cref="StreetLighting"/> when it starts, so copies made after the level began (vehicles, traffic)
/// light up as well, and is told again whenever the street's time of day changes.
/// </summary>
public sealed class NightLight : Component
{
    public Component[] Parts = [];

    protected override void Start()
    {
        var lighting = StreetLighting.instance;
        lighting?.Register(this);
        Apply(lighting?.IsNight ?? false);
    }

    protected override void OnDestroy() => StreetLighting.instance?.Unregister(this);

    internal void Apply(bool night)
    {
        foreach (var part in Parts)
            if (part != null) part.Enabled = night;
    }
}
