using FireRescue.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>The engine's sound device over raylib: voices playing clips made in code, with volume, pitch, looping and pause.</summary>
/// <remarks>
/// Without a sound device every call still works and does nothing, after one console line, so the game never
/// needs to know. A clip is uploaded once, on its first voice. A voice that plays once is a sound alias sharing
/// the clip's samples; a looping voice (or one started part-way in) streams the clip as music, which loops
/// without the gap a restarted sound would leave and can start at any position.
/// </remarks>
public sealed unsafe partial class AudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, ClipData> _clips = new(ReferenceEqualityComparer.Instance);
    // Room for a busy street's voices from the start: the first voice freed grew the free list mid-mission.
    private readonly List<Voice> _voices = new(64);
    private readonly Stack<int> _free = new(64);
    private readonly TextWriter _log;
    private bool _disposed;

    /// <summary>Opens the default audio device; see <see cref="Available"/>.</summary>
    public AudioBackend(TextWriter? log = null)
    {
        _log = log ?? Console.Out;
        // Without a card ALSA and raylib print dozens of lines; one of our own says it better.
        Available = OpenDevice(out int rate);
        if (!Available)
        {
            _log.WriteLine("audio: no sound device could be opened; the game runs silent");
            return;
        }
        if (rate is >= 8000 and <= 192000)
        {
            DeviceSampleRate = rate;
            // Sounds made from now on come at the device's rate, so the mixer plays them as they are.
            SoundRate.Preferred = rate;
        }
        StartProbe();
    }

    /// <summary>True when sound is actually heard.</summary>
    public bool Available { get; private set; }

    /// <summary>Voices in use.</summary>
    public int VoiceCount => _voices.Count - _free.Count;

    /// <summary>Uploads a clip now rather than on its first voice (a loading screen can take the time).</summary>
    public void Preload(AudioClip clip) => Data(clip);

    /// <summary>Frees a clip's samples on the device; voices still playing it stop.</summary>
    public void Unload(AudioClip clip)
    {
        if (!_clips.Remove(clip, out ClipData? data))
            return;
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].InUse && _voices[i].Clip == data)
                DestroyVoice(i);
        }
        data.Free();
    }

    /// <inheritdoc />
    public int CreateVoice(AudioClip clip)
    {
        ClipData data = Data(clip);
        // One-shots make and free a voice per play, so freed voices are kept and handed out again.
        if (_free.TryPop(out int slot))
        {
            _voices[slot].Reset(data);
            return slot;
        }
        var voice = new Voice();
        voice.Reset(data);
        _voices.Add(voice);
        return _voices.Count - 1;
    }

    /// <inheritdoc />
    public void DestroyVoice(int voice)
    {
        Voice? v = Get(voice);
        if (v == null)
            return;
        v.Release();
        v.InUse = false;
        _free.Push(voice);
    }

    /// <inheritdoc />
    public void Play(int voice, float positionSeconds)
    {
        Voice? v = Get(voice);
        if (v == null || !Available || !v.Clip.HasSound)
            return;
        v.StopBacking();
        v.Wanted = true;
        bool stream = v.Loop || positionSeconds > 0.02f;
        if (stream && v.EnsureMusic())
        {
            RL.PlayMusicStream(v.Music);
            float start = positionSeconds > 0 ? positionSeconds % MathF.Max(v.Clip.Seconds, 1e-3f) : 0f;
            if (positionSeconds > 0)
                RL.SeekMusicStream(v.Music, start);
            v.Playing = Backing.Music;
            v.StartClock(start);
        }
        else
        {
            v.EnsureAlias();
            RL.PlaySound(v.Alias);
            v.Playing = Backing.Alias;
        }
        v.ApplyLevels();
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        Voice? v = Get(voice);
        if (v == null)
            return;
        v.Wanted = false;
        v.StopBacking();
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
        Voice? v = Get(voice);
        if (v == null || v.Paused)
            return;
        v.Paused = true;
        if (v.Playing == Backing.Alias)
            RL.PauseSound(v.Alias);
        else if (v.Playing == Backing.Music)
            RL.PauseMusicStream(v.Music);
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        Voice? v = Get(voice);
        if (v == null || !v.Paused)
            return;
        v.Paused = false;
        if (v.Playing == Backing.Alias)
            RL.ResumeSound(v.Alias);
        else if (v.Playing == Backing.Music)
            RL.ResumeMusicStream(v.Music);
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        Voice? v = Get(voice);
        if (v == null)
            return;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        v.ApplyLevels();
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
        Voice? v = Get(voice);
        if (v == null)
            return;
        v.Pitch = Math.Clamp(pitch, 0.05f, 8f);
        v.ApplyLevels();
    }

    /// <inheritdoc />
    public void SetLoop(int voice, bool loop)
    {
        Voice? v = Get(voice);
        if (v == null)
            return;
        v.Loop = loop;
        if (v.HasMusic)
        {
            Music m = v.Music;
            m.Looping = loop;
            v.Music = m;
        }
    }

    /// <summary>True while a voice is audibly playing (always false without a device).</summary>
    public bool IsPlaying(int voice)
    {
        Voice? v = Get(voice);
        if (v == null || !Available)
            return false;
        return v.Playing switch
        {
            Backing.Alias => RL.IsSoundPlaying(v.Alias),
            Backing.Music => RL.IsMusicStreamPlaying(v.Music),
            _ => false,
        };
    }

    /// <inheritdoc />
    public void Update(float realDeltaSeconds)
    {
        if (_probe != null)
            CheckProbe();
        if (!Available)
            return;
        for (int i = 0; i < _voices.Count; i++)
        {
            Voice v = _voices[i];
            if (!v.InUse)
                continue;
            if (v.Playing == Backing.Music)
            {
                // A device that drained the buffers early waits for the clock before it gets more.
                if (!StreamAhead(v, realDeltaSeconds))
                    RL.UpdateMusicStream(v.Music);
            }
            else if (v.Playing == Backing.Alias && v.Loop && v.Wanted && !v.Paused && !RL.IsSoundPlaying(v.Alias))
                Play(i, 0f); // looping was switched on while the sound played once: carry on as a stream
        }
    }

    /// <summary>Frees every voice and clip and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        for (int i = 0; i < _voices.Count; i++)
            DestroyVoice(i);
        foreach (ClipData c in _clips.Values)
            c.Free();
        _clips.Clear();
        if (_probe != null)
        {
            // The watcher reads the probe's sound until it gives its verdict, at most a fifth of a second.
            SpinWait.SpinUntil(() => _probeVerdict != 0, 1000);
            _probe.Free();
            _probe = null;
        }
        if (Available)
            RL.CloseAudioDevice();
    }

    private Voice? Get(int voice) => voice >= 0 && voice < _voices.Count && _voices[voice].InUse ? _voices[voice] : null;

    private ClipData Data(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out ClipData? data))
            return data;
        data = new ClipData(clip, Available);
        _clips.Add(clip, data);
        return data;
    }
}
