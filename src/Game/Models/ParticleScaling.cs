namespace FireRescue.Game.Models;

/// <summary>What of a <see cref="ParticlePreset"/> grows with the size it is applied at.</summary>
[Flags]
public enum ParticleScaling
{
    None = 0,
    /// <summary>The emitter's radius.</summary>
    Emitter = 1,
    /// <summary>Particles a second.</summary>
    Rate = 2,
    /// <summary>The particles' start size.</summary>
    Size = 4,
}
