/*
 * Checks how keyboard focus appears, moves, presses and disappears on canvases marked as
 * navigable. Most tests start from Grid, which builds a four-button menu and hands back the log
 * its buttons write to. Tap then plays a key through the runtime, and the tests read the focus
 * from the UI system or the clicks from the log.
 */
using FireRescue.Engine.Input;
using FireRescue.Engine.UI;

namespace FireRescue.Tests.UI;

public class FocusNavigationTests
{
    // Three buttons in a row, one under the middle one; a navigable canvas.
    private static (UIFixture f, List<string> log, Canvas canvas) Grid()
    {
        var f = new UIFixture();
        var log = new List<string>();
        var canvas = f.Canvas("Menu");
        canvas.Navigable = true;
        UIFixture.Button("Left", canvas, 100, 100, 100, 50, log);
        UIFixture.Button("Middle", canvas, 300, 100, 100, 50, log);
        UIFixture.Button("Right", canvas, 500, 100, 100, 50, log);
        UIFixture.Button("Below", canvas, 300, 300, 100, 50, log);
        // One frame runs here, so a test's first key arrives after the UI has already seen the
        // buttons.
        f.Step();
        return (f, log, canvas);
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so tapping the same key again starts from
    /// a released key and counts as a new press.
    /// </summary>
    private static void Tap(UIFixture f, Key key)
    {
        f.Input.SetKey(key, true);
        f.Step();
        f.Input.SetKey(key, false);
        f.Step();
    }

    private static string? FocusedName(UIFixture f) => f.UI.Focused?.GameObject.Name;

    [Fact]
    public void ArrowsShowTheFocusFirstThenMoveItAndEnterPresses()
    {
        var (f, log, _) = Grid();
        // The first arrow only reveals the focus on Left. It takes the second one to move to
        // Middle.
        Tap(f, Key.Right);
        Assert.True(f.UI.FocusVisible);
        Assert.Equal("Left", FocusedName(f));
        Tap(f, Key.Right);
        Assert.Equal("Middle", FocusedName(f));
        Tap(f, Key.Down);
        Assert.Equal("Below", FocusedName(f));
        Tap(f, Key.Down);
        Assert.Equal("Below", FocusedName(f)); // nothing further down: it stays
        Tap(f, Key.Enter);
        Tap(f, Key.Space);
        Assert.Equal(["Below", "Below"], log);
    }

    [Fact]
    public void TabWalksTheReadingOrderAndWraps()
    {
        var (f, _, _) = Grid();
        var seen = new List<string?>();
        // Five tabs over four buttons: the top row from left to right, then Below, and the fifth
        // wraps back to Left.
        for (int i = 0; i < 5; i++)
        {
            Tap(f, Key.Tab);
            seen.Add(FocusedName(f));
        }
        Assert.Equal(["Left", "Middle", "Right", "Below", "Left"], seen);
    }

    [Fact]
    public void AFocusedSliderTakesLeftAndRight()
    {
        var f = new UIFixture();
        var canvas = f.Canvas("Menu");
        canvas.Navigable = true;
        var go = UIFixture.Box("Volume", canvas, 100, 100, 300, 20);
        var slider = go.AddComponent<Slider>();
        slider.SetValueWithoutNotify(0.5f);
        f.Step();
        // This first key only brings up the focus. After it, each Right or Left changes the value
        // by 0.05: 0.5 to 0.55, then two steps back to 0.45.
        Tap(f, Key.Down);
        Tap(f, Key.Right);
        Assert.Equal(0.55f, slider.Value, 3);
        Tap(f, Key.Left);
        Tap(f, Key.Left);
        Assert.Equal(0.45f, slider.Value, 3);
    }

    [Fact]
    public void TheFrontModalCanvasKeepsTheFocusAndHoldsBackTheKeysBelow()
    {
        var (f, log, _) = Grid();
        var behind = new List<string>();
        var shortcut = UIFixture.Button("Shortcut", f.Runtime.Find("Menu")!.GetComponent<Canvas>()!, 700, 100, 80, 40, behind);
        shortcut.Shortcut = Key.V;
        var dialog = f.Canvas("Dialog", 10);
        dialog.Navigable = true;
        dialog.Modal = true;
        UIFixture.Box("Dim", dialog, 0, 0, 1280, 720).AddComponent<Image>();
        UIFixture.Button("Ok", dialog, 600, 400, 100, 50, log);
        f.Step();

        Tap(f, Key.Down);
        // Ok is the dialog's only button, so a second Down must leave the focus there and not drop
        // to the menu behind.
        Tap(f, Key.Down);
        Assert.Equal("Ok", FocusedName(f));
        Tap(f, Key.V);
        Assert.Empty(behind);

        dialog.GameObject.SetActive(false);
        f.Step();
        // A single entry in the list also proves that the V tapped under the dialog was dropped,
        // not saved up for later.
        Tap(f, Key.V);
        Assert.Equal(["Shortcut"], behind);
    }

    [Fact]
    public void AStripInFrontIsPassedOverAndAModalCoverTurnsTheFocusOff()
    {
        var (f, _, _) = Grid();
        // The strip sorts in front but is neither navigable nor modal, so the focus still goes to
        // the menu.
        var strip = f.Canvas("Banner", 50);
        UIFixture.Button("BannerAd", strip, 500, 0, 300, 50);
        f.Step();
        Tap(f, Key.Down);
        Assert.Equal("Left", FocusedName(f));

        // This cover is modal but not navigable, so it cuts the menu off without taking the focus
        // itself.
        var cover = f.Canvas("Ad", 60);
        cover.Modal = true;
        UIFixture.Box("AdDim", cover, 0, 0, 1280, 720).AddComponent<Image>();
        f.Step();
        Tap(f, Key.Right);
        Assert.Null(f.UI.Focused);
    }

    [Fact]
    public void TheMouseHidesTheFocusAndACanvasThatDoesNotAskHasNone()
    {
        var (f, _, canvas) = Grid();
        Tap(f, Key.Down);
        Assert.True(f.UI.FocusVisible);
        f.Input.MovePointer(new System.Numerics.Vector2(10, 10));
        f.Step();
        // A second move guarantees a change of position between two frames, wherever the pointer
        // began.
        f.Input.MovePointer(new System.Numerics.Vector2(20, 12));
        f.Step();
        Assert.False(f.UI.FocusVisible);

        canvas.Navigable = false;
        f.Step();
        Tap(f, Key.Down);
        Assert.False(f.UI.FocusVisible);
    }
}
