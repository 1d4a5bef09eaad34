using FireRescue.Engine;

namespace FireRescue.Game.Mission;

/// <summary>A fire's strength: how much water or foam it still needs before it goes out.</summary>
public sealed class FireDensity : Component
{
    public float FireDensityNumber = 1000f;
}
