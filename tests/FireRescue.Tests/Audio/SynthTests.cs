/*
 * Tests the Synth presets and the ToneBuilder by examining the samples they produce. Presets must
 * repeat exactly for one seed, be loud enough to hear and stay within full scale; the other tests
 * check the effect of seeds, loop lengths, tone placement and argument checks.
 */
using FireRescue.Engine.Audio;
using FireRescue.Game.Models;

namespace FireRescue.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Wraps each preset as a function of the seed alone; the jingle takes no seed and ignores it.
    /// </summary>
    public static TheoryData<string, Func<int, AudioClip>> Presets => new()
    {
        { "click", seed => Synth.Click(seed) },
        { "cry", seed => Synth.Cry(seed) },
        { "crackle", seed => Synth.Crackle(1f, seed) },
        { "siren", seed => Synth.Siren(2f, 0.5f, seed) },
        { "engine", seed => Synth.EngineHum(1f, 48f, seed) },
        { "music", seed => Synth.Music(seed, bars: 2) },
        { "spray", seed => Synth.Spray(1f, seed) },
        { "steps", seed => Synth.Footsteps(2, seed) },
        { "alarm", seed => Synth.Alarm(1f, seed) },
        { "jingle", _ => Synth.SuccessJingle() },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void PresetsAreRepeatableAudibleAndInRange(string name, Func<int, AudioClip> make)
    {
        var a = make(7);
        var b = make(7);
        Assert.True(a.Samples.SequenceEqual(b.Samples), $"{name} differs for one seed");
        Assert.True(a.Length > 0.04f);
        float peak = 0;
        foreach (var s in a.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Fact]
    public void SeedsChangeNoisyAndVoicedSounds()
    {
        Assert.False(Synth.Crackle(1f, 1).Samples.SequenceEqual(Synth.Crackle(1f, 2).Samples));
        // For the cry the seed changes even the length, so comparing sample counts is enough.
        Assert.NotEqual(Synth.Cry(1).SampleCount, Synth.Cry(2).SampleCount);
    }

    [Fact]
    public void LoopsAreWholePeriodsLong()
    {
        // 2 s of a 0.5 Hz wail is exactly one cycle; an engine at 48 Hz is cut to whole cycles.
        Assert.Equal(2f, Synth.Siren(2f, 0.5f).Length, 3);
        // 1.01 s at 48 Hz would be 48.48 cycles; a partial cycle would click at the loop point.
        Assert.Equal(0f, Synth.EngineHum(1.01f, 48f).Length * 48f % 1f, 2);
    }

    [Fact]
    public void ToneBuilderWritesAPitchAtTheRightPlace()
    {
        // The tone starts at 0.5 s and lasts 0.25 s, which at 8 kHz is samples 4000 to 5999.
        // Samples 3000 and 6100 lie on either side and must be silent.
        var clip = new ToneBuilder(1f, 8000).Tone(0.5f, 0.25f, 400, 400, 1f, Waveform.Square, 0, 0).Build("beep");
        Assert.Equal(8000, clip.SampleCount);
        Assert.Equal(0f, clip.Samples[3000]);
        Assert.Equal(0f, clip.Samples[6100]);
        // A 400 Hz square wave at 8 kHz flips sign every 10 samples.
        int flips = 0;
        // Starts at 4001 so that the previous sample is inside the tone too. 2000 samples with a
        // flip every 10 give about 200, with 5 either way for the edges.
        for (int i = 4001; i < 6000; i++)
            if (MathF.Sign(clip.Samples[i]) != MathF.Sign(clip.Samples[i - 1])) flips++;
        Assert.InRange(flips, 195, 205);
        Assert.Equal(32767, clip.ToPcm16().Max());
    }

    [Fact]
    public void RejectsBadClips()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("x", 0, new float[1]));
        Assert.Throws<ArgumentNullException>(() => AudioClip.Create("x", 100, null!));
    }
}
