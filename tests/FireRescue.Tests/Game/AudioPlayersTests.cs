using FireRescue.Engine;
using FireRescue.Game.Foundation;
using FireRescue.Game.Scenes;

namespace FireRescue.Tests.Game;

/// <summary>
/// The persistent click and music players belong to the runtime that made them. A second runtime in the same
/// process (every test, every tool run) gets its own pair; the first runtime's pair must not stand in for it, or
/// its clicks play into a runtime nobody steps any more.
/// </summary>
[Collection("game")]
public class AudioPlayersTests
{
    private static Runtime Start()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("s", AudioPlayers.Ensure);
        runtime.Scenes.LoadImmediately("s");
        runtime.Step(1 / 60.0);
        return runtime;
    }

    [Fact]
    public void EachRuntimeGetsItsOwnPlayersAndTheFirstOnesStepAside()
    {
        var first = Start();
        Assert.True(SoundManagerScript.instance!.LivesIn(first));
        Assert.True(MusicManagerScript.instance!.LivesIn(first));

        var second = Start();
        Assert.True(SoundManagerScript.instance!.LivesIn(second));
        Assert.True(MusicManagerScript.instance!.LivesIn(second));
        Assert.NotNull(second.Find("SoundManager"));
        Assert.NotNull(second.Find("MusicManager"));

        // Within one runtime the players outlive scene loads and stay one pair.
        var sound = SoundManagerScript.instance;
        second.Scenes.LoadImmediately("s");
        second.Step(1 / 60.0);
        Assert.Same(sound, SoundManagerScript.instance);
        Assert.False(second.Find("SoundManager")!.IsDestroyed);
    }
}
