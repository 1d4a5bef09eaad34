/*
 * Checks the timing of a screen transition and the mapping from world points to minimap pixels.
 * Both run on the UI fixture and compare exact figures after stepping frames.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Tests.UI;

public class TransitionAndMinimapTests
{
    [Fact]
    public void ATransitionCoversThenUncoversInRealTimeAndCallsBackOnce()
    {
        var f = new UIFixture();
        // Game time stands still, so the transition can only advance on real time.
        f.Runtime.Time.TimeScale = 0f;
        var calls = new List<string>();
        var t = f.UI.PlayTransition(new TransitionProfile { Duration = 0.4f, FlipAfterHalf = true },
            () => calls.Add($"mid {f.UI.CurrentTransition!.Coverage:0.0}"), () => calls.Add("end"));
        var coverage = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            f.Runtime.Step(0.1);
            coverage.Add($"{t.Coverage:0.0}{(t.Reversed ? "r" : "")}");
        }

        // Half of 0.4 s is two steps of 0.1 s: coverage climbs to 1.0, flips, and falls back over
        // the next two. Later steps change nothing.
        Assert.Equal(["0.5", "1.0r", "0.5r", "0.0r", "0.0r", "0.0r"], coverage);
        Assert.Equal(["mid 1.0", "end"], calls);
        Assert.False(f.UI.IsTransitionPlaying);
        Assert.Null(f.UI.CurrentTransition);
    }

    // A 200 x 200 view showing 50 m around a target at the origin; the target faces +X when it turns the map.
    [Theory]
    [InlineData(false, 0, 25, true, 0, -50)]
    [InlineData(false, 25, 0, true, 50, 0)]
    [InlineData(true, 25, 0, true, 0, -50)]
    [InlineData(true, 0, 25, true, -50, 0)]
    [InlineData(false, 40, 40, false, 80, -80)]
    public void TheMinimapPlacesWorldPointsAroundItsTarget(bool rotate, float wx, float wz, bool inside, float dx, float dy)
    {
        var f = new UIFixture();
        var target = f.Runtime.CreateObject("Truck").Transform;
        target.LocalRotation = Rotations.Yaw(90);
        var go = UIFixture.Box("Map", f.Canvas("Hud"), 100, 100, 200, 200);
        var view = go.AddComponent<MinimapView>();
        view.Target = target;
        view.Radius = 50;
        view.RotateWithTarget = rotate;
        f.Step();

        // The view's centre is (200, 200), and 50 m fill 100 pixels, so 25 m becomes 50. The point
        // (40, 40) is about 57 m away and counts as outside, yet its position is still given.
        Assert.Equal(inside, view.WorldToView(new Vector3(wx, 3, wz), out var screen));
        Assert.Equal(200 + dx, screen.X, 3);
        Assert.Equal(200 + dy, screen.Y, 3);
    }
}
