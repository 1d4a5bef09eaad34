/*
 * Checks which widget receives a pointer press or a shortcut key when several could. Buttons
 * append their names to a shared log when clicked, so comparing the whole log catches a missing
 * click, a wrong target and a second button firing through the first. Input is written to the
 * fixture and takes effect when a frame is stepped.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Tests.UI;

public class PointerRoutingTests
{
    // Two buttons overlap at (150, 150). "Top" is the later sibling or on the higher canvas unless a row says otherwise.
    [Theory]
    [InlineData("later sibling on top", "Top")]
    [InlineData("higher sorting order beats hierarchy order", "High")]
    [InlineData("inactive top button", "Bottom")]
    [InlineData("disabled top canvas", "Bottom")]
    [InlineData("top canvas group faded out", "Bottom")]
    [InlineData("top canvas group lets taps through", "Bottom")]
    [InlineData("top button not interactable still catches the tap", "")]
    [InlineData("icon on the top button bubbles to it", "Top")]
    [InlineData("label over the top button does not block it", "Top")]
    [InlineData("full-screen image on top blocks both", "")]
    public void AClickLandsOnTheTopMostShownButtonOnly(string situation, string expected)
    {
        var f = new UIFixture();
        var log = new List<string>();
        // Bottom is present in each situation, as the button a tap reaches once nothing above it
        // catches the tap.
        var lower = f.Canvas("Lower");
        UIFixture.Button("Bottom", lower, 100, 100, 100, 100, log);
        switch (situation)
        {
            case "higher sorting order beats hierarchy order":
                // The later canvas follows it in the hierarchy, so hierarchy order alone would put High underneath.
                var high = f.Canvas("HighCanvas", sortingOrder: 5);
                UIFixture.Button("High", high, 100, 100, 100, 100, log);
                // Three buttons now share one place, and only High may be logged.
                var later = f.Canvas("LaterCanvas", sortingOrder: 0);
                UIFixture.Button("Later", later, 100, 100, 100, 100, log);
                break;
            default:
                // Upper has the same sorting order as Lower, so it is in front only because it was
                // created later.
                var upper = f.Canvas("Upper");
                var top = UIFixture.Button("Top", upper, 100, 100, 100, 100, log);
                if (situation == "inactive top button") top.GameObject.SetActive(false);
                if (situation == "disabled top canvas") upper.Enabled = false;
                if (situation == "top canvas group faded out") upper.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
                if (situation == "top canvas group lets taps through") upper.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                // The button stays a target while locked: it swallows the tap without clicking,
                // and Bottom must not receive it either.
                if (situation == "top button not interactable still catches the tap") top.Interactable = false;
                // The icon covers 140 to 160 on both axes, so the tap hits the icon first and the
                // click has to climb to its parent button.
                if (situation == "icon on the top button bubbles to it") UIFixture.Box("Icon", top, 40, 40, 20, 20).AddComponent<Image>();
                // The label's 400 x 400 box covers the tap point and is drawn after Top, so a text
                // that caught taps would leave the log empty.
                if (situation == "label over the top button does not block it")
                    UIFixture.Box("Label", upper, 0, 0, 400, 400).AddComponent<Text>().Value = "hello";
                // Stretch without insets fills the parent, here the whole canvas. An image catches
                // the tap even though it has nothing to click.
                if (situation == "full-screen image on top blocks both")
                    new GameObject("Blocker", upper.Transform).AddComponent<Image>().RectTransform.Stretch();
                break;
        }
        f.Step();

        f.Tap(new Vector2(150, 150));

        Assert.Equal(expected == "" ? [] : new[] { expected }, log);
    }

    [Fact]
    public void PointerOverUIIsTrueOnlyOverWidgetsThatTakeTaps()
    {
        var f = new UIFixture();
        var canvas = f.Canvas("Hud");
        UIFixture.Button("Go", canvas, 100, 100, 100, 100);
        UIFixture.Box("Label", canvas, 300, 100, 100, 100).AddComponent<Text>();

        f.Input.SetPointer(new Vector2(150, 150), false);
        f.Step();
        Assert.True(f.UI.IsPointerOverUI);
        Assert.Equal("Go", f.UI.HoveredObject?.Name);

        // This point is in the middle of the label, which is shown but does not take taps.
        f.Input.SetPointer(new Vector2(350, 150), false);
        f.Step();
        Assert.False(f.UI.IsPointerOverUI);
    }

    [Fact]
    public void ReleasingOutsideTheButtonOrTappingTwiceInOneFrameBehavesLikeAPerson()
    {
        var f = new UIFixture();
        var log = new List<string>();
        UIFixture.Button("Go", f.Canvas("Hud"), 100, 100, 100, 100, log);
        f.Step();

        // The press lands on Go but the release is far outside it, so no click may follow.
        f.DragThrough(new Vector2(150, 150), new Vector2(400, 400));
        Assert.Empty(log);

        // Down and up written between two frames (a fast tap) still clicks once.
        f.Input.SetPointer(new Vector2(150, 150), true);
        // The pointer is already up again when the frame runs, so code that looked only at its
        // latest state would miss the tap.
        f.Input.SetPointer(new Vector2(150, 150), false);
        f.Step();
        Assert.Equal(["Go"], log);
    }

    [Fact]
    public void ShortcutsPressOnlyTheFrontShownInteractableButton()
    {
        var f = new UIFixture();
        var log = new List<string>();
        var hud = f.Canvas("Hud");
        var back = UIFixture.Button("Back", hud, 0, 0, 50, 50, log);
        var front = UIFixture.Button("Front", hud, 0, 0, 50, 50, log);
        var hidden = UIFixture.Button("Hidden", hud, 100, 0, 50, 50, log);
        // Both visible buttons share E at the same place. Front is the later sibling and so wins.
        back.Shortcut = front.Shortcut = Engine.Input.Key.E;
        hidden.Shortcut = Engine.Input.Key.Q;
        hidden.GameObject.SetActive(false);
        f.Step();
        Assert.Equal("E", front.KeyHint);

        f.Input.SetKey(Engine.Input.Key.E, true);
        f.Input.SetKey(Engine.Input.Key.Q, true);
        // The keys stay down for three frames, yet one entry is expected: a shortcut fires when
        // the key goes down, not on each frame it is held. Q does nothing because its button is
        // inactive.
        f.Step(3);

        Assert.Equal(["Front"], log);
    }
}
