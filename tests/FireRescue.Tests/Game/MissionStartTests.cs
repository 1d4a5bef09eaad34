/*
 * Starts missions at chosen levels and checks the state a player first meets: objective panel,
 * clock, vehicle, character and tutorial cards. Mission.Start returns the fixture that presses
 * buttons, walks and advances simulated time, while Mission.Gm gives the game state to inspect, so
 * Gm is read after Start. Both classes belong to the xUnit collection "game", whose tests do not
 * run in parallel with one another, which matters because Gm is reached statically.
 */
using System.Numerics;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class MissionStartTests
{
    [Fact]
    public void LevelZeroPlaysTheIntroWithoutTheObjectivePanel()
    {
        var f = Mission.Start(0);
        var gm = Mission.Gm;
        Assert.False(f.Shown("ObjectivePanel"));
        Assert.False(gm.MainCanvas.ActiveSelf);
        Assert.False(f.Shown("Get_Out_Button"));
        // The canvas is hidden before this wait and must be active after it, so 4.3 s has to
        // outlast the intro.
        f.Step(4.3);
        Assert.True(gm.MainCanvas.ActiveSelf);
        Assert.Equal(LevelManager.PoliceCarObjective, gm.CurrentLvlMnger!.LevelObjective);
        gm.ObjectiveOpen();
        Assert.Equal(LevelManager.PoliceCarObjective, f.TextOf("ObjectiveMessg"));
    }

    [Fact]
    public void LevelOneStartsOnFootBesideTheVehicleAtTheSite()
    {
        var f = Mission.Start(1);
        var gm = Mission.Gm;
        var lvl = gm.CurrentLvlMnger!;
        Assert.True(Vector3.Distance(lvl.LevlCarSpawnPos!.Transform.Position, gm.ScenCar!.Transform.Position) < 0.01f);
        var car = gm.ScenCar.GetComponent<CarManager>()!;
        var stand = car.PlayerSpawnPosAfterDrive.Transform.Position;
        var at = gm.CurrentCharacter!.Transform.Position;
        // Y is left out, so only the ground distance counts and a height difference between the
        // stand point and the character cannot fail the check.
        Assert.True(Vector2.Distance(new(stand.X, stand.Z), new(at.X, at.Z)) < 0.5f);
        Assert.False(lvl.LevelWaypoints != null && lvl.LevelWaypoints.ActiveSelf);
        Assert.Same(car.PipeColider.Transform, gm.GuidanceLine!.destination);
        Assert.Equal(0, lvl.TotalInjuredCharacter);
        // Slots may be null; a null entry counts as a person who is not there.
        Assert.All(lvl.InjuredNPC, p => Assert.False(p != null && p.ActiveSelf));
        Assert.Equal(1, f.Int(PrefKeys.user_getout_from_car));
        Assert.Equal(LevelManager.FiresOnlyObjective, lvl.LevelObjective);
        // Even at the gate, the button for getting in must stay hidden on this level.
        f.WalkTo(car.GateColider);
        Assert.False(f.Shown("Get_In_Button"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(19)]
    public void LaterLevelsOpenTheObjectiveWithTheClockStopped(int level)
    {
        var f = Mission.Start(level);
        var gm = Mission.Gm;
        Assert.True(f.Shown("ObjectivePanel"));
        float t0 = gm.CurrentLvlMnger!.LevelTime;
        f.Step(2);
        // Exact equality is intended: two seconds under the open panel may not take anything off
        // the clock.
        Assert.Equal(t0, gm.CurrentLvlMnger.LevelTime);
        f.Press("ObjectiveClsoe").Step(2);
        Assert.False(f.Shown("ObjectivePanel"));
        // Two seconds pass after closing, and more than 1.5 must be gone, which leaves up to half
        // a second for the panel to close.
        Assert.True(gm.CurrentLvlMnger.LevelTime < t0 - 1.5f);
        Assert.Equal(gm.CurrentLvlMnger.TotalFire, f.Int(PrefKeys.levltotalfire));
    }

    [Fact]
    public void ParkedVehicleStandsAtItsOwnHeight()
    {
        var f = Mission.Start(3);
        var gm = Mission.Gm;
        float parkedY = gm.SceneCars[0].GetComponent<CarManager>()!.PositionY;
        // The last argument is a precision of three decimal places, not a tolerance of 3.
        Assert.Equal(parkedY, gm.ScenCar!.Transform.Position.Y, 3);
        Assert.False(gm.CurrentCar!.ActiveSelf);
        Assert.Equal("CurrentLevel", gm.CurrentLevel!.Name);
        Assert.NotNull(f.Runtime.Find("CurrentCharacter"));
    }
}

[Collection("game")]
public class TutorialTests
{
    [Fact]
    public void LevelZeroStepsThroughTheTutorialToTheObjectiveAndTheClockRunsAfterwards()
    {
        var f = Mission.Start(0).Step(4.3);
        var gm = Mission.Gm;
        Assert.True(f.Shown("Tutorial0"));
        Assert.False(gm.IsRunTime);
        // Five presses lead from Tutorial0 to Tutorial5. The short step after each lets the game
        // run before the next press.
        for (int i = 0; i < 5; i++) f.Press("NEXT").Step(0.05);
        Assert.True(f.Shown("Tutorial5"));
        Assert.True(f.Shown("ObjectivePanel"));
        Assert.Equal(LevelManager.PoliceCarObjective, f.TextOf("ObjectiveMessg"));
        f.Press("ObjectiveClsoe").Step(0.1);
        // The objective is already closed, so this sixth press only has to dismiss the last card.
        f.Press("NEXT").Step(0.1);
        Assert.False(f.Shown("Tutorial5"));
        float t = gm.CurrentLvlMnger!.LevelTime;
        f.Step(1);
        Assert.True(gm.IsRunTime);
        Assert.True(gm.CurrentLvlMnger.LevelTime < t - 0.9f);
    }

    [Fact]
    public void LevelZeroStepsFollowThePlayer()
    {
        var f = Mission.Start(0).Step(4.3);
        var gm = Mission.Gm;
        var car = gm.ScenCar!.GetComponent<CarManager>()!;
        // No NEXT is pressed here: reaching the gate alone must bring up card 3, and getting in
        // must bring up card 4.
        f.WalkTo(car.GateColider).Step(0.1);
        Assert.True(f.Shown("Tutorial3"));
        f.Press("Get_In_Button").Step(0.2);
        Assert.True(f.Shown("Tutorial4"));
        // Steps that moved on by themselves still come to the objective, whose closing starts the clock ...
        Assert.True(f.Shown("ObjectivePanel"));
        Assert.False(gm.IsRunTime);
        f.Press("ObjectiveClsoe").Step(0.1);
        Assert.True(gm.IsRunTime);
        // ... and a later card neither stops it nor opens the objective again.
        f.Press("NEXT").Step(0.1);
        Assert.True(f.Shown("Tutorial5"));
        Assert.False(f.Shown("ObjectivePanel"));
        float t = gm.CurrentLvlMnger!.LevelTime;
        f.Step(1);
        Assert.True(gm.IsRunTime && gm.CurrentLvlMnger.LevelTime < t - 0.9f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void LevelsOneAndTwoShowTheHintsButNoSteps(int level)
    {
        var f = Mission.Start(level).Step(0.2);
        Assert.True(f.Shown("WalkHint"));
        Assert.False(f.Shown("Tutorial0"));
    }
}
