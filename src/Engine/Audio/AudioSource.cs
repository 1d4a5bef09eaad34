using FireRescue.Engine.Animation;

namespace FireRescue.Engine.Audio;

/// <summary>
/// Plays a clip, and one-shot clips on top, at the object's position. Sound runs in real time: pausing the
/// game clock does not pause it; the game pauses sources itself. <see cref="PlayOnAwake"/> plays the clip
/// each time the source is enabled, and a source that was playing when its object was deactivated starts
/// its clip over when the object is activated again. Changing <see cref="Clip"/> stops what plays.
/// <para>Loudness = volume x mute x distance attenuation from the active <see cref="AudioListener"/> (by
/// <see cref="SpatialBlend"/>, linear from <see cref="MinDistance"/> to silence at <see cref="MaxDistance"/>)
/// x the system's master volume.</para>
/// </summary>
public sealed partial class AudioSource : Component, ISetMember
{
    public AudioClip? Clip;
    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume = 1f;
    public bool Mute;
    public bool Loop;
    /// <summary>Playback speed factor; 1 is normal, 2 an octave up.</summary>
    public float Pitch = 1f;
    public bool PlayOnAwake = true;
    /// <summary>0 plays at full loudness anywhere (interface, music); 1 fades with distance from the listener.</summary>
    public float SpatialBlend;
    public float MinDistance = 1f;
    public float MaxDistance = 50f;

    private enum State { Stopped, Playing, Paused }

    private struct OneShot
    {
        public AudioClip Clip;
        public float VolumeScale;
        public float Position;
        public int Voice;
        public bool Fresh;
        public bool Paused;
        public float SentVolume;
        public float SentPitch;
    }

    private State _state;
    private AudioClip? _playClip;
    private float _position;
    private bool _restart;
    private bool _replayOnEnable;
    private List<OneShot> _oneShots = new(4);

    int ISetMember.SetSlot { get; set; } = -1;

    /// <summary>True while the clip or a one-shot plays (false while paused).</summary>
    public bool IsPlaying => _state == State.Playing;

    public bool IsPaused => _state == State.Paused;

    /// <summary>Seconds into the clip; setting it while playing jumps there.</summary>
    public float PlaybackTime
    {
        get => _position;
        set
        {
            float length = (_playClip ?? Clip)?.Length ?? 0f;
            _position = Math.Clamp(value, 0f, length);
            if (_state != State.Stopped) _restart = true;
        }
    }

    /// <summary>Plays the clip from its start (again, if it was playing). Does nothing while disabled or without a clip.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip == null) return;
        _playClip = Clip;
        _position = 0;
        _state = State.Playing;
        _restart = true;
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        _state = State.Stopped;
        _position = 0;
        _restart = false;
        if (_oneShots.Count > 0 && GameObject?.Scene != null) Runtime.Audio.ReleaseOneShots(this);
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (_state == State.Playing) _state = State.Paused;
    }

    public void UnPause()
    {
        if (_state == State.Paused) _state = State.Playing;
    }

    /// <summary>Plays a clip once over whatever plays, at <paramref name="volumeScale"/> of the source's loudness.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip == null) return;
        _oneShots.Add(new OneShot { Clip = clip, VolumeScale = volumeScale, Voice = -1, Fresh = true });
        if (_state == State.Stopped)
        {
            // One-shots count as playing; the main clip stays stopped.
            _playClip = null;
            _state = State.Playing;
        }
    }

    protected internal override void OnEnable()
    {
        Runtime.Audio.Add(this);
        bool replay = _replayOnEnable;
        _replayOnEnable = false;
        if (PlayOnAwake || replay) Play();
    }

    protected internal override void OnDisable()
    {
        _replayOnEnable = _state != State.Stopped && _playClip != null;
        _state = State.Stopped;
        _position = 0;
        _restart = false;
        Runtime.Audio.Remove(this);
    }

    protected internal override void OnCloned()
    {
        _state = State.Stopped;
        _playClip = null;
        _position = 0;
        _restart = _replayOnEnable = false;
        _oneShots = new List<OneShot>(4);
        _voice = -1;
        _voiceClip = null;
        ((ISetMember)this).SetSlot = -1;
    }
}
