using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace FireRescue.Engine.Physics;

/// <summary>
/// The physics of a runtime. Solid shapes push each other on the ground plane (a 2D world whose x and y are
/// the engine's x and z), each shape carrying a height range; free pieces fly in 3D on their own. Each fixed
/// step, on the main thread: rigid bodies moved by their transform are put where the transform says, colliders
/// that moved are re-synced, the plane is stepped, planar bodies write their pose back (x, z, yaw), free bodies
/// fall, bounce and slide, then overlapping pairs are compared with the last step's to send
/// OnTriggerExit, OnTriggerEnter and OnTriggerStay (in that order, in a fixed order of pairs), and last
/// OnCollisionEnter for solid contacts that began. Ray and overlap queries see every enabled collider at its
/// pose of the last fixed step (or of <see cref="SyncTransforms"/>).
/// </summary>
public sealed partial class PhysicsWorld : IRuntimeSystem
{
    private readonly World _world = new(AVec.Zero);
    private readonly SpatialGrid _grid = new();
    private readonly List<Collider> _colliders = new(256);
    private readonly List<Collider> _moving = new(64);
    private readonly List<Rigidbody> _bodies = new(64);
    private readonly List<Collider> _reattach = new();
    private readonly List<Collider> _subtree = new();
    private readonly List<Collider> _pending = new();
    private readonly int[] _layerMasks = new int[32];
    private readonly int[] _triggerMasks = new int[32];
    private Runtime? _runtime;
    private int _nextId;
    private int _stamp;
    private long _stepCount;

    static PhysicsWorld()
    {
        // The plane solver's time-of-impact pass allocates on every contact it looks at. Our fastest body
        // (a vehicle, under 0.5 m a step) against our thinnest solid (a pole, 0.3 m) overlaps in some step,
        // so the discrete step is enough.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
    }

    public PhysicsWorld()
    {
        for (int i = 0; i < 32; i++) _layerMasks[i] = _triggerMasks[i] = ~0;
        _world.ContactManager.BeginContact = OnBeginContact;
    }

    /// <summary>Pull on free bodies in metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Height of the ground that free bodies land on where no collider is below them.</summary>
    public float GroundLevel { get; set; }

    public int ColliderCount => _colliders.Count;
    public int RigidbodyCount => _bodies.Count;

    void IRuntimeSystem.Attach(Runtime runtime) => _runtime = runtime;

    // --- layers ---

