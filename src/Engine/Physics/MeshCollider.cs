using System.Numerics;

namespace FireRescue.Engine.Physics;

/// <summary>A collider for a modelled object; physics treats it as the box of its local centre and size.</summary>
public sealed class MeshCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override void ComputeShape(out ColliderShape shape) => ColliderShape.FromBox(GameObject.Transform, _center, _size, out shape);
}
