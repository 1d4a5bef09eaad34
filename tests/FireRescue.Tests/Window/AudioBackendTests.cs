using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

[Collection(RaylibCollection.Name)]
public class AudioBackendTests
{
    // Whether or not this machine has a sound card, a whole play cycle must run without throwing or crashing.
    [Fact]
    public void AFullCycleRunsWithOrWithoutASoundDevice()
    {
        var log = new StringWriter();
        using var audio = new AudioBackend(log);
        if (!audio.Available)
            Assert.Equal("audio: no sound device could be opened; the game runs silent", log.ToString().Trim());

        var tone = new float[4410];
        for (int i = 0; i < tone.Length; i++)
            tone[i] = MathF.Sin(i * 0.1f) * 0.5f;
        int clip = audio.LoadClip(tone, 44100);
        Assert.Equal(0.1f, audio.ClipLength(clip), 4);
        int once = audio.CreateVoice(clip), loop = audio.CreateVoice(clip);
        audio.SetLooping(loop, true);
        audio.SetVolume(loop, 0.2f);
        audio.SetPitch(loop, 1.5f);
        audio.Play(once);
        audio.Play(loop);
        audio.Update();
        audio.SetLooping(loop, false);
        audio.Stop(loop);
        audio.DestroyVoice(once);
        audio.UnloadClip(clip);

        Assert.Equal(0f, audio.ClipLength(clip));
        Assert.False(audio.IsPlaying(once));
        Assert.Throws<ArgumentException>(() => audio.CreateVoice(clip));
    }
}
