/*
 * Carries a source's playback state to the audio backend, one Mix call at a time. Mix moves the
 * main clip's position on by real time, then MixMain and MixOneShots create voices where needed
 * and send only the settings that differ from those last sent. The end of a clip is decided from
 * these counted positions, not asked of the backend. Play, Pause and seeking only set fields such
 * as _state and _restart, which take effect at the next mix.
 */
namespace FireRescue.Engine.Audio;

public sealed partial class AudioSource
{
    private int _voice = -1;
    private AudioClip? _voiceClip;
    private State _sentState;
    /// <summary>
    /// -1 means nothing sent yet; pitch is floored at 0, so the first comparison differs and sends
    /// it.
    /// </summary>
    private float _sentVolume = -1f, _sentPitch = -1f;
    private bool _sentLoop;

    /// <summary>Moves the play positions on by one real frame and brings the backend's voices in line.</summary>
    internal void Mix(IAudioBackend backend, float realDt, float attenuation)
    {
        float pitch = MathF.Max(0f, Pitch);
        // Tested only while playing, so a paused source notices a new Clip at the first mix after
        // UnPause.
        if (_state == State.Playing && _playClip != null && _playClip != Clip)
        {
            // Assigning another clip stops the one that plays.
            _state = _oneShots.Count > 0 ? State.Playing : State.Stopped;
            _playClip = null;
            _position = 0;
        }
        // With a restart pending the voice has not started from _position yet, so advancing now
        // would skip the start of the sound.
        if (_state == State.Playing && _playClip != null && !_restart)
        {
            _position += realDt * pitch;
            float length = _playClip.Length;
            if (_position >= length)
            {
                // Keeps the overshoot: 2.3 s into a 2 s clip wraps to 0.3. An empty clip ends
                // instead, since a remainder by zero would be NaN.
                if (Loop && length > 0) _position %= length;
                else
                {
                    _playClip = null;
                    _position = 0;
                }
            }
        }
        float loudness = Mute ? 0f : Math.Clamp(Volume, 0f, 1f) * attenuation;
        MixMain(backend, loudness, pitch);
        MixOneShots(backend, realDt, loudness, pitch);
        // Comes last because MixOneShots may just have removed the final one-shot.
        if (_state == State.Playing && _playClip == null && _oneShots.Count == 0) _state = State.Stopped;
    }

    private void MixMain(IAudioBackend backend, float loudness, float pitch)
    {
        // The voice is stopped but kept, so playing the same clip again reuses it.
        if (_playClip == null || _state == State.Stopped)
        {
            if (_voice >= 0 && _sentState != State.Stopped)
            {
                backend.Stop(_voice);
                _sentState = State.Stopped;
            }
            return;
        }
        // A voice is tied to the clip it was created with. A new one resets the record of sent
        // values, and _restart makes it start below.
        if (_voice < 0 || _voiceClip != _playClip)
        {
            if (_voice >= 0) backend.DestroyVoice(_voice);
            _voice = backend.CreateVoice(_playClip);
            _voiceClip = _playClip;
            _sentState = State.Stopped;
            _sentVolume = _sentPitch = -1f;
            _sentLoop = false;
            backend.SetLoop(_voice, false);
            _restart = true;
        }
        if (_sentLoop != Loop) { backend.SetLoop(_voice, Loop); _sentLoop = Loop; }
        if (_sentPitch != pitch) { backend.SetPitch(_voice, pitch); _sentPitch = pitch; }
        if (_sentVolume != loudness) { backend.SetVolume(_voice, loudness); _sentVolume = loudness; }
        if (_restart)
        {
            backend.Play(_voice, _position);
            _sentState = State.Playing;
            _restart = false;
        }
        // Seeking while paused sends Play at the new position and then Pause here, in the same
        // mix.
        if (_state == State.Paused && _sentState == State.Playing) { backend.Pause(_voice); _sentState = State.Paused; }
        else if (_state == State.Playing && _sentState == State.Paused) { backend.Resume(_voice); _sentState = State.Playing; }
    }

    private void MixOneShots(IAudioBackend backend, float realDt, float loudness, float pitch)
    {
        // Runs backwards so that RemoveAt does not shift the entries still to be visited.
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (shot.Voice < 0)
            {
                shot.Voice = backend.CreateVoice(shot.Clip);
                shot.SentVolume = shot.SentPitch = -1f;
            }
            else if (_state == State.Playing && !shot.Fresh)
            {
                shot.Position += realDt * pitch;
                // Position counts clip seconds: at pitch 2 a 0.5 s shot ends after 0.25 s of real
                // time.
                if (shot.Position >= shot.Clip.Length)
                {
                    backend.DestroyVoice(shot.Voice);
                    _oneShots.RemoveAt(i);
                    continue;
                }
            }
            float volume = loudness * shot.VolumeScale;
            if (shot.SentVolume != volume) { backend.SetVolume(shot.Voice, volume); shot.SentVolume = volume; }
            if (shot.SentPitch != pitch) { backend.SetPitch(shot.Voice, pitch); shot.SentPitch = pitch; }
            if (shot.Fresh)
            {
                backend.Play(shot.Voice, 0f);
                shot.Fresh = false;
                shot.Paused = false;
            }
            if (_state == State.Paused && !shot.Paused) { backend.Pause(shot.Voice); shot.Paused = true; }
            else if (_state == State.Playing && shot.Paused) { backend.Resume(shot.Voice); shot.Paused = false; }
            // OneShot is a struct, so the changed copy has to be written back.
            _oneShots[i] = shot;
        }
    }

    /// <summary>Stops and frees the one-shot voices at once (Stop).</summary>
    internal void ReleaseOneShots(IAudioBackend backend)
    {
        // Shots added since the last mix have no voice yet.
        foreach (var shot in _oneShots)
            if (shot.Voice >= 0) backend.DestroyVoice(shot.Voice);
        _oneShots.Clear();
    }

    /// <summary>Frees every voice (disable, destroy, a new backend); a source still playing starts again on the next mix.</summary>
    internal void ReleaseVoices(IAudioBackend backend)
    {
        ReleaseOneShots(backend);
        if (_voice >= 0) backend.DestroyVoice(_voice);
        _voice = -1;
        _voiceClip = null;
        _sentState = State.Stopped;
        // _position is kept, so the new voice picks up the main clip from there; the one-shots are
        // gone.
        if (_state != State.Stopped) _restart = true;
    }
}
