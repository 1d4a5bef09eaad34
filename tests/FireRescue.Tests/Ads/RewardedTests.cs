/*
 * Drives the rewarded-ad flow from request to payout on an AdsFixture: a test asks for a video by
 * reward id or presses a button, moves time on with Step and Until, closes the ad, then checks
 * grants, panels, active scene and time scale. RewardedTests mostly calls the ad service directly,
 * while SkipIntroVideoTests enters through the cut scene's SkipButton. A video must have been
 * shown for its full length before the close button is pressed, or no reward is granted. Both
 * classes share the "game" collection, so xUnit never runs them side by side.
 */
using FireRescue.Game.Ads;
using FireRescue.Game.Foundation;
using FireRescue.Game.Results;
using FireRescue.Game.Scenes;
using FireRescue.Game.ServiceLayer;

namespace FireRescue.Tests.Ads;

[Collection("game")]
public class RewardedTests
{
    /// <summary>Presses a reward button and plays the video to its end, then closes it.</summary>
    private static void Watch(AdsFixture f, string id)
    {
        f.Ads.FetchAndCheckRewardedAd(id);
        f.Until(() => f.Shown("HouseAdVideo"), 10, "the video");
        // 5.1 s is enough to reach the end of the video; a close after 2 s grants nothing, as
        // AVideoClosedBeforeItsEndGrantsNothing checks.
        f.Step(5.1);
        f.Press("AdCloseButton");
        f.Step(0.1);
    }

    [Fact]
    public void EveryRewardIdIsDispatchedExactlyOnce()
    {
        var f = new AdsFixture();
        // SkipIntro is kept for last because its reward leaves for MainMenu, which would change
        // the scene under the remaining ids.
        foreach (string id in RewardIds.All.Where(i => i != RewardIds.SkipIntro))
        {
            Watch(f, id);
            Assert.Equal(1, f.Granted(id));
        }
        Watch(f, RewardIds.SkipIntro);
        Assert.Equal(1, f.Granted(RewardIds.SkipIntro));
        f.Step(0.1);
        Assert.Equal("MainMenu", f.Runtime.Scenes.ActiveSceneName);
        // The total also catches a grant booked under another id or a late second one, which the
        // checks inside the loop can miss. It has to follow the number of ids in RewardIds.All.
        Assert.Equal(6, f.Ads.GrantedRewards.Values.Sum());
        Assert.False(f.Shown("loadingAdPanel"));
    }

    [Fact]
    public void TheDoubledLevelRewardIsPaidOnceAndOnlyThenTheSuccessMessageShows()
    {
        var f = new AdsFixture(scenes: g => g.Register("LevelComplete", ResultScenes.BuildLevelComplete));
        f.Game.Store.SetInt(PrefKeys.levelselect, 1);
        f.Game.Store.SetInt(PrefKeys.compleveltime, 200);
        f.Game.Load("LevelComplete");
        // The result screen brings up an interstitial of its own, which has to be closed before
        // the reward button is pressed.
        f.Until(() => f.Shown("HouseAdFullScreen"), 8, "the result screen's interstitial");
        f.Step(3.1).Press("AdCloseButton");
        // Read after the interstitial, so coins the result screen has paid by then are in the
        // baseline and only the doubling is measured.
        int before = f.Game.Int(PrefKeys.coins);

        f.Press("LevlCompReward");
        f.Until(() => f.Shown("HouseAdVideo"), 10, "the video");
        f.Step(5.1).Press("AdCloseButton");

        Assert.Equal(before + 1000, f.Game.Int(PrefKeys.coins));
        Assert.Equal("YOU'VE EARNED DOUBLE REWARD.", f.Ads.LastSuccessMessage);

        // Away from the result screen the same id is still granted, making two grants, but no
        // coins follow: the payout depends on where the reward arrives, not on the grant alone.
        f.Game.Load("MainMenu");
        Watch(f, RewardIds.LevelComplete);
        Assert.Equal(2, f.Granted(RewardIds.LevelComplete));
        Assert.Equal(before + 1000, f.Game.Int(PrefKeys.coins));
    }

    [Fact]
    public void AVideoClosedBeforeItsEndGrantsNothing()
    {
        var f = new AdsFixture();
        f.Ads.FetchAndCheckRewardedAd(RewardIds.DailyDouble);
        f.Until(() => f.Shown("HouseAdVideo"), 10, "the video");
        // Closes at 2 s, then runs 6 s more, past the point where the video would have ended, so a
        // delayed grant would be caught.
        f.Step(2).Press("AdCloseButton").Step(6);
        Assert.Equal(0, f.Granted(RewardIds.DailyDouble));
        Assert.False(f.Shown("HouseAdVideo"));
        Assert.False(f.Shown("loadingAdPanel"));
    }

    [Theory]
    [InlineData("no-fill")]
    [InlineData("fail-show")]
    [InlineData("switched-off")]
    public void NothingToShowEndsInTheNoAdPanelAndTheGameGoesOn(string how)
    {
        var f = new AdsFixture();
        if (how == "switched-off") f.Remote(RemoteKeys.show_rewarded_ad, "false");
        else f.Settings.Apply(how);

        f.Ads.FetchAndCheckRewardedAd(RewardIds.LevelComplete);
        f.Until(() => f.Shown("noAdAvailablePanel"), 5, "the no-ad panel");

        Assert.False(f.Shown("loadingAdPanel"));
        Assert.False(f.Shown("HouseAdVideo"));
        // A failed request must not leave the game paused.
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        // The panel goes away without a button press, within 1.6 s of being seen.
        f.Step(1.6);
        Assert.False(f.Shown("noAdAvailablePanel"));
        Assert.Equal(0, f.Granted(RewardIds.LevelComplete));
    }

