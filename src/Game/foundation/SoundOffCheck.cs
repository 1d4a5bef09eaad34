/*
 * Applies the stored sound volume, or a mute state, to the sources listed in sourceArray and to
 * those found under its own object; the volume is read at Start and on each Sound call, not every
 * frame, so a changed setting needs another call.
 */
using FireRescue.Engine;
using FireRescue.Engine.Audio;

namespace FireRescue.Game.Foundation;

/// <summary>Sets the volume and mute state of a group of world audio sources.</summary>
public sealed class SoundOffCheck : Component
{
    public static SoundOffCheck? instance;
    public AudioSource?[] sourceArray = Array.Empty<AudioSource?>();
    public AudioSource[] runtimesourceArray = Array.Empty<AudioSource>();

    protected override void Start()
    {
        instance = this;
        Sound();
    }

    /// <summary>
    /// Searched anew on each call, so sources added under this object since the last one are
    /// included.
    /// </summary>
    private void Gather() => runtimesourceArray = GameObject.GetComponentsInChildren<AudioSource>();

    public void Sound()
    {
        Gather();
        float v = Runtime.Prefs.GetFloat(PrefKeys.sound);
        // Empty slots are skipped, and a source present in both arrays just gets the same value
        // twice.
        foreach (var s in sourceArray) if (s != null) s.Volume = v;
        foreach (var s in runtimesourceArray) if (s != null) s.Volume = v;
    }

    public void SoundMute(bool AudioMute)
    {
        Gather();
        foreach (var s in sourceArray) if (s != null) s.Mute = AudioMute;
        foreach (var s in runtimesourceArray) if (s != null) s.Mute = AudioMute;
    }
}
