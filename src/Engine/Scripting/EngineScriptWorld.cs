/*
 * Carries out a script's clicks, drags, key changes and text reads on one runtime, and turns key
 * names into keys through ScriptKeys before the input is touched.
 */
using System.Numerics;
using FireRescue.Engine.Input;
using FireRescue.Engine.UI;

namespace FireRescue.Engine.Scripting;

/// <summary>The script world of a real runtime: its user-interface system clicks and drags, its input takes the keys.</summary>
public sealed class EngineScriptWorld : IScriptWorld
{
    private readonly Runtime _runtime;
    private readonly List<Text> _texts = new();

    public EngineScriptWorld(Runtime runtime) => _runtime = runtime;

    public bool Press(GameObject button, out string reason) => _runtime.UI.Press(button, out reason);

    public bool Drag(GameObject target, Vector2 delta, out string reason) => _runtime.UI.Drag(target, delta, out reason);

    public bool IsKeyName(string name) => ScriptKeys.TryParse(name, out _);

    public bool SetKey(string name, bool down, out string reason)
    {
        // An unknown name returns here, so the input sees only keys that ScriptKeys accepted.
        if (!ScriptKeys.TryParse(name, out Key key)) { reason = $"unknown key '{name}'"; return false; }
        _runtime.Input.SetKey(key, down);
        reason = "";
        return true;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it and skips disabled texts; the reused buffer
    /// is emptied first so an earlier call's texts cannot return.
    /// </summary>
    public void CollectTexts(GameObject target, List<string> values)
    {
        _texts.Clear();
        target.GetComponentsInChildren(_texts);
        foreach (var t in _texts)
            if (t.Enabled) values.Add(t.Value);
    }
}
