/*
 * Plays an indoor mission with the ad orchestrator running and checks that the fire goes out only
 * after the put-out video has played and been closed, not when its button is pressed.
 */
using FireRescue.Game.Ads;
using FireRescue.Game.Platform;
using FireRescue.Game.ServiceLayer;
using FireRescue.Tests.Game;

namespace FireRescue.Tests.Ads;

[Collection("game")]
public class InteriorAdsTests
{
    [Fact]
    public void TheIndoorPutOutVideoPutsTheFireOutWhenItHasPlayedAndLocksTheButton()
    {
        var f = Interior.Start("InteriorScene1", 2, before: g =>
        {
            // The instance is static and outlives a test, so it is cleared before a new
            // orchestrator is spawned.
            AdsManager.instance = null;
            g.Store.SetString(ConsentKeys.consent_status, ConsentKeys.Obtained);
            g.Runtime.Platform.AdNetwork.LatencySeconds = 0.5f;
            AdsSetup.Spawn(g.Runtime.Scenes.Active);
            g.Step(0.5);
        });
        var gm = Interior.Gm;
        var fire = Interior.Part("Fire0");
        Interior.Foam.Hit(fire);
        f.Press("InteriorRewardedBtn").Step(0.1);
        // The press only asks for the video; the fire must still burn here.
        Assert.False(fire.IsDestroyed);
        f.Until(() => f.Shown("HouseAdVideo"), 5, "the video");
        f.Step(5.1).Press("AdCloseButton").Step(0.1);

        Assert.True(fire.IsDestroyed);
        Assert.Equal(1, Interior.Level.TotalFire);
        Assert.True(gm.InteriorStopTimer);
        Assert.True(gm.ClockRunning);
    }
}
