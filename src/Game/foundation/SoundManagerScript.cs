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
        if (instance != null && instance != this)
        {
            DestroyImmediate(GameObject);
            return;
        }
        instance = this;
        Runtime.DontDestroyOnLoad(GameObject);
        audiosource = GetComponent<AudioSource>();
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
