using FireRescue.Game.Ads;
using FireRescue.Game.Platform;

namespace FireRescue.Tests.Ads;

[Collection("game")]
public class AdSoakTests
{
    /// <summary>
    /// Ten minutes of screens asking for ads the way the game does, at random, against a network that fills half
    /// the loads, fails a third of the shows, and sometimes goes offline: every continuation a screen passed runs
    /// exactly once, and when the asking stops nothing is left over the game.
    /// </summary>
    [Fact]
    public void TenMinutesOfHalfFilledFlakyAdsRunEveryContinuationExactlyOnce()
    {
        var f = new AdsFixture();
        f.Settings.Apply("fill", "0.5");
        f.Settings.Apply("fail-show", "0.3");
        f.Settings.Apply("auto-close");
        f.Ads.usingMREC = true;
        f.Remote("show_mrec_ad", "true");
        var random = new Random(15);
        var calls = new Dictionary<int, int>();
        int asked = 0;
        Action Continuation()
        {
            int id = asked++;
            calls[id] = 0;
            return () => calls[id]++;
        }

        for (double t = 0; t < 600; )
        {
            double pause = 0.2 + random.NextDouble() * 4;
            f.Step(pause);
            t += pause;
            switch (random.Next(10))
            {
                case 0 or 1 or 2: f.Ads.ShowInterstitialAfterBuffer(random.Next(2) == 0, Continuation(), 0.5f); break;
                case 3: f.Runtime.Platform.StartLenghtLoadingPanel(Continuation()); break;
                case 4 or 5: f.Ads.FetchAndCheckRewardedAd(RewardIds.All[random.Next(RewardIds.All.Count - 1)]); break;
                case 6: if (random.Next(2) == 0) f.Ads.ShowBanner(); else f.Ads.HideBanner(); break;
                case 7: if (random.Next(2) == 0) f.Ads.ShowMREC(); else f.Ads.HideMREC(); break;
                case 8: f.Device.RaisePaused(false); break;
                default: f.Device.IsNetworkReachable = random.Next(4) != 0; break;
            }
            if (f.Shown("RewardedAdloadingAdPanelCloseBtn") && random.Next(2) == 0) f.Press("RewardedAdloadingAdPanelCloseBtn");
            if (f.Shown("AppOpenAdloadingAdPanelCloseBtn")) f.Press("AppOpenAdloadingAdPanelCloseBtn");
        }
        f.Device.IsNetworkReachable = true;
        f.Step(30);

        Assert.True(asked >= 80, $"only {asked} continuations were asked for");
        Assert.All(calls, c => Assert.True(c.Value == 1, $"continuation {c.Key} ran {c.Value} times"));
        Assert.False(f.Ads.showInterstitialFunctionAlreadyCalled);
        Assert.Null(f.Network.Showing);
        Assert.False(f.Shown("loadingAdPanel"));
        Assert.False(f.Shown("lenghtyLoadingPanel"));
        Assert.False(f.Shown("noAdAvailablePanel"));
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.True(f.Ads.GrantedRewards.Values.Sum() > 0);
    }
}
