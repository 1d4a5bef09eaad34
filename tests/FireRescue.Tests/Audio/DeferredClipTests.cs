/*
 * Tests that AudioClip.Deferred puts off its factory until the samples are needed, runs it once
 * even when many threads ask, and yields the same audio as a clip made directly. Prefetch does the
 * same work on another thread.
 */
using FireRescue.Engine.Audio;
using FireRescue.Game.Models;

namespace FireRescue.Tests.Audio;

public class DeferredClipTests
{
    [Fact]
    public void ADeferredClipIsMadeOnceWhenFirstReadAndMatchesTheClipMadeAtOnce()
    {
        int made = 0;
        var clip = AudioClip.Deferred("siren", () =>
        {
            // Atomic, so that if several threads did run the factory, none of the calls would be
            // lost from the count.
            Interlocked.Increment(ref made);
            return Synth.Siren(1f);
        });
        Assert.False(clip.IsMade);
        Assert.Equal("siren", clip.Name);
        Assert.Equal(0, made);

        // Many threads asking at once (a prefetch and the game) get one clip.
        Parallel.For(0, 8, _ => Assert.True(clip.SampleCount > 0));
        var eager = Synth.Siren(1f);
        Assert.Equal(1, made);
        Assert.True(clip.IsMade);
        Assert.Equal(eager.SampleRate, clip.SampleRate);
        Assert.Equal(eager.Length, clip.Length);
        Assert.True(clip.Samples.SequenceEqual(eager.Samples));
        Assert.Equal(eager.ToPcm16(), clip.ToPcm16());
    }

    [Fact]
    public void APrefetchedClipIsMadeOffTheCallingThread()
    {
        int thread = -1;
        var clip = AudioClip.Deferred("click", () =>
        {
            thread = Environment.CurrentManagedThreadId;
            return Synth.Click();
        });
        clip.Prefetch();
        // Polls IsMade because reading the samples could make the clip on this thread and spoil
        // the check.
        Assert.True(SpinWait.SpinUntil(() => clip.IsMade, TimeSpan.FromSeconds(30)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }
}
