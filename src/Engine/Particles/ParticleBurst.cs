namespace FireRescue.Engine.Particles;

/// <summary>
/// A number of particles emitted at once at a time into each cycle of the system; with more than one
/// <paramref name="Cycles"/> it repeats every <paramref name="Interval"/> seconds within the cycle.
/// </summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);
