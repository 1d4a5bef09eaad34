using System.Numerics;
using FireRescue.Engine.Input;

namespace FireRescue.Engine.Scripting;

/// <summary>The script world of a real runtime: its user-interface system clicks and drags, its input takes the keys.</summary>
public sealed class EngineScriptWorld : IScriptWorld
{
    private readonly Runtime _runtime;

    public EngineScriptWorld(Runtime runtime) => _runtime = runtime;

    public bool Press(GameObject button, out string reason)
    {
        reason = "this build has no user-interface system";
        return false;
    }

    public bool Drag(GameObject target, Vector2 delta, out string reason)
    {
        reason = "this build has no user-interface system";
        return false;
    }

    public bool IsKeyName(string name) => ScriptKeys.TryParse(name, out _);

    public bool SetKey(string name, bool down, out string reason)
    {
        if (!ScriptKeys.TryParse(name, out Key _)) { reason = $"unknown key '{name}'"; return false; }
        reason = "this build has no input system";
        return false;
    }

    public void CollectTexts(GameObject target, List<string> values)
    {
        _ = _runtime;
    }
}
