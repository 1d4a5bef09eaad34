/*
 * Carries out the script commands that move objects, turn them or store a preference, and tests
 * the conditions of expect and until lines. Execute calls these methods, and none of them steps a
 * frame itself; Until calls Holds again after each frame it runs. Objects are looked up through
 * Shown, so a name without an active object fails the command. A false return comes with a reason,
 * which Run prints beside the script line.
 */
using System.Numerics;
using FireRescue.Engine.Storage;

namespace FireRescue.Engine.Scripting;

public sealed partial class ScriptRunner
{
    private bool Teleport(ScriptCommand c, out string reason)
    {
        if (!Shown(c.Name, out var obj, out reason) || !Shown(c.Target, out var target, out reason)) return false;
        Vector3 to = target.Transform.Position;
        // The object ends exactly this far from the target, on its own side. From x 0 to a target
        // at x 10, distance 2 gives 10 - 2 = 8; distance 12 backs it off to -2.
        if (c.Distance is float d && d > 0)
        {
            Vector3 from = obj.Transform.Position;
            Vector3 line = to - from;
            float length = line.Length();
            // Already on the target: there is no line to stop short on, so it stays there.
            if (length > 1e-5f) to -= line / length * d;
        }
        // Physics bodies follow their object's transform when it changes.
        obj.Transform.Position = to;
        return true;
    }

    private bool Face(ScriptCommand c, out string reason)
    {
        if (!Shown(c.Name, out var obj, out reason) || !Shown(c.Target, out var target, out reason)) return false;
        Vector3 aim = target.Transform.Position;
        Vector3 flat = aim - obj.Transform.Position;
        flat.Y = 0;
        // With the target straight above, below or at the same spot there is no heading, so the
        // yaw stays.
        if (flat.LengthSquared() > 1e-10f)
        {
            Vector3 euler = obj.Transform.EulerAngles;
            obj.Transform.EulerAngles = new Vector3(euler.X, Rotations.YawOf(flat), euler.Z);
        }
        // These components get the full aim point, height included, even when the yaw was left
        // alone.
        foreach (var facing in obj.GetComponents<IScriptFacing>()) facing.FaceTowards(aim);
        return true;
    }

    private bool SetPref(ScriptCommand c, out string reason)
    {
        switch (c.PrefType)
        {
            case PrefType.Int:
                ScriptValues.TryInt(c.Value, out int i);
                Prefs.SetInt(c.Name, i);
                break;
            case PrefType.Float:
                ScriptValues.TryFloat(c.Value, out float f);
                Prefs.SetFloat(c.Name, f);
                break;
            default:
                Prefs.SetString(c.Name, c.Value);
                break;
        }
        // Saved at once, so the value survives a process that is killed right after.
        Prefs.Save();
        // Changes still pending after Save mean the write failed, and that fails the command.
        reason = Prefs.HasUnsavedChanges ? $"could not save '{c.Name}' to {Prefs.FilePath ?? "the store"}" : "";
        return reason.Length == 0;
    }

    private bool Holds(ScriptExpectation e, out string reason)
    {
        reason = "";
        switch (e.Kind)
        {
            case ExpectationKind.Scene:
                string scene = Runtime.Scenes.ActiveSceneName;
                if (scene == e.Name) return true;
                reason = $"scene is '{scene}', not '{e.Name}'";
                return false;
            case ExpectationKind.Shown:
                return Shown(e.Name, out _, out reason);
            case ExpectationKind.Hidden:
                // A name that no object has also counts as hidden.
                if (Runtime.Find(e.Name) is null) return true;
                reason = $"'{e.Name}' is shown";
                return false;
            case ExpectationKind.Text:
                return TextHolds(e, out reason);
            default:
                return PrefHolds(e, out reason);
        }
    }

    private bool TextHolds(ScriptExpectation e, out string reason)
    {
        if (!Shown(e.Name, out var go, out reason)) return false;
        _texts.Clear();
        _world.CollectTexts(go, _texts);
        // One matching text is enough. Only the shown text is trimmed: " 12 " matches an expected
        // "12", not the reverse.
        foreach (string value in _texts)
            if (value == e.Value || value.Trim() == e.Value) return true;
        reason = _texts.Count == 0
            ? $"'{e.Name}' has no text"
            : $"'{e.Name}' reads {string.Join(" | ", _texts.Select(t => $"'{t}'"))}, not '{e.Value}'";
        return false;
    }

    private bool PrefHolds(ScriptExpectation e, out string reason)
    {
        reason = "";
        PrefType? type = Prefs.TypeOf(e.Name);
        // The stored type decides how the expected text is read: "5.0" matches a stored float 5
        // but not an int 5. A missing key matches nothing.
        bool same = type switch
        {
            PrefType.Int => ScriptValues.TryInt(e.Value, out int i) && i == Prefs.GetInt(e.Name),
            PrefType.Float => ScriptValues.TryFloat(e.Value, out float f) && f == Prefs.GetFloat(e.Name),
            PrefType.String => Prefs.GetString(e.Name) == e.Value,
            _ => false,
        };
        if (same) return true;
        reason = type is null
            ? $"no stored key '{e.Name}'"
            : $"'{e.Name}' holds {Describe(e.Name, type.Value)}, not '{e.Value}'";
        return false;
    }

    /// <summary>
    /// Names the type, so a failure tells int 5 from string '5'.
    /// </summary>
    private string Describe(string key, PrefType type) => type switch
    {
        PrefType.Int => $"int {Prefs.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        PrefType.Float => $"float {Prefs.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        _ => $"string '{Prefs.GetString(key)}'",
    };
}
