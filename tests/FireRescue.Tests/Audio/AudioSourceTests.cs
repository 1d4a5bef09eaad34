/*
 * Tests AudioSource against a NullAudioBackend, which lets the tests inspect voices without a
 * sound device. Make loads a scene with one source, the tests step frames or seconds, and then
 * compare the state of the source with the voices in the backend. Playback follows real time and
 * not the game clock. Changes to a source are checked in the backend after a frame has run.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Tests.Core;

namespace FireRescue.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>A clip of silence of the given length at 1 kHz, enough to time playback.</summary>
    private static AudioClip Clip(float seconds, string name = "c") => AudioClip.Create(name, 1000, new float[(int)(seconds * 1000)]);

    /// <summary>
    /// The backend is installed before the scene loads, so a source that plays on awake already
    /// starts its voice there. The setup callback configures the source while the scene is being
    /// built.
    /// </summary>
    private static (EngineFixture f, AudioSource src, NullAudioBackend backend) Make(Action<AudioSource> setup)
    {
        AudioSource src = null!;
        var backend = new NullAudioBackend();
        var f = new EngineFixture();
        f.Runtime.Audio.Backend = backend;
        f.Scene("S", s =>
        {
            src = s.CreateObject("Speaker").AddComponent<AudioSource>();
            setup(src);
        }).Load("S");
        return (f, src, backend);
    }

    [Fact]
    public void PlayOnAwakePlaysUntilTheClipEndsInRealTimeEvenWhileTheGameIsPaused()
    {
        var (f, src, backend) = Make(s => s.Clip = Clip(1f));
        f.Frames(1);
        Assert.True(src.IsPlaying);
        Assert.Equal(1, backend.PlayingCount);
        f.Runtime.Time.TimeScale = 0;
        f.Seconds(0.5);
        Assert.Equal(0.5f, src.PlaybackTime, 1);
        // 0.5 s and 0.6 s add up to 1.1 s, past the end of the 1 s clip, although the time scale
        // is 0.
        f.Seconds(0.6);
        Assert.False(src.IsPlaying);
        Assert.Equal(0, backend.PlayingCount);
    }

    [Fact]
    public void ALoopingSourceKeepsPlaying()
    {
        var (f, src, backend) = Make(s => { s.Clip = Clip(0.5f); s.Loop = true; });
        // 1.6 s is more than three rounds of the 0.5 s clip, so the position must have wrapped to
        // stay in range.
        f.Seconds(1.6);
        Assert.True(src.IsPlaying);
        Assert.Equal(1, backend.PlayingCount);
        Assert.InRange(src.PlaybackTime, 0f, 0.5f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ReactivatingAnObjectRestartsASourceThatWasPlaying(bool wasPlaying, bool playsAfter)
    {
        // PlayOnAwake is off, so a restart can only come from the source having been playing when
        // it was deactivated.
        var (f, src, backend) = Make(s => { s.Clip = Clip(5f); s.PlayOnAwake = false; });
        if (wasPlaying) src.Play();
        f.Seconds(1);
        src.GameObject.SetActive(false);
        f.Frames(1);
        Assert.False(src.IsPlaying);
        Assert.Equal(0, backend.PlayingCount);
        src.GameObject.SetActive(true);
        f.Frames(1);
        Assert.Equal(playsAfter, src.IsPlaying);
        // It starts from the beginning, not from the 1 s it had reached.
        if (playsAfter) Assert.True(src.PlaybackTime < 0.1f);
    }

    [Fact]
    public void PauseHoldsThePositionAndUnPauseGoesOn()
    {
        var (f, src, backend) = Make(s => s.Clip = Clip(2f));
        f.Seconds(0.5);
        src.Pause();
        f.Seconds(1);
        Assert.False(src.IsPlaying);
        Assert.True(src.IsPaused);
        // The second spent paused does not count: the position stays at 0.5 s, and after UnPause
        // another 0.5 s brings it to 1 s.
        Assert.Equal(0.5f, src.PlaybackTime, 1);
        Assert.Equal(0, backend.PlayingCount);
        src.UnPause();
        f.Seconds(0.5);
        Assert.Equal(1f, src.PlaybackTime, 1);
        Assert.Equal(1, backend.PlayingCount);
    }

    [Fact]
    public void OneShotsPlayOverTheClipAtAScaledVolumeAndEndByThemselves()
    {
        var (f, src, backend) = Make(s => { s.Clip = Clip(3f); s.Volume = 0.8f; });
        src.PlayOneShot(Clip(0.5f, "click"), 0.5f);
        f.Frames(1);
        Assert.Equal(2, backend.PlayingCount);
        var shot = backend.Voices.Single(v => v.InUse && v.Clip!.Name == "click");
        // The source volume multiplies the shot's own scale: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, shot.Volume, 3);
        f.Seconds(0.6);
        Assert.Equal(1, backend.PlayingCount);
        // The voice of the finished shot is given back, not just silenced, while the 3 s clip
        // plays on.
        Assert.Equal(1, backend.VoiceCount);
        Assert.True(src.IsPlaying);
    }

    [Fact]
    public void AssigningAnotherClipStopsTheOneThatPlays()
    {
        var (f, src, _) = Make(s => s.Clip = Clip(3f));
        f.Frames(2);
        src.Clip = Clip(3f, "other");
        f.Frames(1);
        // A new clip does not take over playback; it stays silent until Play is called.
        Assert.False(src.IsPlaying);
        src.Play();
        f.Frames(1);
        Assert.True(src.IsPlaying);
    }

    /// <summary>
    /// At 25.5 the falloff is (50 - 25.5) / (50 - 1) = 0.5. With a blend of 0.5 only half the
    /// volume depends on distance, so 0.5 is left even beyond the far limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, false, 1f)]     // 2D: distance does not matter
    [InlineData(1f, 0.5f, false, 1f)]    // inside the near distance
    [InlineData(1f, 25.5f, false, 0.5f)] // half way from near (1) to far (50)
    [InlineData(1f, 80f, false, 0f)]
    [InlineData(0.5f, 80f, false, 0.5f)] // half spatial
    [InlineData(1f, 0.5f, true, 0f)]     // muted
    public void EffectiveVolumeIsVolumeTimesMuteTimesDistance(float blend, float distance, bool mute, float expected)
    {
        var (f, src, backend) = Make(s =>
        {
            s.Clip = Clip(3f);
            s.SpatialBlend = blend;
            s.Mute = mute;
            s.Transform.Position = new Vector3(distance, 0, 0);
        });
        f.Runtime.CreateObject("Camera").AddComponent<AudioListener>();
        f.Frames(1);
        var voice = backend.Voices.Single(v => v.InUse);
        Assert.Equal(expected, voice.Volume, 3);
        // A source that is muted or out of range keeps its voice running at volume 0, so it keeps
        // its place in the clip.
        Assert.True(voice.Playing);
    }

    [Fact]
    public void ThePlayPositionCanBeSet()
    {
        var (f, src, backend) = Make(s => s.Clip = Clip(2f));
        f.Frames(1);
        src.PlaybackTime = 1.5f;
        f.Frames(1);
        Assert.Equal(1.5f, backend.Voices.Single(v => v.InUse).Position, 1);
        // 1.5 s plus 0.6 s passes the 2 s end, so playback really continues from the position that
        // was set.
        f.Seconds(0.6);
        Assert.False(src.IsPlaying);
    }
}
