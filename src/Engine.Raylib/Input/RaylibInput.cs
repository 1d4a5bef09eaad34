/*
 * Poll compares what raylib reports now with the state arrays left by the previous poll and passes
 * on the differences; pointer position, and sticks and triggers while a gamepad is connected, go
 * out on every poll. The two static tables pair engine names with raylib names, and an index into
 * a table is also the index into its state array. Within a poll the queue of key presses is
 * emptied first, then held keys, mouse and gamepad are compared. The arrays belong to the
 * instance, not to the sink, so a sink swapped in while a key is held hears nothing of that key
 * until it changes.
 */
using System.Numerics;
using FireRescue.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineButton = FireRescue.Engine.Input.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace FireRescue.Engine.Raylib;

/// <summary>Reads keyboard, mouse and the first gamepad from raylib and writes them into the engine's input sink once per frame.</summary>
/// <remarks>Only changes are written for keys and buttons; the sink turns them into edges when the frame latches.</remarks>
public sealed class RaylibInput
{
    /// <summary>
    /// A key's position here is its slot in _keyDown, so the table must not change once instances
    /// exist.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    /// <summary>
    /// Raylib names the face buttons by position, so A is the lower one and Y the upper one. The
    /// analogue triggers have no row because Poll reads them as axes.
    /// </summary>
    private static readonly (EngineButton Engine, RaylibButton Raylib)[] Buttons =
    [
        (EngineButton.A, RaylibButton.RightFaceDown),
        (EngineButton.B, RaylibButton.RightFaceRight),
        (EngineButton.X, RaylibButton.RightFaceLeft),
        (EngineButton.Y, RaylibButton.RightFaceUp),
        (EngineButton.LeftShoulder, RaylibButton.LeftTrigger1),
        (EngineButton.RightShoulder, RaylibButton.RightTrigger1),
        (EngineButton.Back, RaylibButton.MiddleLeft),
        (EngineButton.Start, RaylibButton.MiddleRight),
        (EngineButton.Guide, RaylibButton.Middle),
        (EngineButton.LeftStick, RaylibButton.LeftThumb),
        (EngineButton.RightStick, RaylibButton.RightThumb),
        (EngineButton.DPadUp, RaylibButton.LeftFaceUp),
        (EngineButton.DPadDown, RaylibButton.LeftFaceDown),
        (EngineButton.DPadLeft, RaylibButton.LeftFaceLeft),
        (EngineButton.DPadRight, RaylibButton.LeftFaceRight),
    ];

    /// <summary>
    /// What the sink was last told about each key, in the order of Keys.
    /// </summary>
    private readonly bool[] _keyDown = new bool[Keys.Length];
    /// <summary>
    /// Slots are 0 for left, 1 for right and 2 for middle, the same numbers the sink receives.
    /// </summary>
    private readonly bool[] _mouseDown = new bool[3];
    private readonly bool[] _padDown = new bool[Buttons.Length];
    /// <summary>
    /// Whether the previous poll saw a gamepad, which lets a lost one be reported a single time.
    /// </summary>
    private bool _padConnected;

    /// <summary>Raylib's key for an engine key, or <see cref="KeyboardKey.Null"/>.</summary>
    public static KeyboardKey ToRaylib(Key key)
    {
        foreach (var (k, r) in Keys)
        {
            if (k == key)
                return r;
        }
        return KeyboardKey.Null;
    }

    /// <summary>
    /// The reverse of ToRaylib, giving a table position instead of a key. A raylib key without a
    /// row gives −1, which Poll must test before indexing.
    /// </summary>
    private static int IndexOf(KeyboardKey key)
    {
        for (int i = 0; i < Keys.Length; i++)
            if (Keys[i].Raylib == key) return i;
        return -1;
    }

