namespace FireRescue.Engine.Particles;

/// <summary>
/// A small seeded generator (xorshift) for one particle system, so each system's particles depend only on its
/// own seed and not on how many systems ran before it in a frame.
/// </summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(int seed) => _state = seed == 0 ? 0x9E3779B9u : (uint)seed;

    /// <summary>Float in [0, 1).</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(FloatRange r) => r.Min == r.Max ? r.Min : r.Lerp(Next());
}
