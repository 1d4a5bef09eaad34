/*
 * Checks how sprayed particles meet a box: who is told, how often, and which boxes count. Each
 * test builds a ParticleFixture with the nozzle at the origin, lets time run and compares the hit
 * lists on both sides with the nozzle's emitted and live counts. Spray gives the common setup of
 * 30 particles per second for one second. Counts allow a small margin because emission falls on
 * frame boundaries.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Particles;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Tests.Particles;

public class ParticleCollisionTests
{
    private static void Spray(ParticleSystem ps)
    {
        ps.CollisionEnabled = true;
        ps.RateOverTime = 30;
        ps.Duration = 1f;
    }

    [Fact]
    public void EachParticleThatReachesTheBoxRaisesOneReportOnBothSides()
    {
        // One second at 30 per second plus the burst of 7 gives at most 37. The box front at z =
        // 9.5 is reached after 0.475 s at speed 20, so the last particle lands well before 2 s.
        var p = new ParticleFixture(ps => { Spray(ps); ps.Bursts = new[] { new ParticleBurst(0.5f, 7) }; }, boxAt: new Vector3(0, 0, 10));
        p.Seconds(2);
        int emitted = p.Nozzle.EmittedCount;
        Assert.InRange(emitted, 35, 37);
        Assert.Equal(emitted, p.NozzleHits.Others.Count);
        Assert.Equal(emitted, p.BoxHits!.Others.Count);
        Assert.All(p.NozzleHits.Others, o => Assert.Same(p.Box, o));
        Assert.All(p.BoxHits.Others, o => Assert.Same(p.Nozzle.GameObject, o));
        // A hit ends the particle: the lifetime of 2 s would otherwise keep the later ones alive
        // here.
        Assert.Equal(0, p.Nozzle.ParticleCount);
    }

    [Fact]
    public void AWideSprayReportsOnlyTheParticlesThatHit()
    {
        // A narrow post in a wide cone: some particles hit it, the rest fly on and die of age.
        var p = new ParticleFixture(ps =>
        {
            // At the post's distance a 40 degree cone is about 8 m wide to each side, while the
            // post reaches 1 m.
            Spray(ps);
            ps.Shape = ParticleShape.Cone;
            ps.ShapeRadius = 0;
            ps.ShapeAngle = 40;
            ps.RateOverTime = 200;
            ps.StartLifetime = 1.5f;
        }, boxAt: new Vector3(0, 0, 10), boxSize: new Vector3(2, 20, 1));
        // Emission ends at 1 s and the last particle dies by 2.5 s, so none is still undecided.
        p.Seconds(3);
        int hits = p.BoxHits!.Others.Count;
        Assert.Equal(hits, p.NozzleHits.Others.Count);
        Assert.InRange(hits, 10, p.Nozzle.EmittedCount - 10);
        Assert.Equal(0, p.Nozzle.ParticleCount);
    }

    [Fact]
    public void MissesRaiseNothing()
    {
        var p = new ParticleFixture(ps =>
        {
            Spray(ps);
            ps.Transform.Rotation = Rotations.Yaw(180);   // sprays away from the box
        }, boxAt: new Vector3(0, 0, 10));
        p.Seconds(2);
        // Without this the two empty lists would also pass if the nozzle had sprayed nothing.
        Assert.True(p.Nozzle.EmittedCount > 20);
        Assert.Empty(p.NozzleHits.Others);
        Assert.Empty(p.BoxHits!.Others);
    }

    [Theory]
    [InlineData(false, false, true, 0)]   // layer not in the mask
    [InlineData(true, false, false, 0)]   // a trigger, triggers ignored
    [InlineData(true, true, false, 30)]   // a trigger, triggers hit
    [InlineData(true, false, true, 30)]   // a solid box on a masked layer
    public void MaskAndTriggersDecideWhatStopsParticles(bool onMask, bool hitTriggers, bool solid, int expected)
    {
        // The box sits on the Fire layer in each case; the mask names either that layer or Ground.
        var p = new ParticleFixture(ps =>
        {
            Spray(ps);
            ps.CollidesWith = onMask ? Layers.Mask(Layers.Fire) : Layers.Mask(Layers.Ground);
            ps.CollideWithTriggers = hitTriggers;
        }, boxAt: new Vector3(0, 0, 10), boxSetup: (go, col) =>
        {
            go.Layer = Layers.Fire;
            col.IsTrigger = !solid;
        });
        p.Seconds(2);
        Assert.InRange(p.BoxHits!.Others.Count, expected == 0 ? 0 : expected - 1, expected);
    }

    [Fact]
    public void ParticlesWithoutMessagesStillDieOnTheBox()
    {
        var p = new ParticleFixture(ps => { Spray(ps); ps.SendCollisionMessages = false; }, boxAt: new Vector3(0, 0, 10));
        // At 0.75 s the oldest particles would have flown 15 m if nothing had stopped them, so a
        // position below 10 proves they died on the box even without messages.
        p.Seconds(0.75);
        Assert.Empty(p.BoxHits!.Others);
        foreach (var particle in p.Nozzle.Live) Assert.True(particle.Position.Z < 10f);
    }

    [Fact]
    public void AHandlerMayStopOrDestroyTheEmitter()
    {
        var p = new ParticleFixture(ps => { Spray(ps); ps.RateOverTime = 600; ps.MaxParticles = 2000; }, boxAt: new Vector3(0, 0, 1));
        // The handler removes the emitter while its hits are still being delivered, so delivery
        // has to cope with a system that vanishes between two reports.
        p.BoxHits!.OnHit = (self, other) =>
        {
            other.GetComponent<ParticleSystem>()!.Stop();
            self.DestroyImmediate(other);
        };
        p.Seconds(0.5);
        // Several particles hit in the first frame of contact; once the emitter is gone the rest are dropped.
        Assert.Single(p.BoxHits.Others);
        Assert.True(p.Nozzle.GameObject.IsDestroyed);
    }
}
