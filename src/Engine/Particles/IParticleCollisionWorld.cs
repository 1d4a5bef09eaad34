using System.Numerics;

namespace FireRescue.Engine.Particles;

/// <summary>What the particle step needs from physics: the first collider a moving particle crosses.</summary>
internal interface IParticleCollisionWorld
{
    /// <summary>True when the segment from <paramref name="from"/> to <paramref name="to"/> hits a collider on the mask; <paramref name="hitObject"/> is that collider's object.</summary>
    bool SegmentCast(Vector3 from, Vector3 to, int layerMask, bool hitTriggers, out GameObject hitObject, out Vector3 point);
}
