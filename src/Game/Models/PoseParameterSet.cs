/*
 * Keeps pose parameters by name in one dictionary per type, so a bool and a float may share a name
 * without affecting each other.
 */
namespace FireRescue.Game.Models;

/// <summary>Parameters held in plain dictionaries: for characters without an animator, and for tests.</summary>
public sealed class PoseParameterSet : IPoseParameters
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);

    /// <summary>
    /// A name that was not set reads as false, or 0 below; names match by exact case.
    /// </summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>
    /// Replaces an earlier value and returns this set, so calls can be chained.
    /// </summary>
    public PoseParameterSet SetBool(string name, bool value) { _bools[name] = value; return this; }
    public PoseParameterSet SetFloat(string name, float value) { _floats[name] = value; return this; }
    public PoseParameterSet SetInteger(string name, int value) { _ints[name] = value; return this; }
}
