using FireRescue.Engine;
using FireRescue.Engine.Audio;

namespace FireRescue.Game.Foundation;

/// <summary>The one persistent music player: menu music and mission music, looping.</summary>
public sealed class MusicManagerScript : Component
{
    public static MusicManagerScript? instance;
    public AudioClip? MainGameMusic, MenuMusic;
    public AudioSource? audiosource;

    protected override void Awake()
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
        if (audiosource != null) audiosource.Volume = Runtime.Prefs.GetFloat(PrefKeys.music);
    }

    private void Play(AudioClip? clip)
    {
        if (audiosource == null) return;
        audiosource.Clip = null;
        audiosource.Clip = clip;
        audiosource.Loop = true;
        audiosource.Play();
    }

    public void PlayMainGameMusic() => Play(MainGameMusic);

    /// <summary>Restarts the menu track from its start even when it already plays.</summary>
    public void PlayMenuMusic() => Play(MenuMusic);

    public void MuteMusicAudio(bool MuteBool)
    {
        if (audiosource == null) return;
        audiosource.Mute = MuteBool;
        audiosource.Volume = Runtime.Prefs.GetFloat(PrefKeys.music);
    }
}