    /// <summary>Writes this frame's device state into <paramref name="sink"/>. Call before stepping the frame.</summary>
    public void Poll(IInputSink sink)
    {
        // A key pressed and released between two polls is down in neither, but raylib queued the press: it
        // goes to the sink as a press and a release, which the next latch turns into one tap.
        for (int queued = RL.GetKeyPressed(); queued != 0; queued = RL.GetKeyPressed())
        {
            int i = IndexOf((KeyboardKey)queued);
            // Three cases are dropped: a key without a row, one the sink already holds as down,
            // and one still down now, whose press the loop below reports. Without the last test a
            // normal press would reach the sink as a tap followed by a second press.
            if (i < 0 || _keyDown[i] || RL.IsKeyDown(Keys[i].Raylib)) continue;
            // The press must come before the release. _keyDown stays false, which matches how the
            // sink is left, so the loop below adds nothing for this key.
            sink.SetKey(Keys[i].Key, true);
            sink.SetKey(Keys[i].Key, false);
        }
        for (int i = 0; i < Keys.Length; i++)
        {
            bool down = RL.IsKeyDown(Keys[i].Raylib);
            // A key held for many frames is sent once when it goes down and once when it comes up.
            if (down != _keyDown[i])
            {
                sink.SetKey(Keys[i].Key, down);
                _keyDown[i] = down;
            }
        }

        Vector2 pointer = RL.GetMousePosition();
        bool primary = RL.IsMouseButtonDown(MouseButton.Left);
        // The left button travels with the pointer on every poll and again as button 0 below,
        // there only when it changes.
        sink.SetPointer(pointer, primary);
        MouseButtonChange(sink, 0, primary);
        MouseButtonChange(sink, 1, RL.IsMouseButtonDown(MouseButton.Right));
        MouseButtonChange(sink, 2, RL.IsMouseButtonDown(MouseButton.Middle));
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0)
            sink.AddScroll(wheel);

        bool connected = RL.IsGamepadAvailable(0);
        if (connected)
        {
            // raylib's stick Y grows downwards and its triggers run from −1 (released) to 1.
            var left = new Vector2(RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            var right = new Vector2(RL.GetGamepadAxisMovement(0, GamepadAxis.RightX), -RL.GetGamepadAxisMovement(0, GamepadAxis.RightY));
            // Maps −1..1 onto 0..1: released −1 gives 0, a half pull at 0 gives 0.5 and a full
            // pull at 1 gives 1.
            float lt = (RL.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
            float rt = (RL.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1f) * 0.5f;
            // The clamp keeps an axis that reads slightly past its end within 0..1.
            sink.SetGamepad(true, left, right, Math.Clamp(lt, 0f, 1f), Math.Clamp(rt, 0f, 1f));
            for (int i = 0; i < Buttons.Length; i++)
            {
                bool down = RL.IsGamepadButtonDown(0, Buttons[i].Raylib);
                if (down != _padDown[i])
                {
                    sink.SetGamepadButton(Buttons[i].Engine, down);
                    _padDown[i] = down;
                }
            }
        }
        else if (_padConnected)
        {
            // Reached on the first poll after the gamepad is lost. Buttons held at that moment are
            // released here, since no later poll would report them and they would stay down in the
            // sink.
            for (int i = 0; i < Buttons.Length; i++)
            {
                if (_padDown[i])
                    sink.SetGamepadButton(Buttons[i].Engine, false);
                _padDown[i] = false;
            }
            // Centres the sticks and empties the triggers, so the last tilt does not go on
            // steering the game.
            sink.SetGamepad(false, Vector2.Zero, Vector2.Zero, 0, 0);
        }
        // Set last, because the branch above needs the value from the previous poll.
        _padConnected = connected;
    }

    private void MouseButtonChange(IInputSink sink, int button, bool down)
    {
        // Both the sink call and the stored state are skipped when nothing changed, so the two
        // stay in step.
        if (_mouseDown[button] == down)
            return;
        sink.SetMouseButton(button, down);
        _mouseDown[button] = down;
    }

    /// <summary>
    /// The loops count up from the first member of each run, so letters, digits, keypad digits and
    /// function keys must be consecutive and in the same order in both enums. With i = 2 the first
    /// loop pairs Key.C with KeyboardKey.C.
    /// </summary>
    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++)
            list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            // With i = 7 this pairs Digit7 with raylib's Seven, and the next line pairs the two
            // keypad sevens.
            list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
            list.Add((Key.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 12; i++)
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // Keys outside such runs are paired by hand. A key left out of this table is ignored by
        // Poll, and ToRaylib answers Null for it.
        list.AddRange(
        [
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Insert, KeyboardKey.Insert),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
            (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract),
        ]);
        return list.ToArray();
    }
}
