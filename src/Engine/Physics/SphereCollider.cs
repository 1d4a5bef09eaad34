using System.Numerics;

namespace FireRescue.Engine.Physics;

/// <summary>
/// A sphere of a local centre and radius, the radius scaled by the largest axis of the lossy scale. Rays and
/// overlap queries see a sphere; triggers and solid contacts see its circle in plan with its height range.
/// </summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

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

    internal override void ComputeShape(out ColliderShape shape) =>
        ColliderShape.FromRound(GameObject.Transform, _center, _radius, 0, capsule: false, out shape);
}
