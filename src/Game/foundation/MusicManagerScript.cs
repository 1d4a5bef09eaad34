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
