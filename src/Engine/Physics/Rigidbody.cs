using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace FireRescue.Engine.Physics;

/// <summary>
/// Makes its object and the colliders below it move as one body. A planar body (the default: vehicles, the
/// walking firefighter, traffic cars) lives on the ground plane: it moves in x and z and turns about the vertical
/// axis only, its height stays where the transform puts it, and it pushes and is pushed by solid colliders. A
/// free body (<see cref="Planar"/> false: loose pieces) flies in 3D under gravity, lands on the ground or on
/// the top of a solid collider below it, bounces a little, slides to rest and sleeps; it pushes nothing.
/// A kinematic body is moved only by its transform or <see cref="MovePosition"/>, and pushes planar bodies.
/// Continuous forces are applied over the next fixed step and then cleared.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private bool _isKinematic;
    private bool _planar = true;
    private bool _freezeRotation;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;

    /// <summary>Gravity pulls free bodies down (planar bodies stay at their height).</summary>
    public bool UseGravity = true;
    /// <summary>Share of the vertical speed a free body keeps when it bounces off the ground.</summary>
    public float Bounciness = 0.2f;
    /// <summary>Sliding friction of a free body on the ground.</summary>
    public float Friction = 0.6f;
    /// <summary>Spin limit of a free body, radians per second.</summary>
    public float MaxAngularVelocity = 7f;

    internal PhysicsWorld? World;
    internal int Slot = -1;
    internal Body? Body;
    internal Transform Tf = null!;
    internal List<Collider> Colliders = new();
    internal int SyncedVersion;
    internal float SyncedX, SyncedZ, SyncedAngle;
    // Radius round the body's origin that holds its solid shapes in the plane.
    internal float PlaneReach;
    internal Vector3 Vel, AngVel, Force;
    // Angular acceleration of a free body waiting for the next step (torque over inertia).
    internal Vector3 Spin;
    internal bool Asleep;
    internal float SleepTimer;
    internal bool HasMove, HasTurn;
    // A kinematic planar body sweeping to its MovePosition target during this step.
    internal bool Sweeping;
    internal bool HasMoveY;
    internal float MoveY;
    internal Vector3 MoveTarget;
    internal Quaternion TurnTarget;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (!value) WakeUp();
            World?.BodyTypeChanged(this);
        }
    }

    /// <summary>True for a ground-plane body, false for a free 3D body.</summary>
    public bool Planar
    {
        get => _planar;
        set
        {
            if (_planar == value) return;
            _planar = value;
            World?.RebuildRigidbody(this);
        }
    }

    /// <summary>The body never turns from forces or contacts.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body is not null) Body.FixedRotation = value;
            if (value) AngVel = Vector3.Zero;
        }
    }

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            World?.ApplyMass(this);
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0, value);
            if (Body is not null) Body.LinearDamping = _drag;
        }
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0, value);
            if (Body is not null) Body.AngularDamping = _angularDrag;
        }
    }

    /// <summary>World velocity in metres per second; a planar body has no vertical part.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (Body is null) return Vel;
            var v = Body.LinearVelocity;
            return new Vector3(v.X, 0, v.Y);
        }
        set
        {
            if (Body is not null)
            {
                if (!_isKinematic) Body.LinearVelocity = new AVec(value.X, value.Z);
                return;
            }
            Vel = value;
            WakeUp();
        }
    }

    /// <summary>World angular velocity in radians per second; a planar body turns about Y only (positive turns right).</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? AngVel : new Vector3(0, -Body.AngularVelocity, 0);
        set
        {
            if (Body is not null)
            {
                if (!_isKinematic && !_freezeRotation) Body.AngularVelocity = -value.Y;
                return;
            }
            AngVel = _freezeRotation ? Vector3.Zero : value;
            WakeUp();
        }
    }

    /// <summary>True while the body rests and costs nothing; any force, velocity or move wakes it.</summary>
    public bool IsSleeping => Body is not null ? !Body.Awake && Body.BodyType == BodyType.Dynamic : Asleep;

    /// <summary>Puts the body to sleep until something wakes it.</summary>
    public void Sleep()
    {
        if (Body is not null)
        {
            Body.Awake = false;
            return;
        }
        Asleep = true;
        Vel = AngVel = Vector3.Zero;
        SleepTimer = 0;
    }

    public void WakeUp()
    {
        if (Body is not null)
        {
            if (Body.BodyType == BodyType.Dynamic) Body.Awake = true;
            return;
        }
        Asleep = false;
        SleepTimer = 0;
    }

    /// <summary>Moves the body to a world position at the next fixed step (a kinematic planar body sweeps there and pushes what is in the way).</summary>
    public void MovePosition(Vector3 position)
    {
        HasMove = true;
        MoveTarget = position;
        WakeUp();
    }

    /// <summary>Turns the body to a world rotation at the next fixed step (planar bodies take its yaw).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        HasTurn = true;
        TurnTarget = rotation;
        WakeUp();
    }

    protected internal override void OnEnable() => Runtime.Physics.AddRigidbody(this);

    protected internal override void OnDisable() => World?.RemoveRigidbody(this);

    protected internal override void OnCloned()
    {
        World = null;
        Slot = -1;
        Body = null;
        Tf = null!;
        Colliders = new List<Collider>();
        Force = Spin = Vector3.Zero;
        HasMove = HasTurn = Sweeping = HasMoveY = false;
        Asleep = false;
        SleepTimer = 0;
    }
}
