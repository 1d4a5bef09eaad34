using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Physics;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Platform;

/// <summary>
/// The drivable vehicle on the ground plane: throttle, brake, reverse, steering that narrows with speed and
/// lateral grip, driven through the planar body's velocity so walls, parked cars and traffic push back. The
/// body never tilts or leaves the ground (it is planar). Reads the keyboard, a gamepad and the on-screen
/// driving controls, or the external inputs set by code.
/// </summary>
public sealed class VehicleController : Component
{
    /// <summary>Metres per second squared at full throttle from standstill.</summary>
    public float Acceleration = 7f;
    public float TopSpeed = 20f;
    public float ReverseSpeed = 6f;
    /// <summary>Metres per second squared of full braking.</summary>
    public float BrakeDeceleration = 16f;
    /// <summary>The front wheels' largest angle in degrees.</summary>
    public float SteerDegrees = 34f;
    /// <summary>Distance between the axles; a longer vehicle turns in a wider circle.</summary>
    public float Wheelbase = 3f;
    /// <summary>0–1: how much of the sideways slide is taken away; lower grip lets the tail swing out.</summary>
    public float Grip = 0.9f;
    /// <summary>Largest sideways acceleration in metres per second squared; above it the turn widens instead.</summary>
    public float CorneringLimit = 7f;
    /// <summary>Slowing without throttle or brake (rolling and engine braking), metres per second squared.</summary>
    public float Coast = 2f;
    /// <summary>How fast the steering follows the input, in full locks per second.</summary>
    public float SteerRate = 3.5f;
    public DrivingControls? Controls;

    /// <summary>Forward speed in m/s (negative when reversing).</summary>
    public float Speed { get; private set; }

    /// <summary>Steering now, −1 (full left) to 1 (full right), after smoothing.</summary>
    public float Steer { get; private set; }

    /// <summary>The front wheels' angle now, in degrees (positive to the right).</summary>
    public float WheelAngle { get; private set; }

    /// <summary>Throttle asked for this step, −1 to 1 (for the engine sound).</summary>
    public float Throttle { get; private set; }

    /// <summary>Inputs set by code (tests, autopilot) instead of the devices, while <see cref="UseExternalInput"/>.</summary>
    public bool UseExternalInput;
    public float ExternalThrottle, ExternalSteer;
    public bool ExternalBrake;

    private Rigidbody? _body;

    protected override void Start() => _body = GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        Speed = 0;
        Steer = 0;
    }

    /// <summary>Puts the vehicle at a pose, standing still.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        Speed = 0;
        Steer = 0;
        _body ??= GetComponent<Rigidbody>();
        if (_body != null)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
    }

    protected override void FixedUpdate()
    {
        float throttle, steer;
        bool brake;
        if (UseExternalInput)
        {
            throttle = Math.Clamp(ExternalThrottle, -1f, 1f);
            steer = Math.Clamp(ExternalSteer, -1f, 1f);
            brake = ExternalBrake;
        }
        else ReadInput(out throttle, out steer, out brake);
        if (Runtime.Services.Find<ControlHold>()?.Held == true)
        {
            throttle = 0;
            brake = true;
        }
        Throttle = throttle;
        float dt = Time.DeltaTime;
        if (dt <= 0) return;

        var forward = Flat(Transform.Forward);
        var velocity = _body != null ? _body.Velocity : forward * Speed;
        // The body's own velocity is the truth: a wall or a car that stopped us has taken the speed away.
        float speed = Vector3.Dot(velocity, forward);
        var side = velocity - forward * speed;
        speed = Longitudinal(speed, throttle, brake, dt);

        Steer = MoveTowards(Steer, steer, SteerRate * dt);
        float ratio = Math.Clamp(MathF.Abs(speed) / MathF.Max(1f, TopSpeed), 0f, 1f);
        // Full lock at walking pace, about a third of it at top speed: quick in town, calm on the straight.
        WheelAngle = Steer * SteerDegrees * (1f - 0.65f * ratio);
        float yawRate = speed * MathF.Tan(WheelAngle * MathF.PI / 180f) / MathF.Max(0.5f, Wheelbase);
        float limit = CorneringLimit / MathF.Max(1f, MathF.Abs(speed));
        yawRate = Math.Clamp(yawRate, -limit, limit);

        // Grip takes the sideways slide away over a few steps; time-based so it does not depend on the step.
        side *= MathF.Exp(-Grip * 25f * dt);
        Speed = speed;
        if (_body != null)
        {
            _body.Velocity = forward * speed + side;
            _body.AngularVelocity = new Vector3(0, yawRate, 0);
        }
        else
        {
            Transform.Rotation = Rotations.Yaw(Transform.Yaw + yawRate * dt * 180f / MathF.PI);
            Transform.Position += forward * speed * dt;
        }
    }

    private float Longitudinal(float speed, float throttle, bool brake, float dt)
    {
        if (brake) return MoveTowards(speed, 0, BrakeDeceleration * dt);
        if (throttle > 0.01f)
        {
            if (speed < -0.3f) return MoveTowards(speed, 0, BrakeDeceleration * dt);
            // The pull fades towards the top speed, so the last few km/h come slowly.
            float fade = 1f - MathF.Pow(Math.Clamp(speed / TopSpeed, 0f, 1f), 3f);
            return MathF.Min(TopSpeed, speed + Acceleration * throttle * MathF.Max(0.05f, fade) * dt);
        }
        if (throttle < -0.01f)
        {
            if (speed > 0.3f) return MoveTowards(speed, 0, BrakeDeceleration * dt);
            return MathF.Max(-ReverseSpeed, speed + Acceleration * 0.6f * throttle * dt);
        }
        return MoveTowards(speed, 0, Coast * dt);
    }

    /// <summary>A knock off a wall or a car: the vehicle bounces back a little instead of sticking to it.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (_body == null || collision.Collider.IsTrigger) return;
        var away = Flat(Transform.Position - collision.ContactPoint);
        float impact = collision.RelativeVelocity.Length();
        if (impact < 1.5f || away == Vector3.Zero) return;
        _body.Velocity += away * MathF.Min(3f, impact * 0.25f);
    }

    private void ReadInput(out float throttle, out float steer, out bool brake)
    {
        var input = Runtime.Input;
        throttle = 0;
        steer = 0;
        if (input.GetKey(Runtime.KeyBindings.Of(GameAction.Forward)) || input.GetKey(Key.Up)) throttle += 1;
        if (input.GetKey(Runtime.KeyBindings.Of(GameAction.Back)) || input.GetKey(Key.Down)) throttle -= 1;
        if (input.GetKey(Runtime.KeyBindings.Of(GameAction.Right)) || input.GetKey(Key.Right)) steer += 1;
        if (input.GetKey(Runtime.KeyBindings.Of(GameAction.Left)) || input.GetKey(Key.Left)) steer -= 1;
        throttle += input.RightTrigger - input.LeftTrigger;
        steer += input.LeftStick.X;
        brake = input.GetKey(Runtime.KeyBindings.Of(GameAction.Brake)) || input.GetButton(GamepadButton.A) || input.GetButton(GamepadButton.RightShoulder);
        if (Controls != null && Controls.IsActiveAndEnabled)
        {
            throttle += Controls.Throttle;
            steer += Controls.Steering;
            brake |= Controls.BrakePressed;
        }
        throttle = Math.Clamp(throttle, -1f, 1f);
        steer = Math.Clamp(steer, -1f, 1f);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        float len = v.Length();
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    private static float MoveTowards(float a, float b, float d) => MathF.Abs(b - a) <= d ? b : a + MathF.Sign(b - a) * d;
}
