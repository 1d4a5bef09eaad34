using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>Sound through raylib: clips made from PCM in code, voices that play them with volume, pitch and looping.</summary>
/// <remarks>
/// Without a sound device every call still works and does nothing, after one console line, so the game never
/// needs to know. One-shot voices are sound aliases sharing the clip's data; looping voices stream the clip as
/// music, which loops without the gap a restarted sound would leave. Call <see cref="Update"/> once per frame.
/// </remarks>
public sealed unsafe class AudioBackend : IDisposable
{
    private readonly List<Clip?> _clips = new() { null };
    private readonly List<Voice?> _voices = new() { null };
    private bool _disposed;

    /// <summary>Opens the default audio device; see <see cref="Available"/>.</summary>
    public AudioBackend(TextWriter? log = null)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        NativeStderr.Muted(RL.InitAudioDevice);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        Available = RL.IsAudioDeviceReady();
        if (!Available)
        {
            (log ?? Console.Out).WriteLine("audio: no sound device could be opened; the game runs silent");
        }
    }

    /// <summary>True when sound is actually heard.</summary>
    public bool Available { get; }

    /// <summary>Volume of everything, 0–1.</summary>
    public float MasterVolume
    {
        get => Available ? RL.GetMasterVolume() : _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            if (Available)
                RL.SetMasterVolume(_masterVolume);
        }
    }

    private float _masterVolume = 1f;

    /// <summary>Makes a clip from float samples (−1..1) and returns its id (never 0).</summary>
    public int LoadClip(ReadOnlySpan<float> samples, int sampleRate) => LoadClip(WavEncoder.ToPcm16(samples), sampleRate);

    /// <summary>Makes a clip from 16-bit samples and returns its id (never 0).</summary>
    public int LoadClip(ReadOnlySpan<short> samples, int sampleRate)
    {
        var clip = new Clip { Wav = WavEncoder.Encode(samples, sampleRate), Seconds = samples.Length / (float)sampleRate };
        if (Available && samples.Length > 0)
        {
            Wave wave;
            fixed (byte* p = clip.Wav)
            fixed (byte* ext = ".wav\0"u8)
                wave = RL.LoadWaveFromMemory((sbyte*)ext, p, clip.Wav.Length);
            clip.Sound = RL.LoadSoundFromWave(wave);
            RL.UnloadWave(wave);
            clip.HasSound = RL.IsSoundValid(clip.Sound);
        }
        _clips.Add(clip);
        return _clips.Count - 1;
    }

    /// <summary>Length of a clip in seconds.</summary>
    public float ClipLength(int clip) => GetClip(clip)?.Seconds ?? 0f;

    /// <summary>Creates a voice that plays <paramref name="clip"/>; returns its id (never 0).</summary>
    public int CreateVoice(int clip)
    {
        if (GetClip(clip) == null)
            throw new ArgumentException($"no clip {clip}", nameof(clip));
        _voices.Add(new Voice { ClipId = clip });
        return _voices.Count - 1;
    }

    /// <summary>Starts a voice from the beginning.</summary>
    public void Play(int voice)
    {
        Voice? v = GetVoice(voice);
        if (v == null || !Available)
            return;
        Clip clip = _clips[v.ClipId]!;
        if (!clip.HasSound)
            return;
        StopBacking(v);
        if (v.Looping)
        {
            EnsureMusic(v, clip);
            RL.PlayMusicStream(v.Music);
        }
        else
        {
            EnsureAlias(v, clip);
            RL.PlaySound(v.Alias);
        }
        Apply(v);
    }

    /// <summary>Stops a voice.</summary>
    public void Stop(int voice)
    {
        Voice? v = GetVoice(voice);
        if (v != null && Available)
            StopBacking(v);
    }

    /// <summary>True while a voice is audibly playing (always false without a device).</summary>
    public bool IsPlaying(int voice)
    {
        Voice? v = GetVoice(voice);
        if (v == null || !Available)
            return false;
        return (v.HasMusic && RL.IsMusicStreamPlaying(v.Music)) || (v.HasAlias && RL.IsSoundPlaying(v.Alias));
    }

    /// <summary>Sets whether the voice loops; takes effect at once for a playing loop that is switched off, otherwise at the next Play.</summary>
    public void SetLooping(int voice, bool looping)
    {
        Voice? v = GetVoice(voice);
        if (v == null)
            return;
        v.Looping = looping;
        if (v.HasMusic)
        {
            Music m = v.Music;
            m.Looping = looping;
            v.Music = m;
        }
    }

    /// <summary>Sets a voice's volume, 0–1.</summary>
    public void SetVolume(int voice, float volume)
    {
        Voice? v = GetVoice(voice);
        if (v == null)
            return;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        Apply(v);
    }

    /// <summary>Sets a voice's pitch (1 = as recorded; also changes speed).</summary>
    public void SetPitch(int voice, float pitch)
    {
        Voice? v = GetVoice(voice);
        if (v == null)
            return;
        v.Pitch = Math.Clamp(pitch, 0.05f, 8f);
        Apply(v);
    }

    /// <summary>Stops and frees a voice.</summary>
    public void DestroyVoice(int voice)
    {
        Voice? v = GetVoice(voice);
        if (v == null)
            return;
        FreeVoice(v);
        _voices[voice] = null;
    }

    /// <summary>Frees a clip and every voice playing it.</summary>
    public void UnloadClip(int clip)
    {
        Clip? c = GetClip(clip);
        if (c == null)
            return;
        for (int i = 1; i < _voices.Count; i++)
        {
            if (_voices[i]?.ClipId == clip)
                DestroyVoice(i);
        }
        if (c.HasSound)
            RL.UnloadSound(c.Sound);
        _clips[clip] = null;
    }

    /// <summary>Keeps looping voices fed; call once per frame.</summary>
    public void Update()
    {
        if (!Available)
            return;
        foreach (Voice? v in _voices)
        {
            if (v is { HasMusic: true })
                RL.UpdateMusicStream(v.Music);
        }
    }

    /// <summary>Frees every voice and clip and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        for (int i = 1; i < _clips.Count; i++)
            UnloadClip(i);
        if (Available)
            RL.CloseAudioDevice();
    }

    private Clip? GetClip(int id) => id > 0 && id < _clips.Count ? _clips[id] : null;

    private Voice? GetVoice(int id) => id > 0 && id < _voices.Count ? _voices[id] : null;

    private void Apply(Voice v)
    {
        if (!Available)
            return;
        if (v.HasAlias)
        {
            RL.SetSoundVolume(v.Alias, v.Volume);
            RL.SetSoundPitch(v.Alias, v.Pitch);
        }
        if (v.HasMusic)
        {
            RL.SetMusicVolume(v.Music, v.Volume);
            RL.SetMusicPitch(v.Music, v.Pitch);
        }
    }

    private static void EnsureAlias(Voice v, Clip clip)
    {
        if (v.HasAlias)
            return;
        v.Alias = RL.LoadSoundAlias(clip.Sound);
        v.HasAlias = true;
    }

    // The music stream reads the WAV image in place for as long as it lives, so it gets a native copy it can keep.
    private static void EnsureMusic(Voice v, Clip clip)
    {
        if (v.HasMusic)
            return;
        v.MusicData = (byte*)NativeMemory.Alloc((nuint)clip.Wav.Length);
        clip.Wav.CopyTo(new Span<byte>(v.MusicData, clip.Wav.Length));
        fixed (byte* ext = ".wav\0"u8)
            v.Music = RL.LoadMusicStreamFromMemory((sbyte*)ext, v.MusicData, clip.Wav.Length);
        Music m = v.Music;
        m.Looping = v.Looping;
        v.Music = m;
        v.HasMusic = RL.IsMusicValid(v.Music);
        if (!v.HasMusic)
        {
            NativeMemory.Free(v.MusicData);
            v.MusicData = null;
        }
    }

    private static void StopBacking(Voice v)
    {
        if (v.HasAlias)
            RL.StopSound(v.Alias);
        if (v.HasMusic)
            RL.StopMusicStream(v.Music);
    }

    private void FreeVoice(Voice v)
    {
        if (!Available)
            return;
        StopBacking(v);
        if (v.HasAlias)
            RL.UnloadSoundAlias(v.Alias);
        if (v.HasMusic)
            RL.UnloadMusicStream(v.Music);
        if (v.MusicData != null)
            NativeMemory.Free(v.MusicData);
        v.HasAlias = v.HasMusic = false;
        v.MusicData = null;
    }

    private sealed class Clip
    {
        public byte[] Wav = [];
        public float Seconds;
        public Sound Sound;
        public bool HasSound;
    }

    private sealed class Voice
    {
        public int ClipId;
        public bool Looping;
        public float Volume = 1f;
        public float Pitch = 1f;
        public Sound Alias;
        public bool HasAlias;
        public Music Music;
        public bool HasMusic;
        public byte* MusicData;
    }
}
