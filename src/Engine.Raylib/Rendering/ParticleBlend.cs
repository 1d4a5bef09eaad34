using Raylib_cs;

namespace FireRescue.Engine.Raylib;

/// <summary>How a particle batch mixes with what is behind it.</summary>
public enum ParticleBlend
{
    /// <summary>Adds light: flames, sparks.</summary>
    Additive,
    /// <summary>Covers by its alpha: smoke, water, foam. Drawn far to near.</summary>
    Alpha,
}
