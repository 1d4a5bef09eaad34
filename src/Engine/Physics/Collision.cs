using System.Numerics;

namespace FireRescue.Engine.Physics;

/// <summary>
/// What a solid contact reports: the other collider and its object, layer and tag, the velocity of this side
/// relative to the other and a point of the contact. The engine reuses these objects: read them in the
/// callback, do not keep them.
/// </summary>
public sealed class Collision
{
    public Collider Collider = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public int Layer => Collider.GameObject.Layer;
    public string Tag => Collider.GameObject.Tag;
    /// <summary>The other side's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>This side's velocity minus the other side's, at the contact, in metres per second.</summary>
    public Vector3 RelativeVelocity;
    public Vector3 ContactPoint;
}
