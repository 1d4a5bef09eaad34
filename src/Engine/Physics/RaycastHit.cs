using System.Numerics;

namespace FireRescue.Engine.Physics;

/// <summary>What a ray or segment cast found: the collider, where it was hit, the surface normal there and how far along the ray.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    /// <summary>The object of the collider hit; null when nothing was hit.</summary>
    public readonly GameObject GameObject => Collider?.GameObject!;

    /// <summary>The transform of the collider hit; null when nothing was hit.</summary>
    public readonly Transform Transform => Collider?.GameObject.Transform!;

    /// <summary>The rigid body the collider hit belongs to, if any.</summary>
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
