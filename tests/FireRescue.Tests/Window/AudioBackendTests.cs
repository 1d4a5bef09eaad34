using FireRescue.Engine.Audio;
using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

[Collection(RaylibCollection.Name)]
public class AudioBackendTests
{
    private static AudioClip Tone(float seconds) =>
        AudioClip.Create("tone", 44100, Enumerable.Range(0, (int)(44100 * seconds)).Select(i => MathF.Sin(i * 0.1f) * 0.5f).ToArray());

    // Whether or not this machine has a sound card, every call the engine makes must run without throwing or crashing.
    [Fact]
    public void EveryVoiceCallRunsWithOrWithoutASoundDevice()
    {
        var log = new StringWriter();
        using var audio = new AudioBackend(log);
        if (!audio.Available)
            Assert.Equal("audio: no sound device could be opened; the game runs silent", log.ToString().Trim());
        AudioClip clip = Tone(0.1f), empty = AudioClip.Create("empty", 22050, []);

        int once = audio.CreateVoice(clip), loop = audio.CreateVoice(clip), silent = audio.CreateVoice(empty);
        audio.SetLoop(loop, true);
        audio.SetVolume(loop, 0.2f);
        audio.SetPitch(loop, 1.5f);
        audio.Play(once, 0f);
        audio.Play(loop, 0.05f);
        audio.Play(silent, 0f);
        audio.Pause(loop);
        audio.Update(1f / 60f);
        audio.Resume(loop);
        audio.SetLoop(loop, false);
        audio.Stop(loop);
        audio.DestroyVoice(once);
        audio.DestroyVoice(once);
        audio.Play(12345, 0f);

        Assert.False(audio.IsPlaying(once));
        Assert.Equal(2, audio.VoiceCount);
        audio.Unload(clip);
        Assert.Equal(1, audio.VoiceCount);
    }

    [Fact]
    public void FreedHandlesAreGivenOutAgain()
    {
        using var audio = new AudioBackend(TextWriter.Null);
        AudioClip clip = Tone(0.01f);
        int a = audio.CreateVoice(clip), b = audio.CreateVoice(clip);

        audio.DestroyVoice(a);

        Assert.Equal(a, audio.CreateVoice(clip));
        Assert.NotEqual(a, b);
    }
}
