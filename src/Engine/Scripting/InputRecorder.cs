using System.Globalization;
using System.Numerics;
using FireRescue.Engine.Input;

namespace FireRescue.Engine.Scripting;

/// <summary>
/// Stands between a device backend and the game's input and writes down every change of device state at the
/// frame it happened, so the session can be played again as a scripted session (<see cref="Write"/>): keys held
/// and released, the pointer and its buttons, the wheel, the pad's sticks and buttons, the screen size. Values are
/// rounded before the game sees them (pointer to whole pixels, sticks to a thousandth), so the game plays exactly
/// what the script will replay.
/// </summary>
public sealed class InputRecorder : IInputSink
{
    private const float StickStep = 1000f;

    private readonly IInputSink _inner;
    private readonly Func<long> _frame;
    private readonly Func<Vector2> _screen;
    private readonly List<(long Frame, string Line, int Takes)> _events = new();
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<GamepadButton> _pad = new();
    private readonly bool[] _mouse = new bool[3];
    private Vector2 _pointer = new(float.NaN, float.NaN);
    private bool _primary;
    private Vector2 _lastScreen;
    private bool _padConnected;
    private Vector4 _sticks;
    private Vector2 _triggers;

    /// <param name="inner">Where the rounded state goes on (the runtime's input).</param>
    /// <param name="frame">The frame about to run (frames stepped so far).</param>
    /// <param name="screen">The screen size the game lays out for.</param>
    public InputRecorder(IInputSink inner, Func<long> frame, Func<Vector2> screen)
    {
        _inner = inner;
        _frame = frame;
        _screen = screen;
    }

    /// <summary>Changes written down so far.</summary>
    public int EventCount => _events.Count;

    /// <summary>
    /// Adds a script line of its own at the current frame (a scene change made by a tool), which runs
    /// <paramref name="takesFrames"/> frames when replayed (<c>scene</c> takes one).
    /// </summary>
    public void Note(string line, int takesFrames = 0) => _events.Add((_frame(), line, takesFrames));

    public void SetKey(Key key, bool down)
    {
        // A tap within one poll arrives as down then up: both are kept, so the replay taps too.
        if (down ? _keys.Add(key) : _keys.Remove(key)) Add((down ? "key-down " : "key-up ") + key);
        _inner.SetKey(key, down);
    }

    public void SetPointer(Vector2 position, bool primaryDown)
    {
        CheckScreen();
        var p = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        if (p != _pointer || primaryDown != _primary)
        {
            _pointer = p;
            _primary = primaryDown;
            Add($"pointer {N(p.X)} {N(p.Y)} {(primaryDown ? "down" : "up")}");
        }
        _inner.SetPointer(p, primaryDown);
    }

    public void SetMouseButton(int button, bool down)
    {
        // The primary button travels with the pointer line; the others have lines of their own.
        if (button is 1 or 2 && _mouse[button] != down) Add($"mouse {button} {(down ? "down" : "up")}");
        if (button is >= 0 and < 3) _mouse[button] = down;
        _inner.SetMouseButton(button, down);
    }

    public void AddScroll(float delta)
    {
        if (delta != 0f) Add("scroll " + N(delta));
        _inner.AddScroll(delta);
    }

    public void SetGamepad(bool connected, Vector2 leftStick, Vector2 rightStick, float leftTrigger, float rightTrigger)
    {
        var sticks = Round(new Vector4(leftStick.X, leftStick.Y, rightStick.X, rightStick.Y));
        var triggers = new Vector2(MathF.Round(leftTrigger * StickStep) / StickStep, MathF.Round(rightTrigger * StickStep) / StickStep);
        if (!connected)
        {
            // A pad that goes away leaves the sticks centred; the replay's pad simply stays connected.
            sticks = default;
            triggers = default;
        }
        if (connected != _padConnected && connected || sticks != _sticks || triggers != _triggers)
            Add($"stick {N(sticks.X)} {N(sticks.Y)} {N(sticks.Z)} {N(sticks.W)} {N(triggers.X)} {N(triggers.Y)}");
        _padConnected = connected;
        _sticks = sticks;
        _triggers = triggers;
        _inner.SetGamepad(connected, new(sticks.X, sticks.Y), new(sticks.Z, sticks.W), triggers.X, triggers.Y);
    }

    public void SetGamepadButton(GamepadButton button, bool down)
    {
        if (down ? _pad.Add(button) : _pad.Remove(button)) Add((down ? "pad-down " : "pad-up ") + button);
        _inner.SetGamepadButton(button, down);
    }

    /// <summary>
    /// The session so far as a script: the header lines as comments, then each frame's changes after the frames
    /// that lead to it, and the frames up to <paramref name="endFrame"/>. A script starts after the first frame,
    /// so a change before it is played at the start.
    /// </summary>
    public void Write(TextWriter output, long endFrame, IEnumerable<string> header)
    {
        foreach (var h in header) output.WriteLine("# " + h);
        long at = 1;
        foreach (var (frame, line, takes) in _events)
        {
            if (frame > at)
            {
                output.WriteLine("frames " + (frame - at).ToString(CultureInfo.InvariantCulture));
                at = frame;
            }
            output.WriteLine(line);
            at += takes;
        }
        if (endFrame > at) output.WriteLine("frames " + (endFrame - at).ToString(CultureInfo.InvariantCulture));
    }

    private void CheckScreen()
    {
        var size = _screen();
        if (size == _lastScreen) return;
        _lastScreen = size;
        Add($"screen {N(size.X)} {N(size.Y)}");
    }

    private void Add(string line) => _events.Add((_frame(), line, 0));

    private static Vector4 Round(Vector4 v) =>
        new(MathF.Round(v.X * StickStep) / StickStep, MathF.Round(v.Y * StickStep) / StickStep,
            MathF.Round(v.Z * StickStep) / StickStep, MathF.Round(v.W * StickStep) / StickStep);

    private static string N(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
