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
}
