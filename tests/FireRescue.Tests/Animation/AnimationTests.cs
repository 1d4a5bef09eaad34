/*
 * Tests the Animation component by loading a small scene into an EngineFixture, letting seconds
 * pass and reading back the transforms, opacity and active flags the clip writes. Slide and Make
 * build the shared case, a clip on the root that moves a grandchild found by the path "Arm/Hand".
 * Expected values come from linear curves, so position follows directly from elapsed game time.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Tests.Core;
using Anim = FireRescue.Engine.Animation.Animation;

namespace FireRescue.Tests.Animation;

/// <summary>An interface widget stand-in with an opacity.</summary>
public sealed class FadeImage : Component, IAlphaTarget
{
    /// <summary>
    /// Starts opaque, so an alpha of 0 right after Play proves that the clip wrote it.
    /// </summary>
    public float Alpha { get; set; } = 1f;
}

public class AnimationTests
{
    /// <summary>
    /// Moves X from 0 to 10 in one second, so X is ten times the clip time.
    /// </summary>
    private static AnimationClip Slide(string name = "slide", AnimationWrapMode wrap = AnimationWrapMode.Once) =>
        new AnimationClip(name, wrap).SetCurve("Arm/Hand", ClipProperty.LocalPositionX, AnimationCurve.Linear(0, 0, 1, 10));

    /// <summary>
    /// The scene callback fills the captured variables, so anim and hand are set only because Load
    /// runs it before the return.
    /// </summary>
    private static (EngineFixture f, Anim anim, Transform hand) Make(AnimationClip clip, bool auto = true)
    {
        Anim anim = null!;
        Transform hand = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            var root = s.CreateObject("Root");
            var arm = new GameObject("Arm", root.Transform);
            hand = new GameObject("Hand", arm.Transform).Transform;
            // The clip has no Y curve; the 3 is there to show whether playing overwrites other
            // axes.
            hand.LocalPosition = new Vector3(0, 3, 0);
            anim = root.AddComponent<Anim>();
            anim.Clip = clip;
            anim.PlayAutomatically = auto;
        }).Load("S");
        return (f, anim, hand);
    }

    [Fact]
    public void PlaysAutomaticallyOnAChildPathAndStopsOnTheLastPose()
    {
        var (f, anim, hand) = Make(Slide());
        Assert.True(anim.IsPlaying);
        f.Seconds(0.5);
        Assert.Equal(5f, hand.LocalPosition.X, 1);
        Assert.Equal(3f, hand.LocalPosition.Y);   // axes without a curve keep their value
        f.Seconds(1);
        Assert.False(anim.IsPlaying);
        Assert.Equal(10f, hand.LocalPosition.X);
    }

    /// <summary>
    /// All cases run 1.25 s of a 1 s clip. Loop wraps to 0.25 s and gives 2.5, PingPong runs back
    /// to 0.75 s and gives 7.5. ClampForever and Once both rest at 10, but only Once stops playing.
    /// </summary>
    [Theory]
    [InlineData(AnimationWrapMode.Loop, 2.5f, true)]
    [InlineData(AnimationWrapMode.PingPong, 7.5f, true)]
    [InlineData(AnimationWrapMode.ClampForever, 10f, true)]
    [InlineData(AnimationWrapMode.Once, 10f, false)]
    public void WrapModesPastTheEnd(AnimationWrapMode wrap, float expectedX, bool stillPlaying)
    {
        var (f, anim, hand) = Make(Slide(wrap: wrap));
        f.Seconds(1.25);
        Assert.Equal(expectedX, hand.LocalPosition.X, 1);
        Assert.Equal(stillPlaying, anim.IsPlaying);
    }

    [Fact]
    public void StandsStillWhileTheGameIsPaused()
    {
        var (f, anim, hand) = Make(Slide());
        f.Seconds(0.25);
        float x = hand.LocalPosition.X;
        f.Runtime.Time.TimeScale = 0;
        f.Seconds(1);
        Assert.Equal(x, hand.LocalPosition.X);
        // Paused time holds the clip in place without ending it, so IsPlaying stays true.
        Assert.True(anim.IsPlaying);
    }

    [Fact]
    public void TheClipStartedLastIsTheOnePlaying()
    {
        var (f, anim, _) = Make(Slide(), auto: false);
        anim.AddClip(new AnimationClip("FaderIn").SetCurve(ClipProperty.LocalScaleX, AnimationCurve.Linear(0, 0, 0.5f, 1)));
        anim.AddClip(new AnimationClip("FaderOut").SetCurve(ClipProperty.LocalScaleX, AnimationCurve.Linear(0, 1, 0.5f, 0)));
        Assert.False(anim.IsPlaying);
        Assert.True(anim.Play("FaderIn"));
        Assert.True(anim.Play("FaderOut"));
        // An unknown name returns false and leaves the running clip alone, as the next check
        // shows.
        Assert.False(anim.Play("NoSuchClip"));
        Assert.True(anim.IsPlayingClip("FaderOut"));
        Assert.False(anim.IsPlayingClip("FaderIn"));
        f.Seconds(0.25);
        Assert.Equal(0.5f, anim.Transform.LocalScale.X, 1);
    }

    [Fact]
    public void DrivesAlphaWidgetsAndActiveFlags()
    {
        FadeImage image = null!;
        GameObject badge = null!;
        Anim anim = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            var root = s.CreateObject("Fader");
            image = root.AddComponent<FadeImage>();
            badge = new GameObject("Badge", root.Transform);
            anim = root.AddComponent<Anim>();
            anim.PlayAutomatically = false;
            anim.AddClip(new AnimationClip("FaderIn")
                .SetCurve(ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 0.5f, 1))
                .SetCurve("Badge", ClipProperty.Active, AnimationCurve.StepPoints((0, 0), (0.3f, 1))));
        }).Load("S");
        anim.Play("FaderIn");
        // No frame has run yet: Play itself applies the pose at time 0, which also switches the
        // badge off.
        Assert.Equal(0f, image.Alpha);
        Assert.False(badge.ActiveSelf);
        f.Seconds(0.25);
        Assert.Equal(0.5f, image.Alpha, 1);
        f.Seconds(0.25);
        Assert.Equal(1f, image.Alpha);
        // The step curve turned to 1 at 0.3 s. The badge was inactive until then, so the clip must
        // keep driving objects that are switched off.
        Assert.True(badge.ActiveSelf);
    }

    [Fact]
    public void DisablingStopsAndReEnablingPlaysTheDefaultClipAgain()
    {
        // A looping clip cannot end by itself, so only the disabling can explain that playing
        // stops.
        var (f, anim, hand) = Make(Slide(wrap: AnimationWrapMode.Loop));
        f.Seconds(0.5);
        anim.Enabled = false;
        Assert.False(anim.IsPlaying);
        float held = hand.LocalPosition.X;
        f.Seconds(0.3);
        Assert.Equal(held, hand.LocalPosition.X);
        anim.Enabled = true;
        Assert.True(anim.IsPlaying);
        // Enabling writes the first pose at once, before any frame; playback starts over and does
        // not resume from the held position.
        Assert.Equal(0f, hand.LocalPosition.X);
    }

    [Fact]
    public void CopiesOfATemplateAnimateTheirOwnChildren()
    {
        var template = new GameObject("T");
        var child = new GameObject("Arm", template.Transform);
        new GameObject("Hand", child.Transform);
        var anim = template.AddComponent<Anim>();
        anim.Clip = Slide();
        var f = new EngineFixture().Scene("S", _ => { }).Load("S");
        // The copies start 0.5 s apart. At the end a has played 0.75 s and stands at 7.5, b has
        // played 0.25 s and stands at 2.5. Shared targets or a shared clock would give both the
        // same X.
        var a = f.Runtime.Instantiate(template);
        f.Seconds(0.5);
        var b = f.Runtime.Instantiate(template);
        f.Seconds(0.25);
        Assert.Equal(7.5f, a.Transform.Find("Arm/Hand")!.LocalPosition.X, 1);
        Assert.Equal(2.5f, b.Transform.Find("Arm/Hand")!.LocalPosition.X, 1);
        // The template was never put into the scene, and animating its copies must not move its
        // own hand.
        Assert.Equal(0f, template.Transform.Find("Arm/Hand")!.LocalPosition.X);
    }
}
