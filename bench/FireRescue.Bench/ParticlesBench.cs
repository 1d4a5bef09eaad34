using System.Numerics;
using BenchmarkDotNet.Attributes;
using FireRescue.Engine;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Bench;

/// <summary>
/// One frame of a fire scene's particles: hose spray hitting fires (a segment cast per particle per frame),
/// flames and smoke without collisions. Measured once the pools are full, so the figure is the steady state.
/// </summary>
[MemoryDiagnoser]
public class ParticlesBench
{
    private Runtime _runtime = null!;

    /// <summary>How many fires burn, each with a flame and a smoke system.</summary>
    [Params(4, 12)]
    public int Fires;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Seed = 7, Log = _ => { } });
        _runtime.Scenes.Register("Bench", Build);
        _runtime.Scenes.LoadImmediately("Bench");
        for (int i = 0; i < 240; i++) _runtime.Step(1.0 / 60.0);
    }

    private void Build(Scene scene)
    {
        for (int i = 0; i < Fires; i++)
        {
            var fire = scene.CreateObject($"Fire{i}");
            fire.Layer = Layers.Fire;
            fire.Transform.Position = new Vector3(i * 6 - Fires * 3, 0, 12);
            fire.AddComponent<BoxCollider>().Size = new Vector3(3, 3, 3);

            var flame = new GameObject("Flame", fire.Transform).AddComponent<ParticleSystem>();
            flame.Transform.LocalRotation = Rotations.FromEuler(-90, 0, 0);
            flame.Kind = ParticleKind.Flame;
            flame.Blend = ParticleBlend.Additive;
            flame.RateOverTime = 80;
            flame.StartLifetime = new FloatRange(0.5f, 1f);
            flame.StartSpeed = new FloatRange(1f, 3f);
            flame.MaxParticles = 120;

            var smoke = new GameObject("Smoke", fire.Transform).AddComponent<ParticleSystem>();
            smoke.Transform.LocalRotation = Rotations.FromEuler(-90, 0, 0);
            smoke.Kind = ParticleKind.Smoke;
            smoke.RateOverTime = 30;
            smoke.StartLifetime = 4f;
            smoke.StartSpeed = 1.5f;
            smoke.Damping = 0.2f;
            smoke.MaxParticles = 150;
        }
        var hose = scene.CreateObject("Hose").AddComponent<ParticleSystem>();
        hose.Kind = ParticleKind.Water;
        hose.ShapeAngle = 8;
        hose.ShapeRadius = 0.05f;
        hose.RateOverTime = 400;
        hose.StartSpeed = 18;
        hose.StartLifetime = 1.2f;
        hose.GravityModifier = 0.4f;
        hose.MaxParticles = 600;
        hose.CollisionEnabled = true;
        hose.CollidesWith = Layers.Mask(Layers.Fire, Layers.Ground);
    }

    [Benchmark]
    public void Frame() => _runtime.Step(1.0 / 60.0);
}
