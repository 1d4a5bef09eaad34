/*
 * Measures a single Runtime.Step on a generated world. BuildRuntime registers and loads the scene
 * that Build fills, and Setup steps it until it has settled before Frame is timed. The same
 * runtime serves successive Frame calls, so each continues from the state the last one left.
 * Circler keeps the planar bodies moving by setting their velocity on every fixed update.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using FireRescue.Engine;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Bench;

/// <summary>
/// One whole runtime frame of a synthetic scene: 2,000 objects (static boxes with renderers), 200 trigger
/// volumes, 50 moving planar bodies and about 5,000 live particles. Target: under 1 ms and 0 B a frame.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BuildRuntime();
        // Ten simulated seconds, five times the particles' two-second lifetime, so the emitters
        // are full before timing starts.
        for (int i = 0; i < 600; i++) _runtime.Step(1 / 60.0);
    }

    public static Runtime BuildRuntime()
    {
        var rt = new Runtime(new RuntimeOptions { Log = _ => { } });
        rt.Scenes.Register("Synthetic", Build);
        rt.Scenes.LoadImmediately("Synthetic");
        return rt;
    }

    private static void Build(Scene scene)
    {
        // A fixed seed gives every run the same rotations.
        var random = new Random(11);
        for (int i = 0; i < 2000; i++)
        {
            var go = scene.CreateObject("Static" + i);
            go.Layer = Layers.Building;
            // A grid of 45 columns, 11 apart: object 100 is column 10, row 2, at (110, 0, 22).
            go.Transform.Position = new Vector3(i % 45 * 11f, 0, i / 45 * 11f);
            go.Transform.Rotation = Rotations.Yaw(random.Next(0, 4) * 90f);
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(4, 3, 4);
            box.Center = new Vector3(0, 1.5f, 0);
            go.AddComponent<MeshRenderer>().Color = Color.Grey;
        }
        for (int i = 0; i < 200; i++)
        {
            var go = scene.CreateObject("Volume" + i);
            // The 5.5 shift centres each volume between the boxes: a box reaches 2 from its grid
            // point, and a volume spans 3 to 8.
            go.Transform.Position = new Vector3(5.5f + i % 20 * 22f, 1, 5.5f + i / 20 * 44f);
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(5, 2, 5);
        }
        for (int i = 0; i < 50; i++)
        {
            var go = scene.CreateObject("Mover" + i);
            // Every mover starts at the centre of a trigger volume, since its spacing is twice
            // that of the volumes.
            go.Transform.Position = new Vector3(5.5f + i % 10 * 44f, 0, 5.5f + i / 10 * 88f);
            var rb = go.AddComponent<Rigidbody>();
            rb.Planar = true;
            rb.FreezeRotation = true;
            var c = go.AddComponent<CapsuleCollider>();
            c.Radius = 0.5f;
            c.Height = 1.8f;
            c.Center = new Vector3(0, 0.9f, 0);
            go.AddComponent<Circler>().Phase = i;
        }
        // 25 emitters of 200 live particles each.
        for (int i = 0; i < 25; i++)
        {
            var go = scene.CreateObject("Emitter" + i);
            go.Transform.Position = new Vector3(20 + i * 18f, 1, 250);
            var ps = go.AddComponent<ParticleSystem>();
            ps.MaxParticles = 200;
            ps.RateOverTime = 100f;
            // 100 a second living 2 seconds is exactly the cap of 200.
            ps.StartLifetime = 2f;
            ps.StartSpeed = 2f;
            ps.Kind = ParticleKind.Smoke;
        }
    }

    [Benchmark]
    public void Frame() => _runtime.Step(1 / 60.0);
}

/// <summary>Drives its planar body in a circle.</summary>
public sealed class Circler : Component
{
    public float Phase;
    private Rigidbody? _body;
    private float _t;

    protected override void Start() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        _t += Time.DeltaTime;
        // Speed 5 at one radian a second traces a circle of radius 5 when nothing is in the way;
        // the phase turns each body's starting direction.
        if (_body != null) _body.Velocity = new Vector3(MathF.Cos(_t + Phase), 0, MathF.Sin(_t + Phase)) * 5f;
    }
}
