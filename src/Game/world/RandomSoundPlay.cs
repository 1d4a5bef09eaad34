using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.World;

/// <summary>
/// On every injured person: cries for help, one cry at random, then a silence, again and again until the
/// rescue begins (the rescuer clears <see cref="soundplay"/> and hides <see cref="InjuredGlow"/>).
/// </summary>
public sealed class RandomSoundPlay : Component
{
    /// <summary>Longest a cry may sound before it is cut.</summary>
    public const float CrySeconds = 2f;
    /// <summary>The silence after each cry: short in the first mission, longer in the others.</summary>
    public const float FirstMissionSilence = 2f, Silence = 8f;

    public AudioClip[] audioclips = Array.Empty<AudioClip>();
    public AudioSource? audioSource;
    /// <summary>The highlight around the person, shown until the rescue begins.</summary>
    public GameObject? InjuredGlow;
    public bool soundplay = true;

    private int randomNum;

    /// <summary>Index of the cry chosen last.</summary>
    public int CryIndex => randomNum;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        // Every cry ready on the device before the first: one heard for the first time mid-mission would be
        // encoded and uploaded in that frame (a hitch and about 0.7 MB of garbage).
        foreach (var clip in audioclips) Runtime.Audio.Preload(clip);
        PlayAudioRandom();
    }

    /// <summary>Plays one cry and schedules the next; does nothing once the rescue has begun.</summary>
    public void PlayAudioRandom()
    {
        if (!soundplay) return;
        var source = audioSource;
        if (source != null && audioclips.Length > 0)
        {
            float sound = Runtime.Prefs.GetFloat(PrefKeys.sound);
            if (sound == 0) source.Mute = true;
            source.Volume = sound;
            randomNum = Random.Range(0, audioclips.Length);
            source.Clip = audioclips[randomNum];
            source.Loop = false;
            source.Play();
            CaptionIfNear();
        }
        PlayDelay();
    }

    // The delay between cries runs as a timer in game time rather than a sequence object, so a town full of
    // crying people allocates nothing; like a sequence it dies when the person's object is deactivated.
    private int _delayStage;
    private double _delayUntil;

    private void PlayDelay()
    {
        _delayStage = 1;
        _delayUntil = Time.Time + CrySeconds;
    }

    protected override void Update()
    {
        if (_delayStage == 0 || Time.Time < _delayUntil - 1e-9) return;
        if (_delayStage == 1)
        {
            audioSource?.Stop();
            _delayStage = 2;
            _delayUntil = Time.Time + (Runtime.Prefs.GetInt(PrefKeys.levelselect) == 0 ? FirstMissionSilence : Silence);
            return;
        }
        _delayStage = 0;
        PlayAudioRandom();
    }

    protected override void OnDisable() => _delayStage = 0;

    /// <summary>Within this distance of the view a cry is captioned; further off it is only background.</summary>
    public const float CaptionDistance = 25f;

    private void CaptionIfNear()
    {
        var cam = Runtime.Rendering.ActiveCamera;
        if (cam == null || System.Numerics.Vector3.DistanceSquared(cam.Transform.Position, Transform.Position) > CaptionDistance * CaptionDistance) return;
        Captions.Show(Runtime, Captions.CryForHelp, 2f);
    }
}
