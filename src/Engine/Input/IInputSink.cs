using System.Numerics;

namespace FireRescue.Engine.Input;

/// <summary>
/// Where raw device state is written: by the window backend before each frame, and by tests and scripted
/// sessions. Writes only record the raw state; the next frame turns changes into down and up edges.
/// </summary>
public interface IInputSink
{
    void SetKey(Key key, bool down);

    /// <summary>The pointer in screen pixels (y down) and whether its primary button (or a finger) is down.</summary>
    void SetPointer(Vector2 position, bool primaryDown);

    /// <summary>0 primary, 1 secondary, 2 middle.</summary>
    void SetMouseButton(int button, bool down);

    /// <summary>Adds wheel notches turned since the last frame (positive away from the user).</summary>
    void AddScroll(float delta);

    /// <summary>Stick axes in -1..1 with +Y pushed forward (away from the player); triggers 0..1.</summary>
    void SetGamepad(bool connected, Vector2 leftStick, Vector2 rightStick, float leftTrigger, float rightTrigger);

    /// <summary>Presses are ignored while no gamepad is connected.</summary>
    void SetGamepadButton(GamepadButton button, bool down);
}
