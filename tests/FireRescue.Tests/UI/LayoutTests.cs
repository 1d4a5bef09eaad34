/*
 * Checks where rectangles land on screen and in what order widgets are drawn. Each test sets
 * anchors, scale or sorting first and then runs a frame, because the results read afterwards,
 * ScreenRect and DrawList, are those of that frame. Expected rectangles are in screen pixels,
 * while positions and sizes are given in reference units and multiplied by the canvas scale.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;

namespace FireRescue.Tests.UI;

public class LayoutTests
{
    // Reference 1280 x 720; 1920 x 1080 scales by 1.5; 1280 x 1024 blends width (1) and height (1.42) to their geometric mean 1.19.
    [Theory]
    // A fixed box 20 units in from the bottom-right corner.
    [InlineData(1280, 720, 1, 1, 1, 1, 1, 1, -20, -20, 200, 80, 1060, 620, 200, 80)]
    [InlineData(1920, 1080, 1, 1, 1, 1, 1, 1, -20, -20, 200, 80, 1590, 930, 300, 120)]
    // A strip across the top half, inset 20 units on each side.
    [InlineData(1280, 720, 0, 0, 1, 0.5f, 0.5f, 0.5f, 0, 0, -40, 0, 20, 0, 1240, 360)]
    [InlineData(1920, 1080, 0, 0, 1, 0.5f, 0.5f, 0.5f, 0, 0, -40, 0, 30, 0, 1860, 540)]
    // A centred box moved 100 units down.
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 100, 400, 200, 440, 360, 400, 200)]
    [InlineData(1920, 1080, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 100, 400, 200, 660, 540, 600, 300)]
    [InlineData(1280, 1024, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 100, 400, 200, 401.5f, 512f, 477.0f, 238.5f)]
    public void AnchorsLayOutForTheScreenSize(float sw, float sh, float minX, float minY, float maxX, float maxY,
        float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var f = new UIFixture();
        var rt = new GameObject("Box", f.Canvas("Hud").Transform).AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        f.UI.ScreenSize = new Vector2(sw, sh);

        f.Step();

        // For the corner box at 1920 x 1080, the size becomes 300 x 120 and the inset 30, so x is
        // 1920 - 30 - 300 = 1590 and y is 1080 - 30 - 120 = 930. Where the anchors span the width,
        // the size is added to that span: 1280 - 40 = 1240.
        var r = rt.ScreenRect;
        Assert.Equal(new[] { x, y, w, h }, new[] { r.X, r.Y, r.Width, r.Height }, (a, b) => MathF.Abs(a - b) < 0.1f);
    }

    [Fact]
    public void ChildrenAnchorToTheirParentAndScaleWithIt()
    {
        var f = new UIFixture();
        f.UI.ScreenSize = new Vector2(1920, 1080);
        var panel = UIFixture.Box("Panel", f.Canvas("Hud"), 100, 100, 400, 200);
        var icon = new GameObject("Icon", panel.Transform).AddComponent<RectTransform>();
        // The corner given first serves as both anchor and pivot, so the icon's own top-right
        // corner sits 10 units in from the panel's.
        icon.Place(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(40, 40));
        var label = new GameObject("Label", panel.Transform).AddComponent<Text>();
        label.RectTransform.Stretch(10, 10, 10, 10);
        f.Step();
        // At scale 1.5 the panel is 600 x 300 at (150, 150). The label loses 15 pixels on each
        // side, leaving 570 x 270.
        Assert.Equal(new UIRect(150 + 600 - 15 - 60, 150 + 15, 60, 60), icon.ScreenRect);
        Assert.Equal(new UIRect(165, 165, 570, 270), label.RectTransform.ScreenRect);

        // A pop of the panel's scale grows it about its pivot (its top-left corner) and everything inside.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        f.Step();
        Assert.Equal(new UIRect(150, 150, 1200, 600), panel.GetComponent<RectTransform>()!.ScreenRect);
        Assert.Equal(new UIRect(150 + 1200 - 30 - 120, 150 + 30, 120, 120), icon.ScreenRect);
        // The canvas scale of 1.5 times the panel's 2.
        Assert.Equal(3f, icon.Scale);
    }

    [Fact]
    public void TheDrawListFollowsSortingThenHierarchyWithAlphaAndStateTint()
    {
        var f = new UIFixture();
        // The canvases are created out of sorting order, so creation order alone would give the
        // wrong list.
        var front = f.Canvas("Front", sortingOrder: 2);
        var back = f.Canvas("Back", sortingOrder: -1);
        var middle = f.Canvas("Middle");
        UIFixture.Box("FrontPicture", front, 0, 0, 10, 10).AddComponent<Image>();
        var faded = UIFixture.Box("Faded", back, 0, 0, 10, 10);
        // The group's alpha multiplies the image's own: 0.5 x 200 = 100.
        faded.AddComponent<CanvasGroup>().Alpha = 0.5f;
        faded.AddComponent<Image>().Color = new Color(255, 255, 255, 200);
        // A disabled image must leave no entry in the draw list at all.
        UIFixture.Box("Gone", back, 0, 0, 10, 10).AddComponent<Image>().Enabled = false;
        var locked = UIFixture.Button("Locked", middle, 0, 0, 10, 10);
        locked.Interactable = false;
        // The caption sits under the locked button yet reports the Normal state, because the
        // disabled state and its tint go to the button's own image and are not handed down to
        // child widgets.
        new GameObject("Caption", locked.Transform).AddComponent<Text>();
        f.Step();

        var items = f.UI.DrawList;
        Assert.Equal(["Faded", "Locked", "Caption", "FrontPicture"], items.Select(i => i.Widget.Name));
        Assert.Equal(["Back", "Middle", "Front"], f.UI.Canvases.Select(c => c.Name));
        Assert.Equal(100, items[0].Color.A);
        Assert.Equal(SelectionState.Disabled, items[1].State);
        Assert.Equal(locked.DisabledColor, items[1].Color);
        Assert.Equal(SelectionState.Normal, items[2].State);
    }
}
