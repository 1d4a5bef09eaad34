/*
 * Checks when an interstitial's continuation runs: after a buffered load, after a wait that brings
 * no ad, or at once when no ad could arrive. Each test builds an AdsFixture, sets up the network
 * or remote values, and counts continuations while stepping frames.
 * showInterstitialFunctionAlreadyCalled marks a show in progress and must be false again once its
 * continuations have run.
 */
using FireRescue.Game.Ads;
using FireRescue.Game.Platform;
using FireRescue.Game.ServiceLayer;

namespace FireRescue.Tests.Ads;

[Collection("game")]
public class InterstitialTests
{
    [Fact]
    public void ABufferedShowLoadsShowsAndContinuesRightAfterAskingTheAdToShow()
    {
        var f = new AdsFixture();
        f.Settings.Apply("slow", "2");
        int calls = 0;
        f.Ads.ShowInterstitialAfterBuffer(true, () => calls++, 0.5f);
        f.Step(0.6);
        Assert.True(f.Shown("loadingAdPanel"));
        f.Until(() => calls == 1, 7, "the continuation");
        // The continuation has run but the ad is not on screen yet, so a screen must not take its
        // continuation as a sign that the ad was seen or closed.
        Assert.False(f.Shown("HouseAdFullScreen"));
        f.Step(1.05);
        Assert.True(f.Shown("HouseAdFullScreen"));
        // The close button comes later than the ad itself, which is why the test steps another 3.1
        // s before pressing it.
        Assert.False(f.Shown("AdCloseButton"));
        f.Step(3.1).Press("AdCloseButton");
        Assert.False(f.Shown("HouseAdFullScreen"));
        Assert.False(f.Shown("loadingAdPanel"));
        Assert.Equal(1, calls);
        Assert.Contains(f.CrashLines, l => l.EndsWith("Interstitial ad close"));
    }

    [Fact]
    public void CallsMadeDuringABufferedShowAllContinueOnceInCallOrder()
    {
        var f = new AdsFixture();
        f.Settings.Apply("no-fill");
        var order = new List<string>();
        f.Ads.ShowInterstitialAfterBuffer(true, () => order.Add("objective"), 0.5f);
        f.Step(1);
        f.Ads.ShowInterstitialAfterBuffer(true, () => order.Add("pause"), 0.5f);
        // A null continuation is allowed and must not disturb the calls queued around it.
        f.Ads.ShowInterstitialAfterBuffer(true, null, 0.5f);
        f.Ads.ShowInterstitialAfterBuffer(false, () => order.Add("menu"), 0.5f);
        Assert.Empty(order);

        // This reaches 7 s after the first call but only 6 s after the others. A wait of their own
        // could take 6.5 s, the 0.5 s buffer and 6 s of polling, so the later calls have to finish
        // with the first one.
        f.Step(6);

        Assert.Equal(["objective", "pause", "menu"], order);
        Assert.False(f.Ads.showInterstitialFunctionAlreadyCalled);
        // Ten more seconds would reveal a continuation that ran a second time.
        f.Step(10);
        Assert.Equal(3, order.Count);
    }

    [Theory]
    [InlineData("no network")]
    [InlineData("no consent yet")]
    public void WithNothingThatCouldArriveTheContinuationRunsAtOnce(string why)
    {
        var f = new AdsFixture(consentGiven: why != "no consent yet");
        if (why == "no network") f.Device.IsNetworkReachable = false;
        int calls = 0;
        f.Ads.ShowInterstitialAfterBuffer(true, () => calls++, 0.5f);
        // No frame is stepped after the call, so the continuation must have run inside it.
        Assert.Equal(1, calls);
        Assert.False(f.Ads.showInterstitialFunctionAlreadyCalled);
    }

    [Fact]
    public void ANetworkSwitchedOffBeforeItStartedMakesARunWithoutAdsOrWaits()
    {
        // The switch is thrown in the before callback, ahead of the orchestrator's spawn, so ads
        // are never initialized in this run.
        var f = new AdsFixture(before: a => a.Settings.Apply("off"));
        Assert.False(f.Ads.isAdmobInitialized);
        int calls = 0;
        f.Ads.ShowInterstitialAfterBuffer(true, () => calls++, 0.5f);
        f.Runtime.Platform.StartLenghtLoadingPanel(() => calls++);
        Assert.Equal(2, calls);
        Assert.False(f.Shown("lenghtyLoadingPanel"));
        // A rewarded request has no continuation to run at once; the player gets the no-ad panel
        // instead.
        f.Ads.FetchAndCheckRewardedAd(RewardIds.LevelComplete);
        Assert.True(f.Shown("noAdAvailablePanel"));
    }

    [Fact]
    public void ARefusedRequestStillPollsTheFullSixSeconds()
    {
        var f = new AdsFixture();
        f.Remote(RemoteKeys.show_interstitial_ad, "false");
        int calls = 0;
        f.Ads.ShowInterstitialAfterBuffer(true, () => calls++, 0.5f);
        // The 0.5 s buffer and 6 s of polling end at 6.5 s, so the continuation is still due at
        // 6.4 s and has run at 6.6 s.
        f.Step(6.4);
        Assert.Equal(0, calls);
        Assert.False(f.Shown("loadingAdPanel"));
        f.Step(0.2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheGraceCounterSkipsTheFirstRequestsOfANewInstall()
    {
        var f = new AdsFixture(before: a => a.Game.Store.SetFloat(RemoteKeys.interstitial_after_attempt, 2));
        // The first mirror of this install holds the default 0; a count set before it is what the counter takes.
        Assert.Equal(1, f.Game.Int(AdPrefKeys.firsttimeenter));
        f.Game.Store.SetFloat(AdPrefKeys.Interstitial_Call_After, 2);
        int loads = f.Network.LoadCount;
        f.Ads.RequestAdmobInterstitial(false);
        f.Ads.RequestAdmobInterstitial(false);
        Assert.Equal(loads, f.Network.LoadCount);
        // The two requests together take the counter from 2 to 1, not to 0, and neither reaches
        // the network.
        Assert.Equal(1f, f.Game.Store.GetFloat(AdPrefKeys.Interstitial_Call_After));
    }

    [Fact]
    public void TheLengthyPanelShowsTheMediumRectangleThenTheBannerComesBack()
    {
        var f = new AdsFixture();
        f.Remote(RemoteKeys.show_mrec_ad, "true");
        f.Ads.ShowBanner();
        f.Until(() => f.Shown("BannerAd"), 5, "the banner");
        bool done = false;
        f.Ads.StartLenghtLoadingPanel(() => done = true);
        f.Step(0.1);
        Assert.True(f.Shown("lenghtyLoadingPanel"));
        // The banner gives way while the lengthy panel is up. It returns at the end without
        // another ShowBanner call, so the earlier request must be remembered.
        Assert.False(f.Shown("BannerAd"));
        f.Until(() => f.Shown("MrecAd"), 5, "the medium rectangle");
        f.Until(() => f.Shown("HouseAdFullScreen"), 12, "the interstitial after the panel");
        Assert.True(done);
        f.Step(3.1).Press("AdCloseButton");
        Assert.False(f.Shown("lenghtyLoadingPanel"));
        Assert.False(f.Shown("MrecAd"));
        Assert.True(f.Shown("BannerAd"));
    }
}
