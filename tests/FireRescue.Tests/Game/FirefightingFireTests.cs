/*
 * Covers putting fires out: how hits wear a fire down, what the strength bar shows, the put-out
 * button with its cool-down, and how the mission counts fires and ends. Tests call Hit on the
 * spray directly instead of aiming a jet, and step a frame before reading whether a fire is gone.
 * FireStore holds the fire last hit, which the bar and button follow, and TotalFire counts the
 * fires left.
 */
using FireRescue.Engine;
using FireRescue.Game.Mission;
using static FireRescue.Tests.Game.Firefighting;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class FirefightingFireTests
{
    /// <summary>
    /// Strength is not held at zero: 150 less 200 shows as -50. Reaching zero or below does not put
    /// the fire out, so 1200 takes six hits to read 0 and a seventh to finish.
    /// </summary>
    [Theory]
    [InlineData(1000f, new[] { "800", "600", "400", "200", "0" })]
    [InlineData(150f, new[] { "-50" })]
    [InlineData(1200f, new[] { "1.0K", "800", "600", "400", "200", "0" })]
    public void EachHitTakes200AndTheFirstHitAfterNothingIsLeftPutsTheFireOut(float strength, string[] shown)
    {
        var f = Site();
        var fire = Fire(0);
        // The strength is overwritten before the first hit, so the sums start from the case's own
        // number and not the level's.
        Density(0).FireDensityNumber = strength;
        foreach (var text in shown)
        {
            Hose.Hit(fire);
            Assert.Equal(text, f.TextOf("FireDensityTxt"));
            Assert.True(f.Shown("FireDensityBar") && f.Shown("RewardedBtn"));
            Assert.Same(fire, Mission.Gm.FireStore);
        }
        Assert.False(fire.IsDestroyed);
        Hose.Hit(fire);
        f.Step(1 / 60.0);
        Assert.True(fire.IsDestroyed);
        Assert.False(f.Shown("FireDensityBar") || f.Shown("RewardedBtn"));
        Assert.Equal("1", f.TextOf("TotalFireTxt"));
        Assert.True(f.Shown("FireIconGO"));
        // The icon is a short notice: it shows right after the fire goes out and must be gone 1.1
        // s later.
        f.Step(1.1);
        Assert.False(f.Shown("FireIconGO"));
    }

    /// <summary>
    /// Numbers below 1000, negatives included, are shown whole; from 1000 on they are divided by a
    /// thousand and given one decimal, so 1200 reads 1.2K.
    /// </summary>
    [Theory]
    [InlineData(800, "800")]
    [InlineData(-50, "-50")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(1200, "1.2K")]
    [InlineData(2500, "2.5K")]
    public void StrengthsFromAThousandReadInK(int n, string text) => Assert.Equal(text, GameManager.ConvertNumberToK(n));

    [Fact]
    public void AFireLeftAtNothingStillCountsWhenAnotherWentOutFirst_AndTheLastCompletesTheMissionASecondLater()
    {
        var f = Site();
        var gm = Mission.Gm;
        GameObject a = Fire(0), b = Fire(1);
        while (Density(0).FireDensityNumber > 0) Hose.Hit(a);
        while (!Density(1).IsFireOff) Hose.Hit(b);
        f.Step(1 / 60.0);
        Assert.Equal(1, gm.CurrentLvlMnger!.TotalFire);
        Assert.False(gm.firstenter);
        Assert.False(f.Shown("FireTaskCompleteTick"));

        // The first fire has stood at nothing since before the second went out. One more hit must
        // still count it, taking the total from 1 to 0.
        Hose.Hit(a);
        f.Step(1 / 60.0);
        Assert.Equal(0, gm.CurrentLvlMnger.TotalFire);
        Assert.Equal("0", f.TextOf("TotalFireTxt"));
        Assert.True(f.Shown("FireTaskCompleteTick") && f.Shown("InjuredTaskCompleteTick"));
        // The clock stops as soon as the last fire is out, while the scene changes about a second
        // later: not yet after 0.9 s, but by 1.1 s.
        Assert.False(gm.IsRunTime);
        f.Step(0.9);
        Assert.Equal("GameScene", f.Runtime.Scenes.ActiveSceneName);
        f.Step(0.2);
        Assert.Equal("LevelComplete", f.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ThePutOutButtonPutsOutTheFireLastHitOnce_ThenRestsThroughItsCoolDown()
    {
        var f = Site();
        var gm = Mission.Gm;
        var a = Fire(0);
        Hose.Hit(a);
        // One hit took only 200 of this fire's 800, so the button puts a fire out whatever
        // strength it has left.
        f.Press("RewardedBtn").Step(1 / 60.0);
        Assert.True(a.IsDestroyed);
        Assert.Equal(1, gm.CurrentLvlMnger!.TotalFire);
        // The count-down sits on the button, which shows again with the next fire hit.
        Assert.True(gm.StopTimer && gm.RewardBtnTimerGO.ActiveSelf && !f.Shown("RewardedBtn"));

        // A hit already on its way to the fire put out by the reward counts nothing more.
        var b = Fire(1);
        while (Density(1).FireDensityNumber > 0) Hose.Hit(b);
        // This hit puts the second fire out, and the reward call follows before any frame has
        // passed. Together they may lower the total only once, from 1 to 0.
        Hose.Hit(b);
        gm.AfterRewardFireDestroy();
        f.Step(1 / 60.0);
        Assert.Equal(0, gm.CurrentLvlMnger.TotalFire);
    }

    [Theory]
    [InlineData(Truck)]
    [InlineData(Car)]
    public void TheBarAndThePutOutFollowTheFireUnderTheJet(int vehicle)
    {
        var f = Site(vehicle);
        var gm = Mission.Gm;
        var spray = vehicle == Car ? Player.ExtinguisherParticles!.GetComponent<ColisionCheck>()! : Hose;
        var ground = f.Runtime.Find("Ground")!;
        GameObject a = Fire(0), b = Fire(1);
        // Level 1's fires start at 800 and 1000: the bar's scale is the sprayed one's.
        spray.Hit(b);
        spray.Hit(a);
        Assert.Equal(800, gm.FireDensityBar.MaxValue);
        Assert.Equal("600", f.TextOf("FireDensityTxt"));
        spray.Hit(b);
        // Two hits have taken the second fire from 1000 to 600, the same number the first fire
        // showed, so only the bar's maximum tells them apart.
        Assert.Equal(1000, gm.FireDensityBar.MaxValue);
        Assert.Equal("600", f.TextOf("FireDensityTxt"));

        // Off the fires for a while: nothing to put out, whichever spray.
        for (int i = 0; i < 60; i++) { spray.Hit(ground); f.Step(1 / 60.0); }
        Assert.False(f.Shown("RewardedBtn") || f.Shown("FireDensityBar"));
        // The reward is called directly because its button is hidden; after a second of spraying
        // the ground it must put out neither fire.
        gm.AfterRewardFireDestroy();
        f.Step(1 / 60.0);
        Assert.False(a.IsDestroyed || b.IsDestroyed);

        // Back on the first fire: the reward puts out that one, not the one sprayed before.
        spray.Hit(a);
        f.Press("RewardedBtn").Step(1 / 60.0);
        Assert.True(a.IsDestroyed);
        Assert.False(b.IsDestroyed);
    }

    [Fact]
    public void DuringTheCoolDownThePutOutButtonDoesNothingAndItCountsDownFrom29()
    {
        var f = Site();
        var gm = Mission.Gm;
        Hose.Hit(Fire(0));
        // LevelTime counts down, so the time spent is this value less the later one, and it has to
        // be read before the press.
        float pressed = gm.CurrentLvlMnger!.LevelTime;
        f.Press("RewardedBtn").Step(0.5);
        Hose.Hit(Fire(1));
        // Half a second into a count from 30 leaves 29.5, which is shown as 29.
        Assert.Equal("29", f.TextOf("RewardBtnTimerTxt"));
        f.Press("RewardedBtn").Step(0.1);
        Assert.False(Fire(1).IsDestroyed);
        Assert.Equal(1, gm.CurrentLvlMnger.TotalFire);
        f.Until(() => !gm.StopTimer, 30, "the cool-down to end");
        // The cool-down takes about 29 seconds of level time, and rewardTimer is back at 30
        // afterwards, ready for the next press.
        Assert.InRange(pressed - gm.CurrentLvlMnger.LevelTime, 28.9f, 29.1f);
        Assert.False(gm.RewardBtnTimerGO.ActiveSelf);
        Assert.Equal(30f, gm.rewardTimer);
    }

    [Fact]
    public void HoseSprayOnTheGroundHidesTheBar_AndOnlyTheFirstHitOfARunOnFiresVibrates()
    {
        var f = Site();
        f.ConnectAt(Vehicle.PipeColider);
        var ground = f.Runtime.Find("Ground")!;
        // The count is read after connecting, so earlier vibrations do not matter and only the
        // differences are compared.
        int buzz = f.Runtime.Device.VibrationCount;
        Hose.Hit(Fire(0));
        Hose.Hit(Fire(0));
        Assert.Equal(buzz + 1, f.Runtime.Device.VibrationCount);
        // Drops round a fire under the jet keep the bar; once the jet has left the fire for a moment it goes.
        Hose.Hit(ground);
        Assert.True(f.Shown("FireDensityBar"));
        f.Step(GameManager.SprayTargetGrace + 0.1);
        // A ground hit within the grace time keeps the bar, and one after it hides the bar. That
        // also ends the run on fires, so the next fire hit vibrates again and makes the count buzz
        // + 2.
        Hose.Hit(ground);
        Assert.False(f.Shown("FireDensityBar") || f.Shown("RewardedBtn"));
        Hose.Hit(Fire(1));
        Assert.True(f.Shown("FireDensityBar") && f.Shown("RewardedBtn"));
        Assert.Equal(buzz + 2, f.Runtime.Device.VibrationCount);
    }

    [Fact]
    public void ABystanderInTheJetFallsAndGetsUpAgain()
    {
        var f = Site(level: 2);
        var npc = Mission.Gm.CurrentLevel!.Transform.Find("Bystander0")!.GameObject;
        var box = npc.GetComponent<FireRescue.Engine.Physics.BoxCollider>()!;
        var animator = npc.GetComponent<FireRescue.Engine.Animation.Animator>()!;
        Hose.Hit(npc);
        Assert.Same(npc, Mission.Gm.NPCPlayer);
        // The collider is off while the bystander is down; within 3.2 seconds it must be on again
        // and the fall flag cleared.
        Assert.False(box.Enabled);
        Assert.True(animator.GetBool("FallStand"));
        f.Step(3.2);
        Assert.True(box.Enabled);
        Assert.False(animator.GetBool("FallStand"));
    }
}
