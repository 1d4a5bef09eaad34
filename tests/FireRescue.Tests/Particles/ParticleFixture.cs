/*
 * Sets up an engine scene with a particle nozzle and, if asked, a box to hit, and records the hits
 * on both. The constructor seeds the random source, builds the scene through a callback and loads
 * it; tests then advance time and read the public properties. HitCounter sits on both objects and
 * stores the other side of each collision.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using FireRescue.Tests.Core;

namespace FireRescue.Tests.Particles;

/// <summary>Counts the particle hits its object hears, with the other side of each.</summary>
public sealed class HitCounter : Component
{
    public List<GameObject> Others = new();
    public Action<HitCounter, GameObject>? OnHit;

    protected override void OnParticleCollision(GameObject other)
    {
        // Recorded before the handler runs, so a handler that destroys the other object still
        // leaves its hit in the list.
        Others.Add(other);
        OnHit?.Invoke(this, other);
    }
}

/// <summary>A nozzle at the origin spraying along +Z and, optionally, a box ahead of it.</summary>
public sealed class ParticleFixture
{
    public EngineFixture F { get; }
    public ParticleSystem Nozzle { get; private set; } = null!;
    public HitCounter NozzleHits { get; private set; } = null!;
    /// <summary>
    /// Null, like BoxHits, unless boxAt was given.
    /// </summary>
    public GameObject? Box { get; private set; }
    public HitCounter? BoxHits { get; private set; }

    public ParticleFixture(Action<ParticleSystem> setup, Vector3? boxAt = null, Vector3? boxSize = null,
        Action<GameObject, BoxCollider>? boxSetup = null, int seed = 1)
    {
        F = new EngineFixture();
        // Seeding comes before the scene is built, so runs with equal seeds draw the same numbers.
        F.Runtime.Random.Reseed(seed);
        F.Scene("S", s =>
        {
            if (boxAt is { } at)
            {
                Box = s.CreateObject("Fire");
                Box.Transform.Position = at;
                var col = Box.AddComponent<BoxCollider>();
                col.Size = boxSize ?? new Vector3(4, 4, 1);
                boxSetup?.Invoke(Box, col);
                BoxHits = Box.AddComponent<HitCounter>();
            }
            var go = s.CreateObject("Nozzle");
            Nozzle = go.AddComponent<ParticleSystem>();
            // These defaults emit nothing until setup adds a rate or a burst. Setup runs after
            // them and can override each one.
            Nozzle.Shape = ParticleShape.Point;
            Nozzle.StartSpeed = 20f;
            Nozzle.StartLifetime = 2f;
            Nozzle.RateOverTime = 0;
            Nozzle.Looping = false;
            Nozzle.Duration = 1f;
            setup(Nozzle);
            NozzleHits = go.AddComponent<HitCounter>();
        }).Load("S");
    }

    public ParticleFixture Seconds(double s)
    {
        F.Seconds(s);
        return this;
    }
}
