using System.Numerics;
using FireRescue.Engine.Input;
using FireRescue.Game.Mission;

namespace FireRescue.Tests.Game;

/// <summary>
/// The objective panel stops the clock, so the firefighter waits for it too: walking under it (at the start, or
/// after reopening it with O) would be time the clock never counts.
/// </summary>
[Collection("game")]
public class ObjectiveHoldTests
{
    private static float Walk(GameFixture f)
    {
        var from = GameManager.instance!.CurrentCharacter!.Transform.Position;
        f.Runtime.Input.SetKey(Key.W, true);
        f.Step(1.0);
        f.Runtime.Input.SetKey(Key.W, false);
        f.Step(0.2);
        return Vector3.Distance(from, GameManager.instance!.CurrentCharacter!.Transform.Position);
    }

    [Fact]
    public void TheFirefighterWalksOnlyWhileTheObjectiveIsClosed()
    {
        var f = Mission.Start(5);
        Assert.True(f.Shown("ObjectivePanel"));
        Assert.True(Walk(f) < 0.05f, "walked under the objective at the start");

        f.Press("ObjectiveClsoe").Until(() => !f.Shown("ObjectivePanel"), 3, "the objective to close");
        Assert.True(Walk(f) > 1f, "did not walk once the objective was closed");

        f.Press("ObjectiveOpenBtn").Step(0.1);
        Assert.True(f.Shown("ObjectivePanel"));
        Assert.True(Walk(f) < 0.05f, "walked under the reopened objective");
    }
}
