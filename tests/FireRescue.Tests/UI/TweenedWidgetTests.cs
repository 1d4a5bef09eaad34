/*
 * Runs two tweens on one object, a slide of its rectangle and a fade of its group, and checks that
 * layout and drawing pick up the results.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Tweens;
using FireRescue.Engine.UI;

namespace FireRescue.Tests.UI;

public class TweenedWidgetTests
{
    [Fact]
    public void TweensSlideARectAndFadeAGroupAndLayoutFollows()
    {
        var f = new UIFixture();
        var content = UIFixture.Box("LevelContent", f.Canvas("Menu"), 0, 0, 100, 100);
        var group = content.AddComponent<CanvasGroup>();
        content.AddComponent<Image>();
        var slide = content.AddComponent<Tween>();
        slide.Property = TweenProperty.AnchoredPosition;
        slide.To = new Vector3(-600, 0, 0);
        slide.Duration = 0.05f;
        slide.Ease = Ease.Linear;
        var fade = content.AddComponent<Tween>();
        fade.Property = TweenProperty.Alpha;
        // No end value is set, and the fade finishes at 0.
        fade.From = Vector3.One;
        fade.Duration = 0.05f;

        // Six frames last 0.1 s, twice the tween duration, so both have finished.
        f.Step(6);

        Assert.Equal(-600f, content.GetComponent<RectTransform>()!.ScreenRect.X, 2);
        Assert.Equal(0f, group.Alpha);
        Assert.Empty(f.UI.DrawList);
    }
}
