/*
 * Forwards particle segment casts to the physics world, reducing a hit to the struck object and
 * point.
 */
using System.Numerics;
using FireRescue.Engine.Physics;

namespace FireRescue.Engine.Particles;

/// <summary>Particle collisions against the runtime's physics colliders.</summary>
internal sealed class PhysicsParticleWorld : IParticleCollisionWorld
{
    private readonly PhysicsWorld _physics;

    public PhysicsParticleWorld(PhysicsWorld physics) => _physics = physics;

    public bool SegmentCast(Vector3 from, Vector3 to, int layerMask, bool hitTriggers, out GameObject hitObject, out Vector3 point)
    {
        // A hit without a collider counts as a miss, having no object to report.
        if (_physics.SegmentCast(from, to, layerMask, hitTriggers, out var hit) && hit.Collider != null)
        {
            hitObject = hit.Collider.GameObject;
            point = hit.Point;
            return true;
        }
        // Null despite the non-nullable type: callers may use hitObject only after a true result.
        hitObject = null!;
        point = default;
        return false;
    }
}
