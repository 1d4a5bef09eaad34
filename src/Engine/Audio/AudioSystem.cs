using System.Numerics;
using FireRescue.Engine.Animation;

namespace FireRescue.Engine.Audio;

/// <summary>
/// Mixes the enabled <see cref="AudioSource"/>s into the <see cref="Backend"/> once per frame, after
/// LateUpdate so volumes set there and the listener's final position count in the same frame. Play
/// positions advance in real time: the game clock's speed factor does not stop sound.
/// </summary>
public sealed class AudioSystem : IRuntimeSystem
{
    private readonly ComponentSet<AudioSource> _sources = new();
    private readonly ComponentSet<AudioListener> _listeners = new(4);
    private IAudioBackend _backend = new NullAudioBackend();
    private Runtime _runtime = null!;

    public int Order => 300;

    /// <summary>The device voices go to; replacing it moves every playing source to the new one.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _backend)) return;
            for (int i = 0; i < _sources.Count; i++) _sources[i]?.ReleaseVoices(_backend);
            _backend = value;
            foreach (var clip in _preloads) _backend.Preload(clip);
        }
    }

    // Clips asked to be ready before their first play; a device attached later (the window opens after the
    // first scene is built) is handed them all.
    private readonly HashSet<AudioClip> _preloads = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes a clip ready on the device now, and on any device attached later, so its first play costs nothing.</summary>
    public void Preload(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_preloads.Add(clip)) _backend.Preload(clip);
    }

    /// <summary>Scales every source (0 to 1).</summary>
    public float MasterVolume { get; set; } = 1f;

    public IReadOnlyList<AudioSource> Sources => _sources.Items;

    /// <summary>The most recently enabled live listener, or none.</summary>
    public AudioListener? ActiveListener
    {
        get
        {
            AudioListener? best = null;
            for (int i = 0; i < _listeners.Count; i++)
            {
                var l = _listeners[i];
                if (l is null) continue;
                if (best is null || l.ActivationStamp > best.ActivationStamp) best = l;
            }
            return best;
        }
    }

    public void Attach(Runtime runtime) => _runtime = runtime;

    internal void Add(AudioSource s) => _sources.Add(s);

    internal void Remove(AudioSource s)
    {
        s.ReleaseVoices(_backend);
        _sources.Remove(s);
    }

    internal void Add(AudioListener l) => _listeners.Add(l);
    internal void Remove(AudioListener l) => _listeners.Remove(l);

    internal void ReleaseOneShots(AudioSource s) => s.ReleaseOneShots(_backend);

    /// <summary>How loud a source is heard from the listener: 1 near, falling linearly to 0 at its far distance.</summary>
    public static float Attenuation(AudioSource s, Vector3 listener)
    {
        float blend = Math.Clamp(s.SpatialBlend, 0f, 1f);
        if (blend <= 0f) return 1f;
        float d = Vector3.Distance(s.Transform.Position, listener);
        float near = MathF.Max(0f, s.MinDistance), far = MathF.Max(near + 1e-3f, s.MaxDistance);
        float roll = d <= near ? 1f : d >= far ? 0f : 1f - (d - near) / (far - near);
        return 1f + (roll - 1f) * blend;
    }

    public void PostLateUpdate()
    {
        float real = _runtime.Time.UnscaledDeltaTime;
        var listener = ActiveListener;
        bool spatial = listener != null;
        var ears = spatial ? listener!.Transform.Position : Vector3.Zero;
        float master = Math.Clamp(MasterVolume, 0f, 1f);
        _sources.BeginPass();
        try
        {
            for (int i = 0; i < _sources.Count; i++)
            {
                var s = _sources[i];
                if (s is null) continue;
                // Without a listener nothing is spatial: headless runs hear every source at its own volume.
                float attenuation = spatial ? Attenuation(s, ears) : 1f;
                s.Mix(_backend, real, attenuation * master);
            }
        }
        finally
        {
            _sources.EndPass();
        }
        _backend.Update(real);
    }
}
