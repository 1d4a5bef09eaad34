using System.Numerics;

namespace FireRescue.Engine.Input;

/// <summary>
/// Keyboard, pointer and gamepad as the game reads them during one frame. Raw state is written through
/// <see cref="IInputSink"/> between frames; <see cref="PreUpdate"/> latches it before anything else runs, so
/// every component sees the same held state and edges for the whole frame, and a key held for many frames has
/// exactly one down edge. The mouse counts as the single touch.
/// </summary>
public sealed class InputState : IRuntimeSystem, IInputSink
{
    /// <summary>Factor from pointer pixels to the "Mouse X" / "Mouse Y" axes.</summary>
    public const float PointerAxisScale = 0.1f;

    private const int MouseButtons = 3;

    private readonly EdgeSet _keys = new(KeyNames.Count);
    private readonly EdgeSet _mouse = new(MouseButtons);
    private readonly EdgeSet _pad = new(Enum.GetValues<GamepadButton>().Length);

    private Vector2 _rawPointer;
    private bool _rawPointerKnown;
    private Vector2 _previousPointer;
    private bool _pointerLatchedOnce;
    private float _pendingScroll;
    private bool _rawPadConnected;
    private Vector2 _rawLeft, _rawRight;
    private float _rawLeftTrigger, _rawRightTrigger;

    /// <summary>Runs before every other system so the UI and the game see this frame's input.</summary>
    public int Order => -1000;

    /// <summary>Size of the screen in pixels, set by the host; headless runs keep 1280 x 720.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Stick deflection below this radius reads as centred.</summary>
    public float StickDeadZone { get; set; } = 0.15f;

    // --- keys ---

    public bool GetKey(Key key) => _keys.Held((int)key);

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _keys.Down((int)key);

    /// <summary>The key went up this frame.</summary>
    public bool GetKeyUp(Key key) => _keys.Up((int)key);

    /// <summary>Some key, mouse button or gamepad button went down this frame.</summary>
    public bool AnyKeyDown => _keys.AnyDown || _mouse.AnyDown || _pad.AnyDown;

    // --- pointer ---

    /// <summary>Pointer position in screen pixels, y down.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Pointer movement since the last frame in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>False until a backend or test has reported a pointer position.</summary>
    public bool PointerKnown { get; private set; }

    /// <summary>Wheel notches turned during the last frame.</summary>
    public float ScrollDelta { get; private set; }

    public bool GetMouseButton(int button) => _mouse.Held(button);
    public bool GetMouseButtonDown(int button) => _mouse.Down(button);
    public bool GetMouseButtonUp(int button) => _mouse.Up(button);

    /// <summary>1 while the primary button is held and in the frame it was released (phase Ended), else 0.</summary>
    public int TouchCount => _mouse.Held(0) || _mouse.Down(0) || _mouse.Up(0) ? 1 : 0;

