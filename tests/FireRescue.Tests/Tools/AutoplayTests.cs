using FireRescue.App.Commands;
using FireRescue.App.Pilot;

namespace FireRescue.Tests.Tools;

/// <summary>
/// The pilot plays every level, headless, through the game's own inputs: a level that stops being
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
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    public void ThePilotWinsTheLevelOnTheStreetWithinItsTime(int level) => Wins(level, HouseChoice.StayOnStreet);

    // The levels that go inside, played through the house, whose interior ends the level.
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(16)]
    [InlineData(19)]
    public void ThePilotWinsTheLevelInsideTheHouse(int level)
    {
        var report = Wins(level, HouseChoice.GoInside);
        Assert.StartsWith("InteriorScene", report.House);
    }

    private static PilotReport Wins(int level, HouseChoice house)
    {
        var report = AutoplayCommand.Play(level, seed: 1, house);
        Assert.True(report.Won, report.Line());
        Assert.True(report.SecondsUsed < report.SecondsLimit, report.Line());
        return report;
    }
}
