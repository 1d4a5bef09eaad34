using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Tests.Core;

namespace FireRescue.Tests.Physics;

/// <summary>A live scene to put colliders in, stepped one fixed step (one 60 Hz frame) at a time.</summary>
public sealed class PhysicsScene
{
    private readonly EngineFixture _engine = new();

    public PhysicsScene() => _engine.Scene("P", _ => { }).Load("P");

    public Runtime Runtime => _engine.Runtime;
    public PhysicsWorld World => Runtime.Physics;
    public List<string> Log { get; } = new();

    public PhysicsScene Steps(int n)
    {
        _engine.Frames(n);
        return this;
    }

    public GameObject Object(string name, Vector3 position, float yaw = 0, Transform? parent = null)
    {
        var go = parent == null ? Runtime.CreateObject(name) : new GameObject(name, parent);
        go.Transform.Position = position;
        go.Transform.Rotation = Rotations.Yaw(yaw);
        return go;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, float yaw = 0, int layer = 0, string tag = "Untagged")
    {
        var go = Object(name, position, yaw);
        go.Layer = layer;
        go.Tag = tag;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>Adds a rigid body and a recorder of trigger and collision reports.</summary>
    public Rigidbody Body(Component on, bool kinematic = true, bool planar = true)
    {
        var rb = on.GameObject.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        rb.Planar = planar;
        Record(on.GameObject);
        return rb;
    }

    public ReportLog Record(GameObject go)
    {
        var log = go.GetComponent<ReportLog>();
        if (log != null) return log;
        log = new ReportLog { Write = Log.Add };
        go.AddComponent(log);
        return log;
    }

    /// <summary>The log without the every-step stay lines.</summary>
    public List<string> Changes() => Log.Where(l => !l.Contains('~')).ToList();
}

/// <summary>Writes each report it receives: "self+other" enter, "self~other" stay, "self-other" exit, "self*other:layer:tag" collision.</summary>
public sealed class ReportLog : Component
{
    // A delegate, not the list itself: copies of a template keep writing to the same log.
    public Action<string> Write = null!;

    protected override void OnTriggerEnter(Collider other) => Write($"{Name}+{other.GameObject.Name}");
    protected override void OnTriggerStay(Collider other) => Write($"{Name}~{other.GameObject.Name}");
    protected override void OnTriggerExit(Collider other) => Write($"{Name}-{other.GameObject.Name}");
    protected override void OnCollisionEnter(Collision collision) => Write($"{Name}*{collision.GameObject.Name}:{collision.Layer}:{collision.Tag}");
}