    /// <summary>The primary pointer as a touch; only index 0 exists while <see cref="TouchCount"/> is 1.</summary>
    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), $"no touch {index}");
        TouchPhase phase;
        if (_mouse.Down(0)) phase = TouchPhase.Began;
        else if (!_mouse.Held(0)) phase = TouchPhase.Ended;
        else phase = MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(MousePosition, phase == TouchPhase.Began ? Vector2.Zero : MouseDelta, phase);
    }

    // --- gamepad ---

    public bool GamepadConnected { get; private set; }

    /// <summary>Left stick after the dead zone, +Y forward.</summary>
    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }
    public float LeftTrigger { get; private set; }
    public float RightTrigger { get; private set; }

    public bool GetButton(GamepadButton button) => _pad.Held((int)button);
    public bool GetButtonDown(GamepadButton button) => _pad.Down((int)button);
    public bool GetButtonUp(GamepadButton button) => _pad.Up((int)button);

    // --- axes ---

    /// <summary>
    /// Named axes: "Horizontal" and "Vertical" (WASD, arrows and the left stick, -1..1, +1 right and forward),
    /// "Mouse X" and "Mouse Y" (pointer movement times <see cref="PointerAxisScale"/>, +Y up the screen),
    /// "Mouse ScrollWheel". Values are raw: keys jump straight to ±1.
    /// </summary>
    public float GetAxis(string axisName) => axisName switch
    {
        "Horizontal" => Math.Clamp(KeyAxis(Key.D, Key.Right, Key.A, Key.Left) + LeftStick.X, -1f, 1f),
        "Vertical" => Math.Clamp(KeyAxis(Key.W, Key.Up, Key.S, Key.Down) + LeftStick.Y, -1f, 1f),
        "Mouse X" => MouseDelta.X * PointerAxisScale,
        "Mouse Y" => -MouseDelta.Y * PointerAxisScale,
        "Mouse ScrollWheel" => ScrollDelta,
        _ => throw new ArgumentException($"unknown input axis '{axisName}' (Horizontal, Vertical, Mouse X, Mouse Y, Mouse ScrollWheel)", nameof(axisName)),
    };

    private float KeyAxis(Key pos1, Key pos2, Key neg1, Key neg2) =>
        (GetKey(pos1) || GetKey(pos2) ? 1f : 0f) - (GetKey(neg1) || GetKey(neg2) ? 1f : 0f);

    // --- injection ---

    public void SetKey(Key key, bool down) => _keys.Set((int)key, down);

    public void SetPointer(Vector2 position, bool primaryDown)
    {
        _rawPointer = position;
        _rawPointerKnown = true;
        _mouse.Set(0, primaryDown);
    }

    /// <summary>Moves the pointer without touching the buttons.</summary>
    public void MovePointer(Vector2 position)
    {
        _rawPointer = position;
        _rawPointerKnown = true;
    }

    public void SetMouseButton(int button, bool down) => _mouse.Set(button, down);

    public void AddScroll(float delta) => _pendingScroll += delta;

    public void SetGamepad(bool connected, Vector2 leftStick, Vector2 rightStick, float leftTrigger, float rightTrigger)
    {
        _rawPadConnected = connected;
        _rawLeft = connected ? leftStick : Vector2.Zero;
        _rawRight = connected ? rightStick : Vector2.Zero;
        _rawLeftTrigger = connected ? leftTrigger : 0f;
        _rawRightTrigger = connected ? rightTrigger : 0f;
        if (!connected) _pad.ReleaseAll();
    }

    public void SetGamepadButton(GamepadButton button, bool down)
    {
        if (down && !_rawPadConnected) return;
        _pad.Set((int)button, down);
    }

    /// <summary>Lets go of every key and button (the window lost the focus).</summary>
    public void ReleaseAll()
    {
        _keys.ReleaseAll();
        _mouse.ReleaseAll();
        _pad.ReleaseAll();
    }

    // --- the frame ---

    public void PreUpdate()
    {
        _keys.Latch();
        _mouse.Latch();
        _pad.Latch();

        PointerKnown = _rawPointerKnown;
        MousePosition = _rawPointer;
        // The first reported position is where the pointer already was, not a jump from the origin.
        MouseDelta = _pointerLatchedOnce ? MousePosition - _previousPointer : Vector2.Zero;
        _previousPointer = MousePosition;
        _pointerLatchedOnce |= _rawPointerKnown;

        ScrollDelta = _pendingScroll;
        _pendingScroll = 0;

        GamepadConnected = _rawPadConnected;
        LeftStick = DeadZone(_rawLeft);
        RightStick = DeadZone(_rawRight);
        LeftTrigger = Math.Clamp(_rawLeftTrigger, 0f, 1f);
        RightTrigger = Math.Clamp(_rawRightTrigger, 0f, 1f);
    }

    private Vector2 DeadZone(Vector2 v)
    {
        float len = v.Length();
        if (len <= StickDeadZone || len <= 0) return Vector2.Zero;
        float scaled = Math.Min(1f, (len - StickDeadZone) / (1f - StickDeadZone));
        return v / len * scaled;
    }
}
