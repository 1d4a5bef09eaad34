using System.Numerics;

namespace FireRescue.Engine.Physics;

/// <summary>What a solid contact reports: the other collider and its object, layer and tag.</summary>
public sealed class Collision
{
    public Collider Collider = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public int Layer => Collider.GameObject.Layer;
    public string Tag => Collider.GameObject.Tag;
    public Vector3 RelativeVelocity;
    public Vector3 ContactPoint;
}
