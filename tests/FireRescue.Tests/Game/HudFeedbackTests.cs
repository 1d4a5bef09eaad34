/*
 * Plays through the mission HUD's buttons and reads its labels back, checking that the tool pill,
 * the siren label and the objective panel follow the state of the game.
 */
using FireRescue.Game.Mission;
using static FireRescue.Tests.Game.Firefighting;

namespace FireRescue.Tests.Game;

/// <summary>The HUD says what is held, whether the siren is on, and opens the objective again.</summary>
[Collection("game")]
public class HudFeedbackTests
{
    [Fact]
    public void TheToolPillNamesWhatTheFirefighterHolds()
    {
        var f = Site();
        var tool = f.Runtime.FindObjectOfType<HeldToolIndicator>()!;
        f.Step(0.05);
        Assert.False(f.Shown("HeldTool"));
        f.ConnectAt(Vehicle.PipeColider).Step(0.05);
        Assert.True(f.Shown("HeldTool"));
        Assert.Equal("HOSE", f.TextOf("HeldToolTxt"));
        // Connecting a second time at the same source puts the hose back, after which Held is -1
        // for empty hands.
        f.ConnectAt(Vehicle.PipeColider).Step(0.05);
        Assert.Equal(-1, tool.Held);
    }

    [Fact]
    public void TheSirenButtonSaysOnAndOff_AndTheObjectiveOpensAgainFromTheHud()
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        Assert.Equal("OFF", f.TextOf("SirenStateTxt"));
        f.Press("SirenonOff").Step(0.05);
        Assert.Equal("ON", f.TextOf("SirenStateTxt"));
        f.Press("ObjectiveOpenBtn").Step(0.05);
        Assert.True(f.Shown("ObjectivePanel"));
        // Opening the objective halts the running mission until the panel is closed again.
        Assert.False(Mission.Gm.IsRunTime);
        f.Press("ObjectiveClsoe").Step(0.1);
        Assert.True(Mission.Gm.IsRunTime);
    }
}
