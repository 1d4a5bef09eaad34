/*
 * Keeps the appearance store and the daily reward calendar open together in a small scene and
 * checks that two seconds of frames allocate no managed memory.
 */
using FireRescue.Game.Content;
using FireRescue.Game.Menu;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Menu;
using FireRescue.Tests.Core;
using FireRescue.Tests.Game;

namespace FireRescue.Tests.Menu;

[Collection(AllocationCollection.Name)]
public class StoreAllocationTests
{
    [Fact]
    public void TheOpenStoreAndCalendarAllocateNothingPerFrame()
    {
        var f = new GameFixture().Register("Menu", s =>
        {
            var canvas = UiKit.Canvas(s, "MenuCanvas");
            AppearancePanel.Build(s, canvas.Transform, GameContent.Shipped, out _);
            CalendarPanel.Build(UiKit.Canvas(s, "RewardCanvas", 10).Transform, GameContent.Shipped);
        }).Load("Menu").Step(0.1);
        // The items are prepared before the panel is shown, and one is selected, so its preview is
        // running too.
        f.Runtime.FindObjectOfType<AppearanceScript>()!.CheckAppearanceItems();
        f.Runtime.Find("MenuCanvas")!.Transform.FindDeep(AppearancePanel.PanelName)!.GameObject.SetActive(true);
        f.Press("ExtinguisherBtn").Press("Extinguisher2");
        Rewards.ShowDailyRewardPanel();
        // These two seconds take the one-time allocations of opening both panels out of the
        // measurement.
        f.Step(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
