using FireRescue.Engine.Input;

namespace FireRescue.Engine.Scripting;

public sealed partial class ScriptRunner
{
    // The raw-input commands write device state the way a backend does before a frame; the next frame sees it.
    private void RawInput(ScriptCommand c)
    {
        IInputSink sink = Runtime.Input;
        switch (c.Verb)
        {
            case ScriptVerb.Pointer:
                sink.SetPointer(c.Position, c.Down);
                break;
            case ScriptVerb.Mouse:
                sink.SetMouseButton(c.Button, c.Down);
                break;
            case ScriptVerb.Scroll:
                sink.AddScroll(c.Position.Y);
                break;
            case ScriptVerb.Stick:
                _pad = c;
                sink.SetGamepad(true, new(c.Sticks.X, c.Sticks.Y), new(c.Sticks.Z, c.Sticks.W), c.Triggers.X, c.Triggers.Y);
                break;
            case ScriptVerb.PadDown:
            case ScriptVerb.PadUp:
                // A pad button needs a connected pad; a recording that never moved a stick still had one.
                if (_pad == null)
                    sink.SetGamepad(true, default, default, 0f, 0f);
                sink.SetGamepadButton(Enum.Parse<GamepadButton>(c.Name), c.Verb == ScriptVerb.PadDown);
                break;
            case ScriptVerb.Screen:
                Runtime.SetScreenSize(c.Position);
                break;
        }
    }

    private ScriptCommand? _pad;
}
