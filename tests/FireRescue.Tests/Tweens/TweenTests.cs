/*
 * Tests tweens inside a running engine and the easing curves on their own. Most tests build a
 * scene through EngineFixture, load it, advance simulated time with Seconds and read the moved
 * property. Slide gives them a common tween whose X is ten times the seconds played, so expected
 * positions can be worked out by hand. Restart, Pause and Play go through the runtime's Tweens and
 * pick tweens by id. Comparisons in mid-flight round to one decimal, while resting values are
 * mostly compared exactly.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Tweens;
using FireRescue.Tests.Animation;
using FireRescue.Tests.Core;

namespace FireRescue.Tests.Tweens;

/// <summary>An interface widget stand-in placed by an anchored position.</summary>
public sealed class Panel : Component, IAnchoredTarget
{
    public Vector2 AnchoredPosition { get; set; }
}

public class TweenTests
{
    /// <summary>
    /// Goes from 0 to 10 in one second at an even pace. Callers change further settings inside the
    /// scene callback, before the tween first runs.
    /// </summary>
    private static Tween Slide(Scene s, string name, string id = "1", bool active = true) 
    {
        var go = s.CreateObject(name);
        go.SetActive(active);
        var t = go.AddComponent<Tween>();
        t.Id = id;
        t.From = Vector3.Zero;
        t.To = new Vector3(10, 0, 0);
        t.Duration = 1f;
        t.Ease = Ease.Linear;
        return t;
    }

    [Fact]
    public void MovesAfterItsDelayAndFinishesOnTheEndValue()
    {
        Tween t = null!;
        int completed = 0;
        var f = new EngineFixture().Scene("S", s =>
        {
            t = Slide(s, "A");
            t.Delay = 0.5f;
            t.OnComplete = () => completed++;
        }).Load("S");
        Assert.Equal(Vector3.Zero, t.Transform.LocalPosition);
        f.Seconds(0.5);
        // The half second so far was all delay, so the movement only starts now.
        Assert.Equal(0f, t.Transform.LocalPosition.X, 1);
        f.Seconds(0.5);
        Assert.Equal(5f, t.Transform.LocalPosition.X, 1);
        f.Seconds(1);
        // Compared without tolerance: the tween must land on To itself and not on the last step
        // before it. Delay and duration end at 1.5 seconds, and 2 have passed.
        Assert.Equal(10f, t.Transform.LocalPosition.X);
        Assert.True(t.IsComplete);
        Assert.False(t.IsPlaying);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void RestartByIdReachesEveryTweenOfThatId()
    {
        Tween a = null!, hidden = null!, other = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            a = Slide(s, "A");
            hidden = Slide(s, "Hidden");
            other = Slide(s, "Other", id: "2");
        }).Load("S");
        f.Seconds(2);
        hidden.GameObject.SetActive(false);

        // Counts the hidden tween too: being inactive does not keep it from being found and reset.
        // "Other" has a different id and stays at 10.
        Assert.Equal(2, f.Runtime.Tweens.Restart("1"));
        Assert.Equal(0, f.Runtime.Tweens.Restart("none"));
        // No frame has run since Restart, so the reset to From happens inside the call.
        Assert.Equal(0f, a.Transform.LocalPosition.X);
        Assert.Equal(10f, other.Transform.LocalPosition.X);
        f.Seconds(0.5);
        Assert.Equal(5f, a.Transform.LocalPosition.X, 1);
        // A hidden tween was reset but only moves once shown.
        Assert.Equal(0f, hidden.Transform.LocalPosition.X);
        hidden.GameObject.SetActive(true);
        f.Seconds(0.5);
        Assert.Equal(5f, hidden.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void PauseAndPlayById()
    {
        Tween a = null!;
        var f = new EngineFixture().Scene("S", s => a = Slide(s, "A")).Load("S");
        f.Seconds(0.25);
        f.Runtime.Tweens.Pause("1");
        f.Seconds(0.5);
        // Still the 2.5 reached after a quarter second; the paused half second does not count, so
        // a further quarter after Play gives 5.
        Assert.Equal(2.5f, a.Transform.LocalPosition.X, 1);
        f.Runtime.Tweens.Play("1");
        f.Seconds(0.25);
        Assert.Equal(5f, a.Transform.LocalPosition.X, 1);
    }

    /// <summary>
    /// One round lasts a second, so 1.25 seconds is a quarter into round two: Restart gives 2.5,
    /// while Yoyo runs back from 10 to 7.5. At 11.25 seconds eleven rounds are done and the
    /// twelfth, an even one, is a quarter of its way back.
    /// </summary>
    [Theory]
    [InlineData(TweenLoopType.Restart, 2, 1.25, 2.5f, true)]
    [InlineData(TweenLoopType.Yoyo, 2, 1.25, 7.5f, true)]
    [InlineData(TweenLoopType.Yoyo, 2, 3.0, 0f, false)]      // an even number of yoyo rounds ends at the start
    [InlineData(TweenLoopType.Restart, 2, 3.0, 10f, false)]
    [InlineData(TweenLoopType.Yoyo, -1, 11.25, 7.5f, true)] // for ever: the twelfth round runs back
    public void Loops(TweenLoopType type, int loops, double seconds, float expectedX, bool playing)
    {
        Tween a = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            a = Slide(s, "A");
            a.Loops = loops;
            a.LoopType = type;
        }).Load("S");
        f.Seconds(seconds);
        Assert.Equal(expectedX, a.Transform.LocalPosition.X, 1);
        Assert.Equal(playing, a.IsPlaying);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void OnlyTweensThatIgnoreTimeScaleMoveInAPausedGame(bool ignore, float expectedX)
    {
        Tween a = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            a = Slide(s, "A");
            a.IgnoreTimeScale = ignore;
        }).Load("S");
        // Set after loading, so the tween is already under way when game time stops. One that
        // ignores the scale still covers 10 * 0.5 = 5.
        f.Runtime.Time.TimeScale = 0;
        f.Seconds(0.5);
        Assert.Equal(expectedX, a.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void DrivesAlphaAndAnchoredPositionThroughTheWidgetInterfaces()
    {
        FadeImage image = null!;
        Panel panel = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            var go = s.CreateObject("Content");
            image = go.AddComponent<FadeImage>();
            panel = go.AddComponent<Panel>();
            var fade = go.AddComponent<Tween>();
            // Alpha is driven by the X component of From and To; the anchored position below moves
            // along Y.
            fade.Property = TweenProperty.Alpha;
            fade.From = new Vector3(1, 0, 0);
            fade.To = Vector3.Zero;
            fade.Ease = Ease.Linear;
            var slide = go.AddComponent<Tween>();
            slide.Property = TweenProperty.AnchoredPosition;
            slide.From = new Vector3(0, -200, 0);
            slide.To = new Vector3(0, 100, 0);
            slide.Ease = Ease.Linear;
        }).Load("S");
        // No duration was set, so these numbers rely on a default of one second: alpha is half way
        // from 1 to 0, and Y is -200 + 300 * 0.5 = -50.
        f.Seconds(0.5);
        Assert.Equal(0.5f, image.Alpha, 1);
        Assert.Equal(-50f, panel.AnchoredPosition.Y, 0);
    }

    [Fact]
    public void RestartOnEnablePlaysAgainEachTimeTheObjectIsShown()
    {
        Tween a = null!, once = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            a = Slide(s, "A");
            a.RestartOnEnable = true;
            once = Slide(s, "B");
        }).Load("S");
        // Long enough for both to finish at 10, so any reset below must come from showing the
        // object again.
        f.Seconds(2);
        a.GameObject.SetActive(false);
        once.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        once.GameObject.SetActive(true);
        // Checked with no frame in between: enabling the object already puts the tween back at its
        // start, while the other keeps its end value.
        Assert.Equal(0f, a.Transform.LocalPosition.X);
        Assert.Equal(10f, once.Transform.LocalPosition.X);
    }

    /// <summary>
    /// By hand: InQuad is 0.5 squared, or 0.25; OutQuad is 1 - 0.25 = 0.75; InOutQuad in its first
    /// half is 2 * 0.25 squared, or 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    public void EaseShapes(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
        // Whatever its shape, a curve has to start at 0 and end at 1, or a tween would miss its
        // From or To.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void OutBackOvershootsThenSettles()
    {
        float peak = 0;
        // Samples the curve in steps of a hundredth. Adding 0.01 repeatedly gathers rounding error
        // and may not hit 1 exactly, so the end point is evaluated separately below.
        for (float t = 0; t <= 1; t += 0.01f) peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, t));
        // The curve must pass its target by 5 to 15 percent; a peak of 1 would mean no overshoot.
        Assert.InRange(peak, 1.05f, 1.15f);
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBack, 1f), 5);
    }
}
