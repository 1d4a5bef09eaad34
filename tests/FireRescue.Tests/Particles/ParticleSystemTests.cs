/*
 * Checks particle emission, ageing, pooling and appearance by running a ParticleFixture for a set
 * time and reading the nozzle's counters and live particles. Unless a test says otherwise the
 * nozzle sprays from a point along +Z at speed 20, with a lifetime of 2 s and one non-looping
 * cycle of 1 s. Most expected numbers follow from those values. Freezing the time scale lets a
 * test run frames without ageing anything.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Rendering;

namespace FireRescue.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// The third row runs 3 s but emits for one cycle: 20 + 5 = 25. In the fourth, cycles start at
    /// 0, 1 and 2 s, so 2.5 s hold three bursts of 5.
    /// </summary>
    [Theory]
    [InlineData(50f, false, 1.0, 0, 50)]
    [InlineData(0f, false, 1.0, 5, 5)]     // a burst only
    [InlineData(20f, false, 3.0, 5, 25)]   // a non-looping system emits for one cycle
    [InlineData(0f, true, 2.5, 5, 15)]     // a looping burst repeats every cycle
    public void EmitsTheRateAndTheBurstsOfEachCycle(float rate, bool looping, double seconds, int burst, int expected)
    {
        var p = new ParticleFixture(ps =>
        {
            ps.RateOverTime = rate;
            ps.Looping = looping;
            // Outlives the longest run, so no particle dies and the live count must equal the
            // emitted count.
            ps.StartLifetime = 10f;
            if (burst > 0) ps.Bursts = new[] { new ParticleBurst(0f, burst) };
        }).Seconds(seconds);
        Assert.InRange(p.Nozzle.EmittedCount, expected - 1, expected);
        Assert.Equal(p.Nozzle.EmittedCount, p.Nozzle.ParticleCount);
    }

    [Fact]
    public void ParticlesLeaveAlongTheObjectsForwardAxisInWorldSpace()
    {
        var p = new ParticleFixture(ps =>
        {
            ps.RateOverTime = 30;
            ps.Transform.Position = new Vector3(5, 1, 0);
            ps.Transform.Rotation = Rotations.Yaw(90);   // forward is now +X
        }).Seconds(0.5);
        // The loop below would pass on an empty pool, so there must be particles to look at.
        Assert.NotEmpty(p.Nozzle.Live.ToArray());
        foreach (var particle in p.Nozzle.Live)
        {
            Assert.True(particle.Position.X > 5f);
            Assert.Equal(0f, particle.Position.Z, 3);
            Assert.Equal(1f, particle.Position.Y, 3);
        }
        // Moving the emitter does not drag particles already out (world simulation space).
        var before = p.Nozzle.Live[0].Position;
        p.Nozzle.Transform.Position += new Vector3(0, 50, 0);
        // With time frozen, the frame after the move can change a position only if particles
        // follow their emitter.
        p.F.Runtime.Time.TimeScale = 0;
        p.F.Frames(1);
        Assert.Equal(before, p.Nozzle.Live[0].Position);
    }

    [Fact]
    public void TimeScaleZeroFreezesParticlesAndEmission()
    {
        var p = new ParticleFixture(ps => { ps.RateOverTime = 40; ps.Looping = true; ps.GravityModifier = 1; }).Seconds(0.5);
        // ToArray takes a copy, which later frames cannot change.
        var snapshot = p.Nozzle.Live.ToArray();
        int emitted = p.Nozzle.EmittedCount;
        p.F.Runtime.Time.TimeScale = 0;
        p.Seconds(1);
        Assert.Equal(snapshot, p.Nozzle.Live.ToArray());
        Assert.Equal(emitted, p.Nozzle.EmittedCount);
        p.F.Runtime.Time.TimeScale = 1;
        // At 0.6 s in total no particle has reached its 2 s lifetime, so index 0 still holds a
        // live particle that has to have moved.
        p.Seconds(0.1);
        Assert.NotEqual(snapshot[0].Position, p.Nozzle.Live[0].Position);
    }

    [Theory]
    [InlineData(1000f, 0)]
    [InlineData(0f, 500)]
    public void ThePoolBoundIsNeverPassed(float rate, int burst)
    {
        // Both rows ask for far more than 20 particles, one as a steady stream and one in a single
        // burst. The lifetime of 10 s keeps the pool full, so the final count is exactly 20.
        var p = new ParticleFixture(ps =>
        {
            ps.MaxParticles = 20;
            ps.RateOverTime = rate;
            ps.StartLifetime = 10;
            ps.Looping = true;
            if (burst > 0) ps.Bursts = new[] { new ParticleBurst(0f, burst) };
        });
        for (int i = 0; i < 90; i++)
        {
            // Checked after each frame, because a look at the end alone would miss a passing
            // overshoot.
            p.F.Frames(1);
            Assert.InRange(p.Nozzle.ParticleCount, 0, 20);
        }
        Assert.Equal(20, p.Nozzle.ParticleCount);
    }

    [Fact]
    public void ANonLoopingSystemEndsWhenItsLastParticleDies()
    {
        var p = new ParticleFixture(ps => { ps.RateOverTime = 30; ps.Duration = 0.5f; ps.StartLifetime = 0.3f; });
        Assert.True(p.Nozzle.IsPlaying);
        // Emission ended at 0.5 s, but particles born just before that live until about 0.8 s. The
        // system therefore plays on without emitting, and by 1.0 s it has ended.
        p.Seconds(0.6);
        Assert.False(p.Nozzle.IsEmitting);
        Assert.True(p.Nozzle.IsPlaying);
        Assert.True(p.Nozzle.ParticleCount > 0);
        p.Seconds(0.4);
        Assert.False(p.Nozzle.IsPlaying);
        Assert.Equal(0, p.Nozzle.ParticleCount);
    }

    [Fact]
    public void StopLetsParticlesLiveOutWhileHidingClearsThem()
    {
        var p = new ParticleFixture(ps => { ps.RateOverTime = 30; ps.Looping = true; }).Seconds(0.5);
        p.Nozzle.Stop();
        int alive = p.Nozzle.ParticleCount;
        Assert.True(alive > 0);
        // After Stop the system counts as not playing at once, even with particles alive, unlike a
        // cycle that runs out by itself.
        Assert.False(p.Nozzle.IsPlaying);
        p.Seconds(0.2);
        // At 0.7 s none has reached its 2 s lifetime, so an equal count means nothing died and
        // nothing was added.
        Assert.Equal(alive, p.Nozzle.ParticleCount);
        p.Nozzle.GameObject.SetActive(false);
        // Read without running a frame: deactivating the object clears the pool immediately.
        Assert.Equal(0, p.Nozzle.ParticleCount);
        p.Nozzle.GameObject.SetActive(true);   // plays on awake again
        Assert.True(p.Nozzle.IsPlaying);
    }

    [Fact]
    public void SizeAndColourFollowTheirLifetimeCurves()
    {
        var p = new ParticleFixture(ps =>
        {
            ps.Bursts = new[] { new ParticleBurst(0f, 1) };
            ps.StartLifetime = 1f;
            ps.StartSize = 2f;
            ps.SizeEndScale = 3f;
            ps.StartColor = Color.White;
            ps.ColorOverLifetime = new ColorGradient(new Color(255, 255, 255, 255), new Color(255, 0, 0, 0));
        }).Seconds(0.5);
        // Halfway through its life the size scale is midway between 1 and 3, so 2 * 2 = 4. Green
        // and alpha fall from 255 to about 127, while red is 255 at both ends of the gradient.
        var particle = p.Nozzle.Live[0];
        Assert.Equal(0.5f, particle.NormalizedAge, 1);
        Assert.Equal(4f, particle.Size, 1);
        Assert.InRange(particle.Color.G, 120, 135);
        Assert.InRange(particle.Color.A, 120, 135);
        Assert.Equal(255, particle.Color.R);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        // Each call builds a new engine with the same seed. The cone and the speed range make the
        // particles depend on random draws, and the comparison covers their order as well.
        Particle[] Run() => new ParticleFixture(ps =>
        {
            ps.Shape = ParticleShape.Cone;
            ps.ShapeAngle = 30;
            ps.StartSpeed = new FloatRange(5, 15);
            ps.RateOverTime = 60;
            ps.GravityModifier = 0.5f;
        }, seed: 42).Seconds(0.5).Nozzle.Live.ToArray();
        Assert.Equal(Run(), Run());
    }

    [Theory]
    [InlineData(ParticleShape.Cone, 0f, 25f)]
    [InlineData(ParticleShape.Cone, 1f, 25f)]
    [InlineData(ParticleShape.Sphere, 1f, 180f)]
    [InlineData(ParticleShape.Box, 1f, 0f)]
    public void ShapesSpreadWithinTheirAngle(ParticleShape shape, float radius, float maxAngle)
    {
        var p = new ParticleFixture(ps =>
        {
            ps.Shape = shape;
            ps.ShapeRadius = radius;
            ps.ShapeAngle = 25;
            ps.Bursts = new[] { new ParticleBurst(0f, 200) };
        }).Seconds(0.05);
        // Tracks the largest angle between a velocity and the nozzle's forward axis. The lower
        // bound of 70 percent shows the shape really spreads: for the 25 degree cone the widest of
        // 200 particles must lie between about 17.5 and 25.5.
        float widest = 0;
        foreach (var particle in p.Nozzle.Live)
        {
            float cos = Vector3.Dot(Vector3.Normalize(particle.Velocity), Vector3.UnitZ);
            // Rounding can push the dot product just past 1, where Acos would return NaN.
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(cos, -1f, 1f)) * Rotations.Rad2Deg);
        }
        Assert.InRange(widest, maxAngle * 0.7f - 0.01f, maxAngle + 0.5f);
    }

    [Fact]
    public void ACopyOfASprayingObjectHasItsOwnPool()
    {
        var p = new ParticleFixture(ps => { ps.RateOverTime = 60; ps.Looping = true; }).Seconds(0.5);
        int before = p.Nozzle.ParticleCount;
        var copy = p.F.Runtime.Instantiate(p.Nozzle.GameObject).GetComponent<ParticleSystem>()!;
        Assert.Equal(0, copy.ParticleCount);
        // At 60 per second one frame brings one or two particles. The copy counts from zero, and
        // the source grows by no more than its own share.
        p.F.Frames(1);
        Assert.InRange(copy.ParticleCount, 1, 2);
        Assert.InRange(p.Nozzle.ParticleCount, before, before + 2);
    }
}
