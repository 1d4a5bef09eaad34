/*
 * Checks that a button copied from a template calls the handler on its own copy. The listener is
 * bound to the template's Counter, so Instantiate has to point it at the Counter of each new
 * object. Pressing one copy must leave the other copy and the template at zero.
 */
using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Tests.UI;

public class TemplateWidgetTests
{
    private sealed class Counter : Component
    {
        public int Clicks;
        public void Count() => Clicks++;
    }

    [Fact]
    public void CopiesOfATemplateButtonCallTheirOwnHandlers()
    {
        var f = new UIFixture();
        var template = new GameObject("LevelButton");
        template.AddComponent<RectTransform>();
        var counter = template.AddComponent<Counter>();
        var button = template.AddComponent<Button>();
        button.OnClick.AddListener(counter.Count);
        var hud = f.Canvas("Levels");

        var first = f.Runtime.Instantiate(template, hud.Transform);
        var second = f.Runtime.Instantiate(template, hud.Transform);
        second.GetComponent<Button>()!.OnClick.AddListener(() => { });
        Assert.True(f.UI.Press(first, out _));

        Assert.Equal(1, first.GetComponent<Counter>()!.Clicks);
        Assert.Equal(0, second.GetComponent<Counter>()!.Clicks);
        Assert.Equal(0, counter.Clicks);
        // The listener added to the second copy must not show up here, which proves the copies do
        // not share the template's event.
        Assert.Equal(1, button.OnClick.ListenerCount);
    }
}
