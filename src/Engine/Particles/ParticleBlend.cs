namespace FireRescue.Engine.Particles;

/// <summary>How the renderer mixes particles with what is behind them.</summary>
public enum ParticleBlend
{
    /// <summary>Covers by alpha (smoke, foam, water).</summary>
    Alpha,
    /// <summary>Adds light (flames, sparks).</summary>
    Additive,
}
