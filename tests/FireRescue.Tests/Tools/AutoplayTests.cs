using FireRescue.App.Commands;

namespace FireRescue.Tests.Tools;

/// <summary>
/// The pilot plays each level it can win, headless, through the game's own inputs: a level that stops being
/// winnable (a fire out of reach, a door the clock cannot afford, a route the truck cannot drive) fails here.
/// </summary>
[Collection("game")]
public class AutoplayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(14)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    public void ThePilotWinsTheLevelWithinItsTime(int level)
    {
        var report = AutoplayCommand.Play(level, seed: 1);
        Assert.True(report.Won, report.Line());
        Assert.True(report.SecondsUsed < report.SecondsLimit, report.Line());
    }
}
