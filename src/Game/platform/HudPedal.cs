using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Platform;

/// <summary>
/// A driving button that acts while it is held: steering, gas or brake on the canvas's
/// <see cref="DrivingControls"/>, let go when the press ends or the button is hidden. Its image darkens while held.
/// </summary>
public sealed class HudPedal : Component, IPointerDownHandler, IPointerUpHandler
{
    public PedalAction Action;
    public DrivingControls? Controls;
    public Image? Face;
    public Color HeldTint = new(175, 175, 175);

    private Color _released;

    /// <summary>True between the press and its release.</summary>
    public bool Held { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => SetHeld(true);

    public void OnPointerUp(PointerEventData eventData) => SetHeld(false);

    protected override void OnDisable() => SetHeld(false);

    private void SetHeld(bool held)
    {
        if (Held == held) return;
        Held = held;
        if (Face != null)
        {
            if (held)
            {
                _released = Face.Color;
                Face.Color = new Color((byte)(_released.R * HeldTint.R / 255), (byte)(_released.G * HeldTint.G / 255),
                    (byte)(_released.B * HeldTint.B / 255), _released.A);
            }
            else Face.Color = _released;
        }
        var c = Controls;
        if (c == null) return;
        switch (Action)
        {
            // Letting go of one side does not cancel the other side pressed since.
            case PedalAction.SteerLeft:
                if (held) c.Steering = -1f; else if (c.Steering < 0) c.Steering = 0f;
                break;
            case PedalAction.SteerRight:
                if (held) c.Steering = 1f; else if (c.Steering > 0) c.Steering = 0f;
                break;
            case PedalAction.Gas:
                c.Throttle = held ? 1f : 0f;
                break;
            case PedalAction.Brake:
                c.BrakePressed = held;
                break;
        }
    }
}
