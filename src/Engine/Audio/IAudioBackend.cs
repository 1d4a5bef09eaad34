namespace FireRescue.Engine.Audio;

/// <summary>
/// The sound device as the engine sees it: voices, each playing one clip, that the <see cref="AudioSystem"/>
/// starts, stops and sets every frame. The desktop build implements it over its audio library; headless runs
/// use <see cref="NullAudioBackend"/>. Every call is made on the main thread, once per change.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Makes a stopped voice for a clip and returns its handle (0 or more).</summary>
    int CreateVoice(AudioClip clip);

    /// <summary>Stops the voice and frees it; the handle may be given out again.</summary>
    void DestroyVoice(int voice);

    /// <summary>Starts the voice, or starts it over, at a position in seconds (a backend that cannot seek starts at 0).</summary>
    void Play(int voice, float positionSeconds);

    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);

    /// <summary>Loudness from 0 to 1, everything (mute, distance, master) already applied.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback speed factor (1 normal); changes the pitch too.</summary>
    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>Once per frame after the voices were set, with the real frame time (streaming, restarting loops).</summary>
    void Update(float realDeltaSeconds);

    /// <summary>
    /// Makes the clip ready to play now rather than on its first voice, so a sound first heard in the middle of
    /// play costs no encoding or upload (and no garbage) in that frame. A device without clips of its own does nothing.
    /// </summary>
    void Preload(AudioClip clip) { }
}