    /// <summary>Stops (or, with false, restores) contacts and trigger reports between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        int a = layerA & 31, b = layerB & 31;
        if (ignore)
        {
            _layerMasks[a] &= ~(1 << b);
            _layerMasks[b] &= ~(1 << a);
        }
        else
        {
            _layerMasks[a] |= 1 << b;
            _layerMasks[b] |= 1 << a;
        }
        _rescanPairs = true;
    }

    /// <summary>Sets the whole row of a layer: the layers it meets (bit n for layer n); the other rows follow, so the matrix stays symmetric.</summary>
    public void SetLayerCollisionMask(int layer, int mask)
    {
        int a = layer & 31;
        for (int b = 0; b < 32; b++) IgnoreLayerCollision(a, b, ignore: (mask & (1 << b)) == 0);
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !LayersCollide(layerA, layerB);

    /// <summary>Mask of the layers that a layer meets.</summary>
    public int GetLayerCollisionMask(int layer) => _layerMasks[layer & 31];

    internal bool LayersCollide(int a, int b) => (_layerMasks[a & 31] & (1 << (b & 31))) != 0;

    /// <summary>
    /// Stops (or, with false, restores) trigger reports between two layers while their solid shapes still push
    /// each other: for layers whose overlaps nobody listens to.
    /// </summary>
    public void IgnoreLayerTriggers(int layerA, int layerB, bool ignore = true)
    {
        int a = layerA & 31, b = layerB & 31;
        if (ignore)
        {
            _triggerMasks[a] &= ~(1 << b);
            _triggerMasks[b] &= ~(1 << a);
        }
        else
        {
            _triggerMasks[a] |= 1 << b;
            _triggerMasks[b] |= 1 << a;
        }
        _rescanPairs = true;
    }

    /// <summary>Sets the layers whose trigger overlaps a layer reports (bit n for layer n); the other rows follow.</summary>
    public void SetLayerTriggerMask(int layer, int mask)
    {
        int a = layer & 31;
        for (int b = 0; b < 32; b++) IgnoreLayerTriggers(a, b, ignore: (mask & (1 << b)) == 0);
    }

    /// <summary>Mask of the layers a layer reports trigger overlaps with: where it meets them and their triggers are listened to.</summary>
    public int GetLayerTriggerMask(int layer) => _layerMasks[layer & 31] & _triggerMasks[layer & 31];

    // --- the step ---

    void IRuntimeSystem.FixedStep(float dt) => Step(dt);

    /// <summary>Runs one fixed step of physics and its callbacks (the runtime calls this; tests and tools may too).</summary>
    public void Step(float dt)
    {
        if (dt <= 0) return;
        _stepCount++;
        ProcessReattach();
        GatherPushers(dt);
        for (int i = 0; i < _bodies.Count; i++) BeforeStep(_bodies[i], dt);
        SyncColliders();
        _contactCount = 0;
        _world.Step(dt);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Body is not null) WriteBack(rb);
            else StepFree(rb, dt);
        }
        UpdateTriggers();
        DispatchContacts();
    }

    /// <summary>Re-syncs every collider and body whose transform changed since the last step, for queries made between steps.</summary>
    public void SyncTransforms()
    {
        ProcessReattach();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Body is not null && rb.Tf.Version != rb.SyncedVersion) Teleport(rb);
        }
        SyncColliders();
    }

    private void SyncColliders()
    {
        ClearPending();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Tf.Version != c.SyncedVersion || c.ShapeDirty || c.IsTrigger != c.SyncedTrigger) Refresh(c);
            else if (c.GameObject.Layer != c.SyncedLayer) MarkPairsDirty(c);
        }
        ProcessReattach();
    }

    /// <summary>
    /// A collider just enabled, or one whose size changed, is looked at again before the next query: game code
    /// sets a new collider's size, trigger flag and pose right after adding it, and may ask at once.
    /// </summary>
    internal void MarkPending(Collider c)
    {
        if (c.Pending) return;
        c.Pending = true;
        _pending.Add(c);
    }

    private void FlushPending()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var c = _pending[i];
            c.Pending = false;
            if (ReferenceEquals(c.World, this) && (c.Tf.Version != c.SyncedVersion || c.ShapeDirty || c.IsTrigger != c.SyncedTrigger)) Refresh(c);
        }
        _pending.Clear();
    }

    private void ClearPending()
    {
        for (int i = 0; i < _pending.Count; i++) _pending[i].Pending = false;
        _pending.Clear();
    }

    // --- registration ---

    internal void AddCollider(Collider c)
    {
        if (c.World is not null) return;
        c.World = this;
        c.Id = ++_nextId;
        c.Tf = c.GameObject.Transform;
        c.SyncedParent = c.Tf.Parent;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        var rb = c.FindRigidbody();
        if (rb is not null && ReferenceEquals(rb.World, this))
        {
            c.Rb = rb;
            c.MovingSlot = _moving.Count;
            _moving.Add(c);
            rb.Colliders.Add(c);
        }
        c.ComputeShape(out c.Shape);
        c.SyncedVersion = c.Tf.Version;
        c.SyncedTrigger = c.IsTrigger;
        c.ShapeDirty = false;
        CountMovingTrigger(c, +1);
        CreatePresence(c);
        _grid.Update(c);
        MarkPairsDirty(c);
        MarkPending(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!ReferenceEquals(c.World, this)) return;
        CountMovingTrigger(c, -1);
        DestroyPresence(c);
        _grid.Remove(c);
        SwapRemove(_colliders, c.Slot, static (x, s) => x.Slot = s);
        if (c.MovingSlot >= 0) SwapRemove(_moving, c.MovingSlot, static (x, s) => x.MovingSlot = s);
        if (c.Rb is not null) RemoveByRef(c.Rb.Colliders, c);
        c.World = null;
        c.Id = 0;
        c.Rb = null;
        c.Slot = c.MovingSlot = -1;
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.World is not null) return;
        rb.World = this;
        rb.Tf = rb.GameObject.Transform;
        rb.Slot = _bodies.Count;
        _bodies.Add(rb);
        rb.SyncedVersion = rb.Tf.Version;
        if (rb.Planar) CreateBody(rb);
        // Colliders already live below it (added before it, or it was re-enabled) now move with it.
        _subtree.Clear();
        rb.GameObject.GetComponentsInChildren(_subtree);
        for (int i = 0; i < _subtree.Count; i++)
        {
            var c = _subtree[i];
            if (ReferenceEquals(c.World, this) && ReferenceEquals(c.FindRigidbody(), rb)) Reattach(c);
        }
        _subtree.Clear();
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (!ReferenceEquals(rb.World, this)) return;
        // The colliders find their new owner at the next step: when the whole object is going away they
        // unregister first, and nothing is rebuilt for nothing.
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var c = rb.Colliders[i];
            c.Fixture = null;
            _reattach.Add(c);
        }
        if (rb.Body is not null)
        {
            var v = rb.Body.LinearVelocity;
            rb.Vel = new Vector3(v.X, 0, v.Y);
            _world.Remove(rb.Body);
            rb.Body = null;
        }
        SwapRemove(_bodies, rb.Slot, static (x, s) => x.Slot = s);
        rb.Slot = -1;
        rb.World = null;
    }

    /// <summary>Makes a body again after it changed between planar and free.</summary>
    internal void RebuildRigidbody(Rigidbody rb)
    {
        if (!ReferenceEquals(rb.World, this)) return;
        RemoveRigidbody(rb);
        AddRigidbody(rb);
    }

    private void Reattach(Collider c)
    {
        RemoveCollider(c);
        AddCollider(c);
    }

    private void ProcessReattach()
    {
        if (_reattach.Count == 0) return;
        for (int i = 0; i < _reattach.Count; i++)
        {
            var c = _reattach[i];
            if (!ReferenceEquals(c.World, this)) continue;
            var rb = c.FindRigidbody();
            if (rb is not null && !ReferenceEquals(rb.World, this)) rb = null;
            if (!ReferenceEquals(rb, c.Rb) || (c.Rb is not null && c.Rb.World is null)) Reattach(c);
        }
        _reattach.Clear();
    }

    private static void SwapRemove<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        int last = list.Count - 1;
        if (slot < last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }
        list.RemoveAt(last);
    }

    private static void RemoveByRef(List<Collider> list, Collider c)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], c))
            {
                list.RemoveAt(i);
                return;
            }
    }
}
