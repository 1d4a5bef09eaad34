using FireRescue.Engine;
using FireRescue.Engine.Audio;

namespace FireRescue.Game.Foundation;

/// <summary>The one persistent player of interface clicks and the result jingles.</summary>
public sealed class SoundManagerScript : Component
{
    public static SoundManagerScript? instance;
    public AudioClip? ButtonSound, LevelComp, LevelFail;
    public AudioSource? audiosource;

    protected override void Start()
    {
        if (instance != null && instance != this && instance.LivesIn(Runtime))
        {
            DestroyImmediate(GameObject);
            return;
        }
        instance = this;
        Runtime.DontDestroyOnLoad(GameObject);
        audiosource = GetComponent<AudioSource>();
    }

    /// <summary>
    /// True while this player lives in a scene of <paramref name="runtime"/>. One left by an earlier runtime in the
    /// same process (tests, tools) is stale: it must neither keep the new runtime from having its own nor play its
    /// sounds for it.
    /// </summary>
    public bool LivesIn(Runtime runtime) => !GameObject.IsDestroyed && GameObject.Scene?.Runtime == runtime;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (audiosource != null) audiosource.Volume = Runtime.Prefs.GetFloat(PrefKeys.sound);
    }

    private void Play(AudioClip? clip)
    {
        if (audiosource == null) return;
        audiosource.Clip = null;
        audiosource.Clip = clip;
        audiosource.Play();
    }

    public void PlayButtonSound() => Play(ButtonSound);
    public void PlayLevlCompSound() => Play(LevelComp);
    public void PlayLevlFailSound() => Play(LevelFail);

    public void MuteSoundAudio(bool MuteBool)
    {
        if (audiosource == null) return;
        audiosource.Mute = MuteBool;
        audiosource.Volume = Runtime.Prefs.GetFloat(PrefKeys.sound);
    }
}