    [Fact]
    public void AVideoThatArrivesAfterThePlayerGaveUpWaitsForTheNextButton()
    {
        var f = new AdsFixture();
        f.Settings.Apply("slow", "8");
        f.Ads.FetchAndCheckRewardedAd(RewardIds.DailyDouble);
        // The close button is absent at 4.9 s and present at 5.1 s, so the two steps bracket its 5
        // s delay.
        f.Step(4.9);
        Assert.True(f.Shown("loadingAdPanel"));
        Assert.False(f.Shown("RewardedAdloadingAdPanelCloseBtn"));
        f.Step(0.2);
        f.Press("RewardedAdloadingAdPanelCloseBtn");
        Assert.False(f.Shown("loadingAdPanel"));

        // The late video is kept in rewardedAd but must not open by itself, since the player has
        // already closed the loading panel.
        f.Until(() => f.Ads.rewardedAd != null, 10, "the late video");
        f.Step(1);
        Assert.False(f.Shown("HouseAdVideo"));
        Assert.False(f.Shown("noAdAvailablePanel"));

        // The held video serves this request, yet the loading panel still comes first: it is up at
        // 0.5 s and the video has replaced it by 1.1 s.
        f.Ads.FetchAndCheckRewardedAd(RewardIds.CarTrial);
        f.Step(0.5);
        Assert.True(f.Shown("loadingAdPanel"));
        Assert.False(f.Shown("HouseAdVideo"));
        f.Step(0.6);
        Assert.True(f.Shown("HouseAdVideo"));
        f.Step(5.1).Press("AdCloseButton");
        // The grant goes to the id of the latest request, not to the one the video was first
        // loaded for.
        Assert.Equal(1, f.Granted(RewardIds.CarTrial));
        Assert.Equal(0, f.Granted(RewardIds.DailyDouble));
    }

    [Fact]
    public void TheCloseButtonOfASlowLoadWaitsForTheGameClock()
    {
        var f = new AdsFixture();
        f.Settings.Apply("slow", "20");
        // With the clock stopped, 8 s of stepping do not count towards the button's delay; only
        // the 5.1 s after the restart do.
        f.Runtime.Time.TimeScale = 0;
        f.Ads.FetchAndCheckRewardedAd(RewardIds.SkipIntro);
        f.Step(8);
        Assert.False(f.Shown("RewardedAdloadingAdPanelCloseBtn"));
        f.Runtime.Time.TimeScale = 1;
        f.Step(5.1);
        Assert.True(f.Shown("RewardedAdloadingAdPanelCloseBtn"));
    }

    [Fact]
    public void AFullScreenAdHoldsTheGameClockAndGivesItBackAfterwards()
    {
        var f = new AdsFixture();
        f.Runtime.Time.TimeScale = 1;
        f.Ads.FetchAndCheckRewardedAd(RewardIds.FireGame);
        f.Until(() => f.Shown("HouseAdVideo"), 10, "the video");
        f.Step(0.1);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        // These 5.1 s pass at time scale 0, so the length of the video cannot be measured in game
        // time.
        f.Step(5.1).Press("AdCloseButton");
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }
}

/// <summary>
/// Reads the static cutSceneManager.instance, so it must stay in the same collection as the other
/// game tests and not overlap with them.
/// </summary>
[Collection("game")]
public class SkipIntroVideoTests
{
    private static AdsFixture CutScene() =>
        new(scenes: g => g.Register(FireRescue.Game.Scenes.CutSceneBuilder.SceneName, FireRescue.Game.Scenes.CutSceneBuilder.Build));

    [Fact]
    public void AWatchedSkipVideoOpensTheMenuWithTheClockRunning()
    {
        var f = CutScene();
        f.Game.Load(FireRescue.Game.Scenes.CutSceneBuilder.SceneName).Step(0.5);
        f.Press("SkipButton");
        // The press itself stops the clock, before any video is on screen, so each way out of the
        // flow has to start it again.
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        f.Until(() => f.Shown("HouseAdVideo"), 5, "the video");
        f.Step(5.1).Press("AdCloseButton").Step(0.1);
        Assert.Equal("MainMenu", f.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.Equal(1, f.Game.Int(FireRescue.Game.Foundation.PrefKeys.fr_intro_seen));
    }

    [Theory]
    [InlineData("no-fill")]
    [InlineData("closed-early")]
    public void ASkipVideoThatIsNotWatchedLetsTheCutScenePlayOn(string how)
    {
        var f = CutScene();
        f.Game.Load(FireRescue.Game.Scenes.CutSceneBuilder.SceneName).Step(0.5);
        // Set before the press, so that the skip request meets it.
        if (how == "no-fill") f.Settings.Apply("no-fill");
        f.Press("SkipButton");
        if (how == "closed-early")
        {
            f.Until(() => f.Shown("HouseAdVideo"), 5, "the video");
            f.Step(1).Press("AdCloseButton");
        }
        // Leaves time for the failed or abandoned request to wind down, and for an unwanted scene
        // change to show up.
        f.Step(3);
        Assert.Equal(FireRescue.Game.Scenes.CutSceneBuilder.SceneName, f.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(FireRescue.Game.World.cutSceneManager.instance!.WaitingForSkipVideo);
    }
}
