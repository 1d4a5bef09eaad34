using FireRescue.Engine.Particles;

namespace FireRescue.Engine;

public sealed partial class Runtime
{
    /// <summary>Particle systems and their collision reports.</summary>
    public ParticleSystems Particles => GetSystem<ParticleSystems>();
}
