using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>
/// The on-screen driving controls on the driving canvas: touch buttons (left, right, gas, brake) or a
/// steering wheel, chosen by the stored "control" value.
/// </summary>
public sealed class DrivingControls : Component
{
    /// <summary>0 = touch buttons, 1 = steering wheel.</summary>
    public int Scheme;
    public GameObject? ButtonsGroup;
    public GameObject? WheelGroup;
    public float Throttle;
    public float Steering;
    public bool BrakePressed;

    public void ApplyScheme(int control)
    {
        if (control is not (0 or 1)) return;
        Scheme = control;
        ButtonsGroup?.SetActive(control == 0);
        WheelGroup?.SetActive(control == 1);
    }

    public void ReleaseBrake() => BrakePressed = false;
}
