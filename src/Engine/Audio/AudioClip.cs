namespace FireRescue.Engine.Audio;

/// <summary>
/// A mono sound made in code: float samples in [-1, 1] at a sample rate. Clips are shared data; the
/// sources that play them keep their own position. A deferred clip is made the first time anything reads
/// it (usually its first play), so a scene that never plays a sound never pays for making it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<AudioClip>? _made;
    private readonly float[] _samples;
    private readonly int _sampleRate;

    private AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        _sampleRate = sampleRate;
        _samples = samples;
    }

    private AudioClip(string name, Func<AudioClip> make)
    {
        Name = name;
        _samples = [];
        _made = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Makes a clip of the given samples (kept, not copied).</summary>
    public static AudioClip Create(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate must be positive");
        ArgumentNullException.ThrowIfNull(samples);
        return new AudioClip(name, sampleRate, samples);
    }

    /// <summary>A clip made by <paramref name="make"/> when it is first read (once, whichever thread asks first).</summary>
    public static AudioClip Deferred(string name, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new AudioClip(name, make);
    }

    public string Name { get; }
    public int SampleRate => _made is null ? _sampleRate : _made.Value.SampleRate;
    public ReadOnlySpan<float> Samples => _made is null ? _samples : _made.Value.Samples;
    public int SampleCount => _made is null ? _samples.Length : _made.Value.SampleCount;

    /// <summary>True once the samples exist (always for a clip that is not deferred).</summary>
    public bool IsMade => _made is null || _made.IsValueCreated;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Starts making a deferred clip on a worker thread, for a sound about to be played.</summary>
    public void Prefetch()
    {
        if (IsMade) return;
        ThreadPool.UnsafeQueueUserWorkItem(static clip => _ = clip._made!.Value, this, preferLocal: false);
    }

    /// <summary>The samples as signed 16-bit values, for backends that upload PCM.</summary>
    public short[] ToPcm16()
    {
        var samples = Samples;
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => IsMade ? $"AudioClip({Name}, {Length:0.###}s)" : $"AudioClip({Name}, not made yet)";
}
