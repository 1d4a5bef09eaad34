namespace FireRescue.Engine.Physics;

/// <summary>Base of every collider: a ground-plane shape with a height extent, solid or a trigger volume.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger volume reports overlaps and never pushes.</summary>
    public bool IsTrigger;
}
