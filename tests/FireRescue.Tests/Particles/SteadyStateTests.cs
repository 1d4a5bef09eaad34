/*
 * Measures that a busy scene, once warmed up, runs its frames without allocating managed memory.
 * The scene combines colliding spray, a capped smoke system, a clip, a tween and a looping sound.
 * After three seconds of warm-up the test reads the thread's allocation counter, runs two more
 * seconds and expects a difference of exactly zero.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Tweens;
using FireRescue.Tests.Animation;
using FireRescue.Tests.Core;
using Anim = FireRescue.Engine.Animation.Animation;

namespace FireRescue.Tests.Particles;

[Collection(AllocationCollection.Name)]
public class SteadyStateTests
{
    [Fact]
    public void FramesWithSprayingHitsClipsTweensAndSoundAllocateNothing()
    {
        HitCounter? counter = null;
        int hits = 0;
        var f = new EngineFixture().Scene("S", s =>
        {
            var fire = s.CreateObject("Fire");
            fire.Transform.Position = new Vector3(0, 0, 8);
            fire.AddComponent<BoxCollider>().Size = new Vector3(3, 3, 1);
            counter = fire.AddComponent<HitCounter>();
            // The delegate is created once here, so calling it on a hit only increments a counter.
            counter.OnHit = (_, _) => hits++;

            var nozzle = s.CreateObject("Nozzle");
            var ps = nozzle.AddComponent<ParticleSystem>();
            ps.Shape = ParticleShape.Cone;
            ps.ShapeAngle = 15;
            ps.ShapeRadius = 0.1f;
            ps.RateOverTime = 300;
            ps.StartSpeed = 15;
            ps.StartLifetime = 1.5f;
            ps.GravityModifier = 0.3f;
            ps.CollisionEnabled = true;
            ps.ColorOverLifetime = new ColorGradient(Engine.Rendering.Color.White, Engine.Rendering.Color.Clear);
            ps.SizeOverLifetime = AnimationCurve.SmoothPoints((0, 0.5f), (1, 2f));

            var smoke = s.CreateObject("Smoke").AddComponent<ParticleSystem>();
            smoke.Shape = ParticleShape.Sphere;
            smoke.RateOverTime = 100;
            smoke.MaxParticles = 120;

            var ui = s.CreateObject("Badge");
            ui.AddComponent<FadeImage>();
            var anim = ui.AddComponent<Anim>();
            anim.Clip = new AnimationClip("pulse", AnimationWrapMode.PingPong)
                .SetCurve(ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 0.5f, 1))
                .SetCurve(ClipProperty.LocalEulerY, AnimationCurve.Linear(0, 0, 0.5f, 90));
            var tween = ui.AddComponent<Tween>();
            tween.To = new Vector3(0, 1, 0);
            tween.Loops = -1;
            tween.LoopType = TweenLoopType.Yoyo;

            var speaker = s.CreateObject("Siren").AddComponent<AudioSource>();
            speaker.Clip = AudioClip.Create("siren", 1000, new float[700]);
            speaker.Loop = true;
            speaker.SpatialBlend = 1;
            s.CreateObject("Camera").AddComponent<AudioListener>();
        }).Load("S");

        f.Seconds(3);   // pools, lists and voices reach their working size
        // The hit list grows with each collision, and enlarging its array would count as an
        // allocation. The room is reserved before the first reading, so it is not measured either.
        counter!.Others.Capacity = 100_000;
        // The counter covers the calling thread alone; work done on other threads would not show
        // up.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Seconds(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a quiet scene passing for free. The count includes the warm-up, and the
        // message is built after the measurement is complete.
        Assert.True(hits > 100, $"only {hits} hits");
        Assert.Equal(0, allocated);
    }
}
