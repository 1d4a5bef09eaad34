using FireRescue.Engine;

namespace FireRescue.Game.Menu;

/// <summary>
/// The appearance store's turning stage: it turns slowly by itself, and a drag over the stage (or the pad's
/// right stick) turns it by hand; after a turn by hand it waits a moment before turning on by itself.
/// Runs on real time, so a paused clock does not stop the display. Allocates nothing per frame.
/// </summary>
public sealed class PreviewTurntable : Component
{
    /// <summary>Degrees a second of the turn by itself.</summary>
    public float Speed = 24f;
    /// <summary>Degrees per screen pixel of a drag.</summary>
    public float DragDegreesPerPixel = 0.45f;
    /// <summary>Degrees a second of the right stick held fully.</summary>
    public float StickSpeed = 160f;
    /// <summary>Seconds after a turn by hand before it turns by itself again.</summary>
    public float ResumeAfter = 2.5f;

    // The firefighter faces +Z, away from the stage's camera: he starts turned round to face the player.
    private float _yaw = 180f;
    private float _handHold;

    /// <summary>The stage's turn in degrees.</summary>
    public float Yaw => _yaw;

    /// <summary>Turns by a drag of <paramref name="pixels"/> across the screen.</summary>
    public void Drag(float pixels)
    {
        _yaw = Rotations.Wrap(_yaw + pixels * DragDegreesPerPixel);
        _handHold = ResumeAfter;
        Apply();
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        float stick = Runtime.Input.RightStick.X;
        if (stick != 0)
        {
            _yaw += stick * StickSpeed * dt;
            _handHold = ResumeAfter;
        }
        else if (_handHold > 0) _handHold -= dt;
        else _yaw += Speed * dt;
        _yaw = Rotations.Wrap(_yaw);
        Apply();
    }

    private void Apply() => Transform.LocalRotation = Rotations.Yaw(_yaw);
}
