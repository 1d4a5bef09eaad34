using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Scripting;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Platform;

/// <summary>
/// The firefighter on foot: camera-relative walking and running from WASD/arrows, the left stick or the
/// on-screen stick, a health value that fire lowers, and collisions through a planar body.
/// </summary>
public sealed class ThirdPersonController : Component, IScriptFacing
{
    public float WalkSpeed = 3.6f;
    public float RunSpeed = 6.2f;
    public float TurnSpeed = 720f;
    public float MaxHealth = 100f;
    public float Health = 100f;
    /// <summary>The camera that orbits this character; movement is relative to its heading.</summary>
    public ThirdPersonCamera? Camera;
    /// <summary>The on-screen stick of the on-foot controls.</summary>
    public VirtualJoystick? Joystick;
    /// <summary>While true the character turns with the camera (aiming a spray) instead of with its motion.</summary>
    public bool FaceCameraHeading;
    /// <summary>Speed of the last frame, 0..1 of the run speed, for the walk pose.</summary>
    public float Speed01 { get; private set; }

    private Rigidbody? _body;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        if (Camera != null)
        {
            Camera.Target = Transform;
            Camera.Yaw = Transform.Yaw;
        }
    }

    protected override void OnEnable()
    {
        // A copy shown again after driving takes the camera back.
        if (Camera != null) Camera.Target = Transform;
    }

    public void TakeFireDamage(float perSecond, float dt) => Health = MathF.Max(0f, Health - perSecond * dt);

    public void SetCameraHorizontalAngle(float degrees)
    {
        if (Camera != null) Camera.Yaw = degrees;
    }

    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        if (_body != null) _body.Velocity = Vector3.Zero;
    }

    public void FaceTowards(Vector3 worldTarget)
    {
        var d = worldTarget - Transform.Position;
        d.Y = 0;
        if (d.LengthSquared() < 1e-6f) return;
        float yaw = Rotations.YawOf(d);
        Transform.Rotation = Rotations.Yaw(yaw);
        if (Camera != null) Camera.Yaw = yaw;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        var move = Vector2.Zero;
        if (input.GetKey(Runtime.KeyBindings.Of(GameAction.Forward)) || input.GetKey(Key.Up)) move.Y += 1;
        if (input.GetKey(Runtime.KeyBindings.Of(GameAction.Back)) || input.GetKey(Key.Down)) move.Y -= 1;
        if (input.GetKey(Runtime.KeyBindings.Of(GameAction.Right)) || input.GetKey(Key.Right)) move.X += 1;
        if (input.GetKey(Runtime.KeyBindings.Of(GameAction.Left)) || input.GetKey(Key.Left)) move.X -= 1;
        move += input.LeftStick;
        if (Joystick != null) move += Joystick.Value;
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        if (Runtime.Services.Find<ControlHold>()?.Held == true) move = Vector2.Zero;
        bool run = input.GetKey(Runtime.KeyBindings.Of(GameAction.Run)) || move.Length() > 0.9f && Joystick != null && Joystick.Value.LengthSquared() > 0.8f;
        float speed = (run ? RunSpeed : WalkSpeed) * move.Length();

        float heading = Camera?.Yaw ?? Transform.Yaw;
        var fwd = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(heading));
        var right = Vector3.Transform(Vector3.UnitX, Rotations.Yaw(heading));
        var dir = fwd * move.Y + right * move.X;
        if (dir.LengthSquared() > 1e-6f) dir = Vector3.Normalize(dir);
        var velocity = dir * speed;

        if (_body != null) _body.Velocity = new Vector3(velocity.X, 0, velocity.Z);
        else Transform.Position += velocity * Time.DeltaTime;

        float targetYaw = FaceCameraHeading ? heading : dir.LengthSquared() > 0 ? Rotations.YawOf(dir) : Transform.Yaw;
        float yaw = Rotations.MoveTowardsAngle(Transform.Yaw, targetYaw, TurnSpeed * Time.DeltaTime);
        Transform.Rotation = Rotations.Yaw(yaw);
        Speed01 = speed / RunSpeed;
    }
}
