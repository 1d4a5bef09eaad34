/*
 * Checks presses and drags from two sides: real pointer input stepped through frames, and the
 * scripted Press and Drag calls that act at once and give a reason when refused. Recorder logs the
 * handler calls in order, so the tests can compare whole event sequences. MakeSlider supplies a
 * slider whose reported changes are collected in a list. The scripted calls must follow the same
 * rules on visibility and interactability that bind a player.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Tests.UI;

public class PressAndDragTests
{
    [Theory]
    [InlineData("shown", "")]
    [InlineData("object hidden", "not shown")]
    [InlineData("parent hidden", "not shown")]
    [InlineData("canvas disabled", "not shown")]
    [InlineData("outer canvas disabled", "not shown")]
    [InlineData("no canvas", "not shown")]
    [InlineData("canvas group faded out", "not shown")]
    [InlineData("button not interactable", "not interactable")]
    [InlineData("button component disabled", "not interactable")]
    [InlineData("canvas group locked", "not interactable")]
    [InlineData("canvas group lets taps through", "not interactable")]
    [InlineData("plain image", "no button")]
    public void PressNeedsAShownInteractableButton(string situation, string expectedReason)
    {
        var f = new UIFixture();
        var canvas = f.Canvas("Outer");
        // A canvas nested in another lets the cases disable either one. The button must count as
        // hidden even when only the outer canvas is off.
        var inner = new GameObject("Inner", canvas.Transform).AddComponent<Canvas>();
        var panel = new GameObject("Panel", inner.Transform);
        var clicks = 0;
        var button = UIFixture.Button("Go", panel.Transform, 0, 0, 50, 50);
        button.OnClick.AddListener(() => clicks++);
        var target = button.GameObject;
        switch (situation)
        {
            case "object hidden": target.SetActive(false); break;
            case "parent hidden": panel.SetActive(false); break;
            case "canvas disabled": inner.Enabled = false; break;
            case "outer canvas disabled": canvas.Enabled = false; break;
            // The target is replaced by a root object with a button but no canvas above it, so the
            // original button stays untouched and clicks must remain 0.
            case "no canvas": target = f.Runtime.CreateObject("Loose"); target.AddComponent<Button>(); break;
            case "canvas group faded out": panel.AddComponent<CanvasGroup>().Alpha = 0f; break;
            case "button not interactable": button.Interactable = false; break;
            case "button component disabled": button.Enabled = false; break;
            case "canvas group locked": panel.AddComponent<CanvasGroup>().Interactable = false; break;
            // The button is still shown here, but a pointer could not reach it, so the scripted
            // press is refused as well.
            case "canvas group lets taps through": panel.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "plain image": target = UIFixture.Box("Picture", inner, 0, 0, 10, 10); target.AddComponent<Image>(); break;
        }

        // No frame runs between the change and this call, so Press has to judge the current state
        // rather than the last layout.
        bool pressed = f.UI.Press(target, out var reason);

        Assert.Equal(expectedReason, reason);
        Assert.Equal(expectedReason == "", pressed);
        Assert.Equal(expectedReason == "" ? 1 : 0, clicks);
    }

    /// <summary>
    /// Writes each pointer event down in the order it arrives. Drag entries hold the delta and
    /// position rounded to whole pixels.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add($"drag {e.Delta.X:0},{e.Delta.Y:0} at {e.Position.X:0},{e.Position.Y:0}");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    [Fact]
    public void PointerDragsReachTheDragHandlerWithTheirDeltasThroughAChildImage()
    {
        var f = new UIFixture();
        var pad = UIFixture.Box("TouchPanel", f.Canvas("Hud"), 0, 0, 400, 400);
        var rec = pad.AddComponent<Recorder>();
        // The picture covers the pad and is what the pointer hits. The events reach the recorder
        // only by climbing to the parent.
        UIFixture.Box("Picture", pad.Transform, 0, 0, 400, 400).AddComponent<Image>();
        f.Step();

        // 4 px is under the drag threshold; the next move crosses it.
        f.DragThrough(new Vector2(100, 100), new Vector2(104, 100), new Vector2(130, 100), new Vector2(150, 110));

        // The move to 104 sends nothing. The first drag reports 26, counted from 104 and not from
        // the press at 100, so the 4 pixels below the threshold are not made up. The click still
        // comes, since the release is over the same pad, and it falls between up and end.
        Assert.Equal(["down", "begin", "drag 26,0 at 130,100", "drag 20,10 at 150,110", "up", "click", "end"], rec.Events);
    }

    [Fact]
    public void ScriptedDragSendsTheWholeDeltaOnceAndIsRefusedWithoutAHandler()
    {
        var f = new UIFixture();
        var hud = f.Canvas("Hud");
        var pad = UIFixture.Box("TouchPanel", hud, 0, 0, 400, 400);
        pad.AddComponent<Image>();
        var rec = pad.AddComponent<Recorder>();
        var plain = UIFixture.Box("Plain", hud, 500, 0, 10, 10);
        plain.AddComponent<Image>();

        // A scripted drag starts at the centre of the pad, (200, 200), so it ends at (230, 240).
        // Unlike a pointer drag it sends end before up, and no click.
        Assert.True(f.UI.Drag(pad, new Vector2(30, 40), out _));
        Assert.Equal(["down", "begin", "drag 30,40 at 230,240", "end", "up"], rec.Events);
        Assert.False(f.UI.Drag(plain, new Vector2(5, 0), out var reason));
        Assert.Equal("no drag handler", reason);
    }

    /// <summary>
    /// The track runs from x 100 to 300, so 200 pixels cover the whole range from min to max.
    /// </summary>
    private static Slider MakeSlider(UIFixture f, float min, float max, bool whole, List<float> changes)
    {
        var go = UIFixture.Box("Volume", f.Canvas("Settings"), 100, 100, 200, 20);
        go.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.OnValueChanged.AddListener(changes.Add);
        return slider;
    }

    [Theory]
    [InlineData(0f, 1f, false, 250f, 0.75f)]
    [InlineData(0f, 10f, true, 213f, 6f)]
    [InlineData(0f, 1f, false, 900f, 1f)]
    public void DraggingASliderSetsItsValueAndReportsEachChange(float min, float max, bool whole, float releaseX, float expected)
    {
        var f = new UIFixture();
        var changes = new List<float>();
        var slider = MakeSlider(f, min, max, whole, changes);
        f.Step();

        // Releasing at 250 gives 150 / 200 = 0.75. At 213 the share is 0.565, which is 5.65 of 10
        // and rounds to 6. At 900 the pointer is past the end and the value is held at the
        // maximum.
        f.DragThrough(new Vector2(100, 110), new Vector2(releaseX, 110));

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, changes[^1], 3);
        // No value may be reported twice, so the release at the last point must not raise another
        // change.
        Assert.Equal(changes.Distinct().Count(), changes.Count);
    }

    [Fact]
    public void ScriptedSliderDragStartsAtTheKnobAndALockedSliderStays()
    {
        var f = new UIFixture();
        var changes = new List<float>();
        var slider = MakeSlider(f, 0f, 1f, false, changes);
        slider.SetValueWithoutNotify(0.5f);

        // The knob stands at x 200 for a value of 0.5, so 50 pixels lead to 250 and 0.75. Starting
        // from the left end would give 0.25.
        Assert.True(f.UI.Drag(slider.GameObject, new Vector2(50, 0)));
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal([0.75f], changes);

        slider.Interactable = false;
        Assert.False(f.UI.Drag(slider.GameObject, new Vector2(-100, 0), out var reason));
        Assert.Equal("not interactable", reason);
        // On an unlocked slider this pointer drag would end at 20 / 200 = 0.1.
        f.DragThrough(new Vector2(100, 110), new Vector2(120, 110));
        Assert.Equal(0.75f, slider.Value, 3);
    }
}
