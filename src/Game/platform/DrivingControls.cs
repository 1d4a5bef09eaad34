using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>
/// The on-screen driving controls on the driving canvas: touch buttons (left, right, gas, brake) or a
/// steering wheel with gas and brake, chosen by the stored "control" value. The held buttons and the wheel
/// write <see cref="Throttle"/>, <see cref="Steering"/> and <see cref="BrakePressed"/>; the vehicle reads them.
/// </summary>
public sealed class DrivingControls : Component
{
    /// <summary>0 = touch buttons, 1 = steering wheel.</summary>
    public int Scheme;
    public GameObject? ButtonsGroup;
    public GameObject? WheelGroup;
    /// <summary>0 or 1 while the gas button is held.</summary>
    public float Throttle;
    /// <summary>−1 (left) to 1 (right), from the steering buttons or the wheel.</summary>
    public float Steering;
    /// <summary>The brake button's pressed state.</summary>
    public bool BrakePressed;

    /// <summary>Shows the group of a scheme (0 or 1) and hides the other; other values change nothing.</summary>
    public void ApplyScheme(int control)
    {
        if (control is not (0 or 1)) return;
        if (control != Scheme)
        {
            // A steer held on the group being hidden must not keep turning the vehicle.
            Steering = 0;
            Throttle = 0;
            BrakePressed = false;
        }
        Scheme = control;
        ButtonsGroup?.SetActive(control == 0);
        WheelGroup?.SetActive(control == 1);
    }

    /// <summary>Clears the brake button's pressed state (entering the vehicle does, so it never starts braked).</summary>
    public void ReleaseBrake() => BrakePressed = false;

    /// <summary>Nothing is held while the canvas is hidden.</summary>
    protected override void OnDisable()
    {
        Throttle = 0;
        Steering = 0;
        BrakePressed = false;
    }
}
