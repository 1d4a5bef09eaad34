using System.Numerics;
using BenchmarkDotNet.Attributes;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Bench;

/// <summary>
/// A town-sized physics scene: 2,000 static boxes (houses, props) on a 10 m lattice, 200 trigger volumes,
/// 50 planar bodies driving in circles through them. Measures one fixed step (target under 1 ms, 0 B) and the
/// query kinds particles and pieces use.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private Runtime _runtime = null!;
    private PhysicsWorld _world = null!;
    private readonly List<Rigidbody> _drivers = new();
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Log = _ => { } });
        _runtime.Scenes.Register("Town", BuildTown);
        _runtime.Scenes.LoadImmediately("Town");
        _world = _runtime.Physics;
        // Warm up: cells, contact lists and pair buffers reach their working sizes.
        for (int i = 0; i < 600; i++) Drive();
    }

    private void BuildTown(Scene scene)
    {
        var random = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            var go = scene.CreateObject($"Static{i}");
            go.Layer = Layers.Building;
            go.Transform.Position = new Vector3(i % 45 * 10f, 1.5f, i / 45 * 10f);
            go.Transform.Rotation = Rotations.Yaw(random.Next(0, 4) * 90f);
            go.AddComponent<BoxCollider>().Size = new Vector3(3, 3, 3);
        }
        for (int i = 0; i < 200; i++)
        {
            var go = scene.CreateObject($"Zone{i}");
            go.Tag = "Fire";
            go.Transform.Position = new Vector3(5f + i % 15 * 30f, 1f, 5f + i / 15 * 30f);
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(6, 2, 6);
            box.IsTrigger = true;
            go.AddComponent<Listener>();
        }
        for (int i = 0; i < 50; i++)
        {
            var go = scene.CreateObject($"Driver{i}");
            go.Layer = Layers.Vehicle;
            go.Transform.Position = new Vector3(25f + i % 10 * 40f, 0.8f, 25f + i / 10 * 80f);
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.8f, 1.6f, 4f);
            var trigger = go.AddComponent<CapsuleCollider>();
            trigger.Radius = 1.5f;
            trigger.IsTrigger = true;
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = 1200;
            rb.Drag = 0.5f;
            go.AddComponent<Listener>();
            _drivers.Add(rb);
        }
    }

    private void Drive()
    {
        _time += 1f / 60f;
        for (int i = 0; i < _drivers.Count; i++)
        {
            float a = _time * 0.5f + i;
            _drivers[i].Velocity = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 8f;
        }
        _world.Step(1f / 60f);
    }

    /// <summary>One fixed step with the drivers steered as game code would.</summary>
    [Benchmark]
    public void FixedStep() => Drive();

    /// <summary>A thousand short segments, as a frame of spray particles makes.</summary>
    [Benchmark]
    public int SegmentCasts1000()
    {
        int hits = 0;
        for (int i = 0; i < 1000; i++)
        {
            var from = new Vector3(i % 40 * 11.3f, 1f, i / 40 * 17.9f);
            if (_world.SegmentCast(from, from + new Vector3(0.3f, -0.05f, 0.2f), Layers.AllLayers, true, out _)) hits++;
        }
        return hits;
    }

    /// <summary>A thousand unlimited downward rays, as landing pieces and placement make.</summary>
    [Benchmark]
    public int DownwardRays1000()
    {
        int hits = 0;
        for (int i = 0; i < 1000; i++)
        {
            if (_world.Raycast(new Vector3(i % 40 * 11.3f, 30f, i / 40 * 17.9f), -Vector3.UnitY, out _)) hits++;
        }
        return hits;
    }

    /// <summary>Receives the reports, as the game's zone and vehicle components do.</summary>
    private sealed class Listener : Component
    {
        public int Count;
        protected override void OnTriggerEnter(Collider other) => Count++;
        protected override void OnTriggerStay(Collider other) => Count++;
        protected override void OnTriggerExit(Collider other) => Count++;
        protected override void OnCollisionEnter(Collision collision) => Count++;
    }
}
