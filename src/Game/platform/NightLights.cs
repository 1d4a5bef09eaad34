using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>
/// Whether a runtime's street is at night, with the lights that follow it: the street's own
/// <see cref="StreetLighting"/> and every <see cref="NightLight"/>. Kept per runtime, so copies made at any time
/// (vehicles, traffic) find the street's time of day without a scene search.
/// </summary>
public sealed class NightLights : IRuntimeSystem
{
    // A set: the town alone brings some eight hundred, each added once as it starts and removed as it goes.
    private readonly HashSet<NightLight> _lights = new();
    private readonly List<StreetLighting> _streets = new();

    public bool IsNight { get; private set; }

    /// <summary>Sets the street as level <paramref name="levelIndex"/> asks (by day when no street knows it).</summary>
    public void SetLevel(int levelIndex)
    {
        bool night = false;
        foreach (var s in _streets) night |= s.IsNightLevel(levelIndex);
        SetNight(night);
    }

    /// <summary>Night or day for the street's environment and every registered light.</summary>
    public void SetNight(bool night)
    {
        IsNight = night;
        foreach (var s in _streets) s.Apply(night);
        foreach (var l in _lights) l.Apply(night);
    }

    internal void Add(NightLight light) => _lights.Add(light);

    internal void Remove(NightLight light) => _lights.Remove(light);

    internal void Add(StreetLighting street)
    {
        if (!_streets.Contains(street)) _streets.Add(street);
    }

    // The street gone (another scene loaded), the next one starts by day until its level says otherwise.
    internal void Remove(StreetLighting street)
    {
        _streets.Remove(street);
        if (_streets.Count == 0) IsNight = false;
    }
}
