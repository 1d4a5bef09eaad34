/*
 * Keeps voices as structs in a list, with the list index as the handle. CreateVoice fills a freed
 * slot before it grows the list, and DestroyVoice clears the slot and records its index for reuse.
 * The calls between them set a slot's flags and numbers, and Update moves the positions on and
 * ends voices that have run out. A handle that is out of range or freed is ignored, except by Get,
 * which indexes the list directly.
 */
namespace FireRescue.Engine.Audio;

/// <summary>
/// A backend that plays nothing but keeps each voice's state as a device would: a non-looping voice ends
/// when its clip's length has played, in real time scaled by its pitch. Headless runs and tests read it.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>What one voice is doing.</summary>
    public struct Voice
    {
        public AudioClip? Clip;
        public bool InUse;
        public bool Playing;
        public bool Paused;
        public bool Loop;
        public float Position;
        public float Volume;
        public float Pitch;
        /// <summary>How many times the voice was started.</summary>
        public int Plays;
    }

    private readonly List<Voice> _voices = new(32);
    /// <summary>
    /// Indices of cleared slots, the last freed reused first. An index may be here just once, or
    /// two voices would share a slot; the check in DestroyVoice ensures it.
    /// </summary>
    private readonly Stack<int> _free = new();

    /// <summary>Every voice slot, in use or free.</summary>
    public IReadOnlyList<Voice> Voices => _voices;

    private readonly List<AudioClip> _preloaded = new();

    /// <summary>The clips made ready before their first play, in the order asked.</summary>
    public IReadOnlyList<AudioClip> Preloaded => _preloaded;

    /// <inheritdoc />
    public void Preload(AudioClip clip) => _preloaded.Add(clip);

    /// <summary>
    /// Freed slots stay in the list, so they are subtracted: 5 slots with 2 freed make 3 voices.
    /// </summary>
    public int VoiceCount => _voices.Count - _free.Count;

    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var v in _voices)
                if (v.InUse && v.Playing && !v.Paused) n++;
            return n;
        }
    }

    public bool IsPlaying(int voice) => Valid(voice) && _voices[voice].Playing && !_voices[voice].Paused;

    public Voice Get(int voice) => _voices[voice];

    public int CreateVoice(AudioClip clip)
    {
        var v = new Voice { Clip = clip, InUse = true, Volume = 1, Pitch = 1 };
        if (_free.TryPop(out int slot))
        {
            _voices[slot] = v;
            return slot;
        }
        _voices.Add(v);
        return _voices.Count - 1;
    }

    public void DestroyVoice(int voice)
    {
        if (!Valid(voice)) return;
        // The default value has InUse false, so Valid refuses the handle from here on, and the
        // clip reference is dropped.
        _voices[voice] = default;
        _free.Push(voice);
    }

    public void Play(int voice, float positionSeconds)
    {
        if (!Valid(voice)) return;
        // Voice is a struct, so the indexer gives a copy; without the write back at the end the
        // change would be lost. The other setters and Update do the same.
        var v = _voices[voice];
        v.Playing = true;
        v.Paused = false;
        v.Position = positionSeconds;
        v.Plays++;
        _voices[voice] = v;
    }

    public void Stop(int voice)
    {
        if (!Valid(voice)) return;
        var v = _voices[voice];
        v.Playing = false;
        v.Paused = false;
        v.Position = 0;
        _voices[voice] = v;
    }

    public void Pause(int voice)
    {
        if (!Valid(voice)) return;
        var v = _voices[voice];
        // A stopped voice stays unpaused, so Paused implies Playing.
        v.Paused = v.Playing;
        _voices[voice] = v;
    }

    public void Resume(int voice)
    {
        if (!Valid(voice)) return;
        var v = _voices[voice];
        v.Paused = false;
        _voices[voice] = v;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!Valid(voice)) return;
        var v = _voices[voice];
        v.Volume = volume;
        _voices[voice] = v;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!Valid(voice)) return;
        var v = _voices[voice];
        v.Pitch = pitch;
        _voices[voice] = v;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!Valid(voice)) return;
        var v = _voices[voice];
        v.Loop = loop;
        _voices[voice] = v;
    }

    public void Update(float realDeltaSeconds)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (!v.InUse || !v.Playing || v.Paused || v.Clip == null) continue;
            float length = v.Clip.Length;
            // A negative pitch counts as 0 and holds the position. At pitch 2, a 0.1 s frame moves
            // it 0.2 s.
            v.Position += realDeltaSeconds * MathF.Max(0f, v.Pitch);
            if (v.Position >= length)
            {
                // The remainder keeps the overshoot: at length 2, position 2.1 becomes 0.1. A clip
                // of length 0 ends even when looping, as a remainder by zero would give NaN.
                if (v.Loop && length > 0) v.Position %= length;
                else { v.Playing = false; v.Position = 0; }
            }
            _voices[i] = v;
        }
    }

    private bool Valid(int voice) => voice >= 0 && voice < _voices.Count && _voices[voice].InUse;
}
