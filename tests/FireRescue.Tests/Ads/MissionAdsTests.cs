/*
 * Checks the put-out video in an outdoor mission, both when it plays and when remote settings
 * switch videos off. Site brings the game to a playable state with the ad orchestrator running,
 * and each test then wets a fire and presses the reward button. The outcome is read from the fire
 * and from the mission's timer.
 */
using FireRescue.Game.Ads;
using FireRescue.Game.Platform;
using FireRescue.Game.ServiceLayer;
using FireRescue.Tests.Game;
using static FireRescue.Tests.Game.Firefighting;

namespace FireRescue.Tests.Ads;

[Collection("game")]
public class MissionAdsTests
{
    /// <summary>Level 1 reached through the front door: the ad orchestrator runs, the objective closed, its interstitial dismissed.</summary>
    private static (GameFixture Game, AdsManager Ads) Site(Action<GameFixture>? before = null)
    {
        // Assigned inside the before callback, which must have run by the time Mission.Start
        // returns.
        AdsManager ads = null!;
        var f = Mission.Start(1, before: g =>
        {
            AdsManager.instance = null;
            g.Store.SetString(ConsentKeys.consent_status, ConsentKeys.Obtained);
            g.Runtime.Platform.AdNetwork.LatencySeconds = 0.5f;
            ads = AdsSetup.Spawn(g.Runtime.Scenes.Active);
            before?.Invoke(g);
            g.Step(0.5);
        });
        f.Press("ObjectiveClsoe");
        f.Until(() => !f.Shown("ObjectivePanel"), 8, "the objective to close after its interstitial");
        f.Until(() => f.Shown("AdCloseButton"), 8, "the interstitial's close button");
        // Closing the objective brings up an interstitial, which must be dismissed here or it
        // would still cover the game when a test begins.
        f.Press("AdCloseButton").Step(0.1);
        return (f, ads);
    }

    [Fact]
    public void ThePutOutVideoPutsTheFireOutWhenItHasPlayed()
    {
        var (f, _) = Site();
        var fire = Fire(0);
        Hose.Hit(fire);
        f.Press("RewardedBtn").Step(0.1);
        // Pressing the button must not put the fire out; that waits until the video has played and
        // been closed.
        Assert.False(fire.IsDestroyed);
        f.Until(() => f.Shown("HouseAdVideo"), 5, "the video");
        f.Step(5.1).Press("AdCloseButton").Step(0.1);

        Assert.True(fire.IsDestroyed);
        Assert.True(Mission.Gm.StopTimer);
        Assert.True(Mission.Gm.IsRunTime);
    }

    [Fact]
    public void WithVideosSwitchedOffRemotelyTheNoAdPanelShowsAndPlayGoesOn()
    {
        var (f, ads) = Site();
        f.Store.SetString(RemoteKeys.show_rewarded_ad, RemoteKeys.False);
        // Writing the store is not enough: the orchestrator takes the new value when this is
        // called.
        ads.UpdatedFirebaseKeys();
        var fire = Fire(0);
        Hose.Hit(fire);
        float before = Mission.Gm.CurrentLvlMnger!.LevelTime;

        f.Press("RewardedBtn").Step(0.1);

        Assert.True(f.Shown("noAdAvailablePanel"));
        f.Step(2);
        Assert.False(f.Shown("noAdAvailablePanel"));
        Assert.False(fire.IsDestroyed);
        Assert.False(Mission.Gm.StopTimer);
        // LevelTime counts down. About 2.1 s are stepped after it was read, so a drop of more than
        // 1.9 s shows that the clock kept running behind the panel.
        Assert.True(Mission.Gm.CurrentLvlMnger.LevelTime < before - 1.9f);
    }
}
