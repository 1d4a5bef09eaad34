using System.Numerics;

namespace FireRescue.Engine.Physics;

/// <summary>
/// An upright capsule (people, poles): a local centre, a radius (scaled by the larger plan axis of the lossy
/// scale) and a total height including the round ends (scaled by the vertical axis). It stays upright whatever
/// the object's tilt.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    internal override void ComputeShape(out ColliderShape shape) =>
        ColliderShape.FromRound(GameObject.Transform, _center, _radius, _height, capsule: true, out shape);
}
