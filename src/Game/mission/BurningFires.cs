using FireRescue.Engine;

namespace FireRescue.Game.Mission;

/// <summary>The fires burning in a runtime's scene, kept by the fires themselves, for the sprays' aim.</summary>
public sealed class BurningFires : IRuntimeSystem
{
    private readonly List<FireDensity> _fires = new();

    public IReadOnlyList<FireDensity> Fires => _fires;

    internal void Add(FireDensity fire)
    {
        if (!_fires.Contains(fire)) _fires.Add(fire);
    }

    internal void Remove(FireDensity fire) => _fires.Remove(fire);
}
