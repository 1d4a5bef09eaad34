using System.Numerics;
using FireRescue.Engine.UI;
using FireRescue.Game.Ads;
using FireRescue.Game.Platform;
using FireRescue.Game.ServiceLayer;
using FireRescue.Tests.Game;

namespace FireRescue.Tests.Ads;

/// <summary>The banner the mission start shows stays up over the objective panel, clear of its title and its button.</summary>
[Collection("game")]
public class BannerPlaceTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(2560, 600)] // a wide, low window: centred, the card's title came under the banner
    public void TheBannerShowsOverTheObjectivePanelWithoutCoveringItsTitleOrButton(int width, int height)
    {
        var f = Mission.Start(19, before: g =>
        {
            AdsManager.instance = null;
            g.Store.SetString(ConsentKeys.consent_status, ConsentKeys.Obtained);
            g.Runtime.Platform.AdNetwork.LatencySeconds = 0.2f;
            g.Runtime.UI.ScreenSize = new Vector2(width, height);
            AdsSetup.Spawn(g.Runtime.Scenes.Active);
            g.Step(0.5);
        });
        f.Until(() => f.Shown("BannerAd"), 5, "the banner");
        f.Step(0.1);

        Assert.True(f.Shown("ObjectivePanel"));
        Assert.True(f.Shown("BannerBackImage"), "the banner's backdrop is shown with it");
        var banner = new[] { Rect(f, "BannerAd"), Rect(f, "BannerBackImage") };
        var card = Rect(f, "ObjectivePanel", "Card");
        foreach (var part in new[] { "Title", "TitleIcon", "ObjectiveMessg", "ObjectiveClsoe" })
        {
            UIRect r = Rect(f, "ObjectivePanel", part);
            Assert.All(banner, b => Assert.False(Overlap(r, b), $"{width}x{height}: the banner {b} covers {part} at {r}"));
        }
        Assert.True(card.Y + card.Height <= height, $"{width}x{height}: the card {card} runs off the bottom");

        // The HUD's top corners stay clear too: on a narrow window the banner slides right of the counters,
        // short of the corner buttons; where there is room it stays in the middle.
        foreach (var part in new[] { "ClockPill", "FirePill", "InjuredPill", "GamePause" })
        {
            UIRect r = Rect(f, part);
            Assert.All(banner, b => Assert.False(Overlap(r, b), $"{width}x{height}: the banner {b} covers {part} at {r}"));
        }
        if (width >= 1280)
        {
            var b = Rect(f, "BannerAd");
            Assert.InRange(b.X + b.Width / 2f, width / 2f - 1f, width / 2f + 1f);
        }
    }

    private static UIRect Rect(GameFixture f, string name) => f.Runtime.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;

    private static UIRect Rect(GameFixture f, string root, string name) =>
        f.Runtime.Find(root)!.GetComponentsInChildren<RectTransform>(false).First(r => r.GameObject.Name == name).ScreenRect;

    private static bool Overlap(UIRect a, UIRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
