/*
 * Fails a mission on levels 0, 1 and 2 by calling LevelFailed, then checks that the failed
 * screen's Hint gives driving, fire or rescue advice in that order.
 */
using FireRescue.Game.Results;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class FailedAdviceTests
{
    [Theory]
    [InlineData(0, FailedAdvice.Driving)]
    [InlineData(1, FailedAdvice.Fires)]
    [InlineData(2, FailedAdvice.Rescue)]
    public void TheFailedScreensAdviceFitsTheLevel(int level, string advice)
    {
        var f = Mission.Start(level);
        Mission.Gm.LevelFailed();
        f.Step(0.1);
        Assert.Equal("LevelFailed", f.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(advice, f.TextOf("Hint"));
    }
}
