namespace FireRescue.Engine.Scripting;

/// <summary>The commands of the scripted-session language.</summary>
public enum ScriptVerb
{
    Scene,
    Wait,
    WaitReal,
    Press,
    Key,
    Drag,
    Teleport,
    Face,
    SetPref,
    Expect,
    Until,
    Screenshot,
    AdvanceClock,
    // Raw input, as a recorded session writes it: each sets device state and takes no frame.
    Frames,
    KeyDown,
    KeyUp,
    Pointer,
    Mouse,
    Scroll,
    Stick,
    PadDown,
    PadUp,
    Screen,

    /// <summary>A command added by the game (<see cref="ScriptExtension"/>).</summary>
    Extension,
}
