namespace FireRescue.Engine.Particles;

/// <summary>What a particle system looks like, a hint to the renderer for its texture and shading.</summary>
public enum ParticleKind
{
    Generic,
    Flame,
    Smoke,
    Water,
    Foam,
    Spark,
}
