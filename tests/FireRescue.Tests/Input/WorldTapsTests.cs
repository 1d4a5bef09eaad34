/*
 * Builds a scene with a camera, a box and a small button drawn over part of the box, then plays
 * pointer presses on it. A press and release at one spot should reach the box's components through
 * OnTapped, while a drag or a press on the button should not. View makes the scene and runs one
 * frame, and Press plays one press and release. The second test uses the same path to break a
 * prop.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.World;

namespace FireRescue.Tests.Input;

/// <summary>A camera looking along +z at a box 10 m ahead, the middle of a 1280×720 screen on the box.</summary>
[Collection("game")]
public class WorldTapsTests
{
    private sealed class TapCounter : Component
    {
        public int Taps;
        protected override void OnTapped() => Taps++;
    }

    private static readonly Vector2 Middle = new(640, 360);

    private static (Runtime Runtime, GameObject Box) View()
    {
        var runtime = new Runtime(new RuntimeOptions { ThrowOnHookException = true, Log = _ => { } });
        // Filled in by the scene callback, which runs during LoadImmediately, so it must not be
        // used before that call.
        GameObject box = null!;
        runtime.Scenes.Register("View", scene =>
        {
            var cam = scene.CreateObject("Camera");
            cam.Transform.Position = new Vector3(0, 1, -10);
            cam.AddComponent<Camera>();
            box = scene.CreateObject("Box");
            box.Transform.Position = new Vector3(0, 1, 0);
            box.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var button = new GameObject("Button", canvas.Transform);
            var rt = RectTransform.Of(button);
            // A small button over the box's right half.
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
            // The button's centre is 40 to the right of the screen's middle and it is 40 wide, so
            // it covers x from 660 to 700. The middle at 640 stays free.
            rt.AnchoredPosition = new Vector2(40, 0);
            rt.SizeDelta = new Vector2(40, 40);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
        });
        runtime.Scenes.LoadImmediately("View");
        _ = runtime.Taps;
        runtime.Step(1 / 60.0);
        return (runtime, box);
    }

    /// <summary>
    /// Without releaseAt the pointer is let go where it went down. With sameFrame no step runs in
    /// between, so press and release both fall into one frame, as with a very quick tap.
    /// </summary>
    private static void Press(Runtime r, Vector2 at, Vector2? releaseAt = null, bool sameFrame = false)
    {
        r.Input.SetPointer(at, true);
        if (!sameFrame) r.Step(1 / 60.0);
        r.Input.SetPointer(releaseAt ?? at, false);
        r.Step(1 / 60.0);
    }

    [Fact]
    public void ATapOnTheViewReachesTheColliderItLandsOn_ADragOrAPressOnAWidgetDoesNot()
    {
        var (r, box) = View();
        var counter = box.AddComponent<TapCounter>();
        Press(r, Middle);
        Assert.Equal(1, counter.Taps);
        Press(r, Middle, sameFrame: true);
        Assert.Equal(2, counter.Taps);
        // Released 60 pixels away, this counts as a drag. The count stays at 2 here and for the
        // next press, which lands on the button's centre.
        Press(r, Middle, Middle + new Vector2(60, 0));
        Assert.Equal(2, counter.Taps);
        Press(r, Middle + new Vector2(40, 0));
        Assert.Equal(2, counter.Taps);
        // The mirror point at x 600 is still over the box but clear of the button, which shows
        // that the button, not the distance from the middle, stopped the press before.
        Press(r, Middle + new Vector2(-40, 0));
        Assert.Equal(3, counter.Taps);
        // A tap that meets no collider clears LastTapped; it does not keep the box from the tap
        // before.
        Press(r, new Vector2(1200, 100));
        Assert.Null(r.Taps.LastTapped);
    }

    [Fact]
    public void APropThatBreaksByClickBreaksOnTheFirstTapOnly()
    {
        var (r, box) = View();
        var chunk = new GameObject("Chunk", box.Transform);
        chunk.SetActive(false);
        var d = box.AddComponent<destruction>();
        d.AutoDestroy = false;
        d.DestroyAftertime = false;
        d.BreakByClick = true;
        d.Chunks = [chunk];
        // Gives the component just added a frame of its own before the press arrives.
        r.Step(1 / 60.0);
        Press(r, Middle);
        Assert.True(d.IsCrushed);
        Assert.True(chunk.ActiveSelf);
        // Breaking clears the click flag and switches the collider off, so a further tap has
        // neither anything to hit nor leave to break it.
        Assert.False(d.BreakByClick);
        Assert.False(box.GetComponent<BoxCollider>()!.Enabled);
    }
}
