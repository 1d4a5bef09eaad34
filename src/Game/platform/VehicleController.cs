using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Physics;

namespace FireRescue.Game.Platform;

/// <summary>
/// The drivable vehicle on the ground plane: throttle, brake, reverse, speed-sensitive steering and lateral
/// grip. Reads the keyboard, a gamepad and the on-screen driving controls.
/// </summary>
public sealed class VehicleController : Component
{
    public float Acceleration = 7f;
    public float TopSpeed = 20f;
    public float ReverseSpeed = 6f;
    public float BrakeDeceleration = 16f;
    public float SteerDegreesPerSecond = 75f;
    public float Grip = 0.9f;
    public DrivingControls? Controls;

    /// <summary>Forward speed in m/s (negative when reversing).</summary>
    public float Speed { get; private set; }
    public float Steer { get; private set; }

    /// <summary>Inputs set by code (tests, autopilot) instead of the devices, while <see cref="UseExternalInput"/>.</summary>
    public bool UseExternalInput;
    public float ExternalThrottle, ExternalSteer;
    public bool ExternalBrake;

    private Rigidbody? _body;

    protected override void Start() => _body = GetComponent<Rigidbody>();

    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        Speed = 0;
        if (_body != null) _body.Velocity = Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        float throttle, steer;
        bool brake;
        if (UseExternalInput)
        {
            throttle = ExternalThrottle;
            steer = ExternalSteer;
            brake = ExternalBrake;
        }
        else ReadInput(out throttle, out steer, out brake);
        float dt = Time.DeltaTime;

        if (brake) Speed = MoveTowards(Speed, 0, BrakeDeceleration * dt);
        else if (throttle > 0.01f)
            Speed = Speed < 0 ? MoveTowards(Speed, 0, BrakeDeceleration * dt) : MathF.Min(TopSpeed, Speed + Acceleration * throttle * dt);
        else if (throttle < -0.01f)
            Speed = Speed > 0 ? MoveTowards(Speed, 0, BrakeDeceleration * dt) : MathF.Max(-ReverseSpeed, Speed + Acceleration * throttle * dt);
        else Speed = MoveTowards(Speed, 0, 2.5f * dt);

        // Steering bites with speed and softens near the top speed so the vehicle stays stable.
        float speedFactor = Math.Clamp(MathF.Abs(Speed) / 4f, 0f, 1f) * (1f - 0.45f * Math.Clamp(MathF.Abs(Speed) / TopSpeed, 0f, 1f));
        Steer = steer;
        float yawDelta = steer * SteerDegreesPerSecond * speedFactor * dt * MathF.Sign(Speed);
        Transform.Rotation = Rotations.Yaw(Transform.Yaw + yawDelta);
        var forward = Transform.Forward;
        forward.Y = 0;
        forward = Vector3.Normalize(forward);
        var v = forward * Speed;
        if (_body != null)
        {
            // Keep only a little of the sideways slide: that is the grip.
            var cur = _body.Velocity;
            var side = cur - forward * Vector3.Dot(cur, forward);
            _body.Velocity = v + side * (1f - Grip);
            // A wall that stopped us should take the speed away, so the car does not push forever.
            float actual = Vector3.Dot(cur, forward);
            if (MathF.Abs(actual) < MathF.Abs(Speed) * 0.3f && MathF.Abs(Speed) > 3f) Speed *= 0.9f;
        }
        else Transform.Position += v * dt;
    }

    private void ReadInput(out float throttle, out float steer, out bool brake)
    {
        var input = Runtime.Input;
        throttle = 0;
        steer = 0;
        if (input.GetKey(Key.W) || input.GetKey(Key.Up)) throttle += 1;
        if (input.GetKey(Key.S) || input.GetKey(Key.Down)) throttle -= 1;
        if (input.GetKey(Key.D) || input.GetKey(Key.Right)) steer += 1;
        if (input.GetKey(Key.A) || input.GetKey(Key.Left)) steer -= 1;
        throttle += input.RightTrigger - input.LeftTrigger;
        steer += input.LeftStick.X;
        brake = input.GetKey(Key.Space) || input.GetButton(GamepadButton.A);
        if (Controls != null)
        {
            throttle += Controls.Throttle;
            steer += Controls.Steering;
            brake |= Controls.BrakePressed;
        }
        throttle = Math.Clamp(throttle, -1f, 1f);
        steer = Math.Clamp(steer, -1f, 1f);
    }

    private static float MoveTowards(float a, float b, float d) => MathF.Abs(b - a) <= d ? b : a + MathF.Sign(b - a) * d;
}
