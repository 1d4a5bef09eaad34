using nkast.Aether.Physics2D.Dynamics;

namespace FireRescue.Engine.Physics;

/// <summary>
/// Base of every collider: a ground-plane shape with a height extent, solid or a trigger volume. An enabled
/// collider of a live object takes part in physics from its OnEnable; disabling it, or deactivating or
/// destroying its object, takes it out at once, and at the next fixed step every collider it overlapped gets
/// OnTriggerExit with it as the other side, while its own side gets no exit (its object may be gone or inactive).
/// Shapes are given in the object's local space and scaled by its lossy scale; in plan a shape turns with the
/// object's yaw, and a tilted box is enclosed by the upright box around it.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger volume reports overlaps and never pushes.</summary>
    public bool IsTrigger;

    internal PhysicsWorld? World;
    internal int Id;
    internal int Slot = -1;
    internal int MovingSlot = -1;
    internal Rigidbody? Rb;
    internal Transform Tf = null!;
    internal Transform? SyncedParent;
    internal int SyncedVersion;
    internal bool SyncedTrigger;
    internal bool ShapeDirty = true;
    // Centre or size set since the shape's place on its body was last worked out.
    internal bool LocalPoseDirty = true;
    internal bool Pending;
    internal ColliderShape Shape;
    internal Body? StaticBody;
    internal Fixture? Fixture;
    // The fixture taken off its body when this collider last left physics, with the body and the shape kind.
    internal Fixture? SpareFixture;
    internal Body? SpareBody;
    internal ShapeKind SpareKind;
    internal float FixX, FixZ, FixAngle, FixHx, FixHz;
    internal bool InGrid, InLarge;
    internal int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    internal int Stamp;
    // Moved, resized or re-layered since the last trigger pass: its overlaps are looked for again.
    internal bool PairsDirty;
    internal int SyncedLayer;

    /// <summary>The rigid body this collider moves with: the nearest enabled one on its object or a parent.</summary>
    public Rigidbody? AttachedRigidbody => World != null ? Rb : FindRigidbody();

    /// <summary>World-space box around the shape as it is now.</summary>
    public Bounds Bounds
    {
        get
        {
            ComputeShape(out var s);
            return s.Bounds;
        }
    }

    internal bool IsRegistered => World != null;

    internal abstract void ComputeShape(out ColliderShape shape);

    /// <summary>Size or centre changed: re-read before the next query or step.</summary>
    private protected void ShapeChanged()
    {
        ShapeDirty = true;
        LocalPoseDirty = true;
        World?.MarkPending(this);
    }

    internal Rigidbody? FindRigidbody()
    {
        for (var t = GameObject.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.Enabled) return rb;
        }
        return null;
    }

    protected internal override void OnEnable() => Runtime.Physics.AddCollider(this);

    protected internal override void OnDisable() => World?.RemoveCollider(this);

    protected internal override void OnCloned()
    {
        World = null;
        Id = 0;
        Slot = MovingSlot = -1;
        Rb = null;
        Tf = null!;
        SyncedParent = null;
        ShapeDirty = LocalPoseDirty = true;
        Pending = false;
        StaticBody = null;
        Fixture = SpareFixture = null;
        SpareBody = null;
        InGrid = InLarge = false;
        Stamp = 0;
        PairsDirty = false;
    }
}
