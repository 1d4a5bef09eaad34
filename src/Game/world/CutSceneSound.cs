/*
 * Routes cut-scene audio through one shared AudioSource, which Start looks up and sets to the
 * stored volume; without a source the play methods return before any sound or caption.
 */
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.World;

/// <summary>The cut scene's sound player: the alarm on one source, footsteps, the phone and the voices as one-shots.</summary>
public sealed class CutSceneSound : Component
{
    public AudioSource? audiosource;
    public AudioClip? Alarm, WalkSound, Calling, firstVoice, SecondVoice;

    protected override void Awake() => audiosource ??= GetComponent<AudioSource>();

    protected override void Start()
    {
        // Unlike Awake, this overwrites a source assigned beforehand with the one found on this
        // object.
        audiosource = GetComponent<AudioSource>();
        if (audiosource != null) audiosource.Volume = Runtime.Prefs.GetFloat(PrefKeys.sound);
    }

    public void PlayButtonSound()
    {
        if (audiosource == null) return;
        audiosource.Clip = null;
        audiosource.Clip = Alarm;
        audiosource.Play();
        Captions.Show(Runtime, Captions.AlarmBell, Alarm);
    }

    public void PlayWalkSound() => OneShot(WalkSound, Captions.Footsteps);
    public void PlayCallingSound() => OneShot(Calling, Captions.PhoneRinging);
    public void PlayFirstVoice() => OneShot(firstVoice, null);
    public void PlaySecondVoice() => OneShot(SecondVoice, null);

    private void OneShot(AudioClip? clip, string? caption)
    {
        if (audiosource == null) return;
        // Empties the slot that PlayButtonSound fills; the one-shot gets its clip as an argument,
        // and a null caption, as the voices pass, shows no text.
        audiosource.Clip = null;
        audiosource.PlayOneShot(clip);
        if (caption != null) Captions.Show(Runtime, caption, clip);
    }
}
