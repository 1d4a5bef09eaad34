namespace FireRescue.Engine.Audio;

/// <summary>
/// Writes sounds into a buffer of fixed length: tones with a pitch sweep or warble, noise, crackle, each with
/// a short attack and release, mixed by adding. The noise comes from the builder's seed, so the same calls
/// make the same samples on every machine.
/// </summary>
public sealed class ToneBuilder
{
    private readonly float[] _buffer;
    private uint _noise;

    /// <param name="sampleRate">Samples a second; 0 takes <see cref="SoundRate.Preferred"/>.</param>
    public ToneBuilder(float seconds, int sampleRate = 0, int seed = 1)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), "length must be positive");
        if (sampleRate == 0) sampleRate = SoundRate.Preferred;
        if (sampleRate < 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate must be positive");
        SampleRate = sampleRate;
        _buffer = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
        _noise = seed == 0 ? 0x2545F491u : (uint)seed;
    }

    public int SampleRate { get; }
    public float Seconds => (float)_buffer.Length / SampleRate;

    /// <summary>A tone sliding from one pitch to another over its duration.</summary>
    public ToneBuilder Tone(float start, float duration, float fromHz, float toHz, float volume,
        Waveform wave = Waveform.Sine, float attack = 0.005f, float release = 0.02f)
    {
        var (first, count) = Window(start, duration);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float u = count > 1 ? (float)i / (count - 1) : 0;
            double hz = fromHz + (toHz - fromHz) * u;
            phase += hz / SampleRate;
            _buffer[first + i] += Shape(wave, phase) * volume * Envelope(i, count, attack, release);
        }
        return this;
    }

    /// <summary>A tone whose pitch swings between two values <paramref name="rateHz"/> times a second (sirens, cries).</summary>
    public ToneBuilder Warble(float start, float duration, float lowHz, float highHz, float rateHz, float volume,
        Waveform wave = Waveform.Sine, float attack = 0.01f, float release = 0.05f)
    {
        var (first, count) = Window(start, duration);
        double phase = 0;
        float mid = (lowHz + highHz) * 0.5f, swing = (highHz - lowHz) * 0.5f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            double hz = mid - swing * MathF.Cos(MathF.Tau * rateHz * t);
            phase += hz / SampleRate;
            _buffer[first + i] += Shape(wave, phase) * volume * Envelope(i, count, attack, release);
        }
        return this;
    }

    /// <summary>Noise, smoothed by <paramref name="smoothing"/> in [0, 1) (0 hisses, near 1 rumbles).</summary>
    public ToneBuilder Noise(float start, float duration, float volume, float smoothing = 0f,
        float attack = 0.005f, float release = 0.02f)
    {
        var (first, count) = Window(start, duration);
        float s = Math.Clamp(smoothing, 0f, 0.999f);
        float y = 0;
        // Smoothing lowers the level; scale it back so the volume means roughly the same.
        float gain = 1f / MathF.Sqrt((1f - s) / (1f + s));
        for (int i = 0; i < count; i++)
        {
            y = y * s + NextNoise() * (1f - s);
            _buffer[first + i] += y * gain * volume * Envelope(i, count, attack, release);
        }
        return this;
    }

    /// <summary>Random short pops, about <paramref name="popsPerSecond"/> a second (burning wood).</summary>
    public ToneBuilder Crackle(float start, float duration, float popsPerSecond, float volume)
    {
        var (first, count) = Window(start, duration);
        float chance = popsPerSecond / SampleRate;
        int popLength = Math.Max(8, SampleRate / 250);
        for (int i = 0; i < count; i++)
        {
            if ((NextNoise() * 0.5f + 0.5f) >= chance) continue;
            float level = volume * (0.4f + 0.6f * (NextNoise() * 0.5f + 0.5f));
            for (int k = 0; k < popLength && i + k < count; k++)
            {
                float decay = 1f - (float)k / popLength;
                _buffer[first + i + k] += NextNoise() * level * decay * decay;
            }
        }
        return this;
    }

    /// <summary>Scales the whole buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public ToneBuilder Normalize(float peak = 0.9f)
    {
        float max = 0;
        foreach (var v in _buffer) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0) return this;
        float k = peak / max;
        for (int i = 0; i < _buffer.Length; i++) _buffer[i] *= k;
        return this;
    }

    /// <summary>The clip of what was written; the builder keeps no reference to it.</summary>
    public AudioClip Build(string name)
    {
        var samples = (float[])_buffer.Clone();
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return AudioClip.Create(name, SampleRate, samples);
    }

    private (int first, int count) Window(float start, float duration)
    {
        int first = Math.Clamp((int)Math.Round(start * SampleRate), 0, _buffer.Length);
        int count = Math.Clamp((int)Math.Round(duration * SampleRate), 0, _buffer.Length - first);
        return (first, count);
    }

    private float Envelope(int i, int count, float attack, float release)
    {
        float a = attack * SampleRate, r = release * SampleRate;
        float e = 1f;
        if (a >= 1 && i < a) e = i / a;
        int fromEnd = count - 1 - i;
        if (r >= 1 && fromEnd < r) e = MathF.Min(e, fromEnd / r);
        return e;
    }

    private static float Shape(Waveform wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Triangle => p < 0.5f ? 4f * p - 1f : 3f - 4f * p,
            Waveform.Sawtooth => 2f * p - 1f,
            _ => MathF.Sin(MathF.Tau * p),
        };
    }

    /// <summary>Noise in [-1, 1) from a xorshift generator.</summary>
    private float NextNoise()
    {
        uint x = _noise;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _noise = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }
}
