using System.Runtime.InteropServices;

namespace FireRescue.Engine.Animation;

/// <summary>
/// Named pose parameters (bool, int, float, trigger) that game code writes and the character's pose driver
/// reads. There is no state machine here: the parameters are the whole state. Setting a parameter that does
/// not exist yet creates it with that type; reading one that does not exist gives the type's default.
/// </summary>
public sealed class Animator : Component
{
    private struct Parameter
    {
        public AnimatorParameterType Type;
        public float Float;
        public int Int;
        public bool Bool;
    }

    private Dictionary<string, Parameter> _parameters = new(StringComparer.Ordinal);

    /// <summary>Playback speed the pose driver applies.</summary>
    public float Speed = 1f;

    /// <summary>Bumped on every change of a parameter's value, so a pose driver can skip unchanged frames.</summary>
    public int Version { get; private set; }

    /// <summary>Raised with the parameter's name after its value changed.</summary>
    public event Action<string>? ParameterChanged;

    public IEnumerable<string> ParameterNames => _parameters.Keys;

    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    public AnimatorParameterType? TypeOf(string name) => _parameters.TryGetValue(name, out var p) ? p.Type : null;

    /// <summary>Declares a parameter with its default, as the editor's parameter list does.</summary>
    public void AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        _parameters[name] = type switch
        {
            AnimatorParameterType.Float => new Parameter { Type = type, Float = defaultValue },
            AnimatorParameterType.Int => new Parameter { Type = type, Int = (int)defaultValue },
            _ => new Parameter { Type = type, Bool = defaultValue != 0f },
        };
    }

    public void SetBool(string name, bool value)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Bool);
        if (p.Bool == value) return;
        p.Bool = value;
        Changed(name);
    }

    public bool GetBool(string name) => _parameters.TryGetValue(name, out var p) && p.Bool;

    public void SetInteger(string name, int value)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Int);
        if (p.Int == value) return;
        p.Int = value;
        Changed(name);
    }

    public int GetInteger(string name) => _parameters.TryGetValue(name, out var p) ? p.Int : 0;

    public void SetFloat(string name, float value)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Float);
        if (p.Float == value) return;
        p.Float = value;
        Changed(name);
    }

    public float GetFloat(string name) => _parameters.TryGetValue(name, out var p) ? p.Float : 0f;

    public void SetTrigger(string name)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Trigger);
        if (p.Bool) return;
        p.Bool = true;
        Changed(name);
    }

    public void ResetTrigger(string name)
    {
        if (!_parameters.ContainsKey(name)) return;
        ref var p = ref Slot(name, AnimatorParameterType.Trigger);
        if (!p.Bool) return;
        p.Bool = false;
        Changed(name);
    }

    /// <summary>True once per <see cref="SetTrigger"/>: reading clears the trigger (the pose driver's transition).</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!_parameters.ContainsKey(name)) return false;
        ref var p = ref CollectionsMarshal.GetValueRefOrNullRef(_parameters, name);
        if (!p.Bool) return false;
        p.Bool = false;
        Changed(name);
        return true;
    }

    protected internal override void OnCloned()
    {
        // The copy would otherwise share the template's table.
        _parameters = new Dictionary<string, Parameter>(_parameters, StringComparer.Ordinal);
        ParameterChanged = null;
    }

    private ref Parameter Slot(string name, AnimatorParameterType type)
    {
        ref var p = ref CollectionsMarshal.GetValueRefOrAddDefault(_parameters, name, out _);
        p.Type = type;
        return ref p;
    }

    private void Changed(string name)
    {
        Version++;
        ParameterChanged?.Invoke(name);
    }
}
