using FireRescue.Engine.Animation;
using FireRescue.Engine.Physics;

namespace FireRescue.Engine.Particles;

/// <summary>
/// Steps every enabled <see cref="ParticleSystem"/> after Update, sequences and delayed calls, then delivers
/// the frame's particle hits. Hits are gathered first and reported once every system has moved, so a handler
/// may stop, hide or destroy emitters and targets without disturbing the simulation.
/// </summary>
public sealed class ParticleSystems : IRuntimeSystem
{
    private readonly ComponentSet<ParticleSystem> _systems = new();
    private readonly List<ParticleHit> _hits = new(256);
    private Runtime _runtime = null!;

    public int Order => 100;

    /// <summary>Enabled particle systems, for the renderer (those with no live particles included).</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems.Items;

    /// <summary>Where particles look for colliders; set from the runtime's physics.</summary>
    internal IParticleCollisionWorld? CollisionWorld { get; set; }

    public void Attach(Runtime runtime) => _runtime = runtime;

    internal void Add(ParticleSystem ps) => _systems.Add(ps);
    internal void Remove(ParticleSystem ps) => _systems.Remove(ps);

    public void PostUpdate()
    {
        float dt = _runtime.Time.DeltaTime;
        if (dt <= 0f || _systems.Count == 0) return;
        var world = CollisionWorld ?? ResolveWorld();
        _hits.Clear();
        _systems.BeginPass();
        try
        {
            for (int i = 0; i < _systems.Count; i++)
            {
                var ps = _systems[i];
                if (ps is null) continue;
                ps.Step(dt, world, _hits);
            }
        }
        finally
        {
            _systems.EndPass();
        }
        if (_hits.Count > 0) Deliver();
    }

    private void Deliver()
    {
        for (int i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            var emitterObject = hit.Emitter.GameObject;
            // An earlier handler may have destroyed either side at once.
            if (hit.Emitter.IsDestroyed || emitterObject is null || emitterObject.IsDestroyed || hit.Other.IsDestroyed) continue;
            Send(emitterObject, hit.Other);
            Send(hit.Other, emitterObject);
        }
        _hits.Clear();
    }

    private void Send(GameObject target, GameObject other)
    {
        if (target.Scene == null || target.IsDestroyed) return;
        var list = target.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Like trigger and contact messages, only enabled components hear it.
            if (c.DestroyedFlag || !c.EnabledInLifecycle) continue;
            try { c.OnParticleCollision(other); }
            catch (Exception e) when (!_runtime.ThrowOnHookException) { _runtime.ReportException(c, e); }
        }
    }

    /// <summary>The physics colliders once the runtime has a physics world (a scene without colliders has none to hit).</summary>
    private IParticleCollisionWorld? ResolveWorld()
    {
        if (!_runtime.TryGetSystem<PhysicsWorld>(out var physics)) return null;
        CollisionWorld = new PhysicsParticleWorld(physics);
        return CollisionWorld;
    }
}
