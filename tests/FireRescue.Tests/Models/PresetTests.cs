/*
 * Checks the two kinds of presets the game applies to engine components: particle presets written
 * to a ParticleSystem and firefighter pose sets written to an Animator. In both cases a preset
 * must overwrite what was there before, so the tests apply it to a component that already holds
 * other values and look for leftovers.
 */
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Particles;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;

namespace FireRescue.Tests.Models;

public class PresetTests
{
    [Fact]
    public void APresetSetsUpTheWholeSystemAndScalesOnlyWhatItSays()
    {
        var go = new GameObject("Fire");
        // Both systems get scale 2, and the expected tuples below are the values after scaling, so
        // a change to either preset's radius, rate or size has to be carried over to them.
        var flames = ParticlePresets.Flames.ApplyTo(go.AddComponent<ParticleSystem>(), 2f);
        var smoke = ParticlePresets.Smoke.ApplyTo(go.AddComponent<ParticleSystem>(), 2f);

        Assert.Equal((1.5f, 120f, 1.6f), (flames.ShapeRadius, flames.RateOverTime, flames.StartSize.Min));
        Assert.Equal((1.0f, 20f, 1.2f), (smoke.ShapeRadius, smoke.RateOverTime, smoke.StartSize.Min));

        // Re-applying another preset leaves nothing of the first behind.
        ParticlePresets.DoorDust.ApplyTo(flames);
        Assert.Equal(ParticleKind.Smoke, flames.Kind);
        Assert.Equal(0f, flames.RateOverTime);
        // Null shows that ApplyTo also writes what a preset leaves unset; skipping it would keep
        // the flames' colours on the dust.
        Assert.Null(flames.ColorOverLifetime);
        Assert.Equal(24, flames.MaxParticles);
    }

    [Fact]
    public void TheSpraysReportOnlyASampleOfTheirHitsAndPassThroughFiresOtherwise()
    {
        foreach (var spray in new[] { ParticlePresets.WaterJet, ParticlePresets.FoamCone })
        {
            Assert.True(spray.CollisionEnabled && spray.CollideWithTriggers);
            // The masks hold one bit per layer. The fire bit must be set for reported particles
            // and clear for the unreported ones, which then fly on through the fire.
            Assert.True((spray.CollidesWith & (1 << FireRescue.Game.Layers.Fire)) != 0);
            Assert.True((spray.UnreportedCollidesWith!.Value & (1 << FireRescue.Game.Layers.Fire)) == 0);
        }
        Assert.Equal(ParticlePresets.FoamReportEvery, ParticlePresets.FoamCone.CollisionReportEvery);
        Assert.Equal(ParticleKind.Foam, ParticlePresets.FoamCone.Kind);
    }

    [Theory]
    [InlineData(nameof(FirefighterPose.EmptyHands), FirefighterPose.NormalControl)]
    [InlineData(nameof(FirefighterPose.HoseReady), FirefighterPose.HoseOff)]
    [InlineData(nameof(FirefighterPose.Spraying), FirefighterPose.HoseOn)]
    [InlineData(nameof(FirefighterPose.ExtinguisherReady), FirefighterPose.ExtinguishirOff)]
    [InlineData(nameof(FirefighterPose.BreakingDoor), FirefighterPose.BreakDoor)]
    public void EachNamedPoseWritesAllSevenBooleansWithItsOwnOn(string pose, string on)
    {
        // Attribute arguments must be constants, so the pose arrives as a field name and is looked
        // up by reflection; the field has to be public and static.
        var set = (FirefighterPoseSet)typeof(FirefighterPose).GetField(pose)!.GetValue(null)!;
        var animator = new GameObject("Firefighter").AddComponent<Animator>();
        string[] seven = [FirefighterPose.HoseOff, FirefighterPose.HoseOn, FirefighterPose.NormalControl, FirefighterPose.BreakDoor,
            FirefighterPose.ExtinguishirOff, FirefighterPose.ExtinguishirOn];
        // Starts with every listed flag on, so one that the set fails to write stays true and is
        // caught.
        foreach (string name in seven) animator.SetBool(name, true);

        set.ApplyTo(animator);

        foreach (string name in seven) Assert.Equal(name == on, animator.GetBool(name));
    }
}
