/*
 * Runs a started mission with simulated pointer and key input and checks when the on-screen stick
 * is visible under the auto, always and never modes. The mode lives in the preferences: tests
 * write it before the mission starts, or change it with the button on the pause screen. Visibility
 * is read from the OnScreenControls component on the Joystick object.
 */
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Tests.Game;

/// <summary>The on-screen stick and pedals show for the pointer only, unless the setting says always or never.</summary>
[Collection("game")]
public class DesktopControlsTests
{
    private static OnScreenControls Stick(GameFixture f) => f.Runtime.Find("Joystick")!.GetComponent<OnScreenControls>()!;

    [Fact]
    public void InAutoTheStickShowsWhenPressedAndGoesAtTheNextMovingKey()
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        var stick = Stick(f);
        Assert.False(stick.Visible);
        var at = stick.GetComponent<RectTransform>()!.ScreenRect.Center;
        // The press lands on the stick while it is still invisible, so hidden controls must go on
        // taking the pointer in auto.
        f.Runtime.Input.SetPointer(at, true);
        f.Step(1 / 60.0);
        f.Runtime.Input.SetPointer(at, false);
        f.Step(0.1);
        // Letting go does not hide the stick; it stays until a moving key is pressed.
        Assert.True(stick.Visible);
        f.Runtime.Input.SetKey(Key.W, true);
        f.Step(0.1);
        f.Runtime.Input.SetKey(Key.W, false);
        Assert.False(stick.Visible);
    }

    [Theory]
    [InlineData(OnScreenControls.Always, true)]
    [InlineData(OnScreenControls.Never, false)]
    public void TheSettingKeepsThemShownOrHidden(int mode, bool shown)
    {
        var f = Mission.Start(2, before: g => g.Store.SetInt(PrefKeys.fr_onscreen_controls, mode));
        f.Press("ObjectiveClsoe").Step(0.1);
        Assert.Equal(shown, Stick(f).Visible);
        // Never also stops the group from taking raycasts, so the unseen controls do not catch
        // presses.
        Assert.Equal(mode != OnScreenControls.Never, Stick(f).Group!.BlocksRaycasts);
    }

    [Fact]
    public void NotEvenAlwaysShowsThemDuringTheOpeningCutScene()
    {
        // Level 0 opens with a cut scene: the stick is hidden at 1 s and shown by 4.5 s.
        var f = Mission.Start(0, before: g => g.Store.SetInt(PrefKeys.fr_onscreen_controls, OnScreenControls.Always));
        f.Step(1);
        Assert.False(Stick(f).Visible);
        f.Step(3.5);
        Assert.True(Stick(f).Visible);
    }

    private static string Chip(GameFixture f) =>
        f.Runtime.Find("OnScreenControls")!.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void ThePauseChipGoesRoundAutoAlwaysNeverAndStoresIt()
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1).Press("GamePause").Step(0.1);
        Assert.Equal("AUTO", Chip(f));
        f.Press("OnScreenControls").Step(0.05);
        Assert.Equal("ALWAYS", Chip(f));
        Assert.Equal(OnScreenControls.Always, f.Int(PrefKeys.fr_onscreen_controls));
        // Two more presses lead from ALWAYS back to AUTO, so a full round takes three.
        f.Press("OnScreenControls").Step(0.05).Press("OnScreenControls").Step(0.05);
        Assert.Equal("AUTO", Chip(f));
    }
}
