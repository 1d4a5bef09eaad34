using System.Numerics;
using FireRescue.Engine.Storage;

namespace FireRescue.Engine.Scripting;

/// <summary>One parsed line of a script; only the fields its verb uses are set.</summary>
public sealed record ScriptCommand(int Line, string Text, ScriptVerb Verb)
{
    /// <summary>Scene, object, key, stored key or file name: the verb's first argument.</summary>
    public string Name { get; init; } = "";

    /// <summary>The second object of teleport and face.</summary>
    public string Target { get; init; } = "";

    /// <summary>Seconds of wait, wait-real, key and until.</summary>
    public double Seconds { get; init; }

    /// <summary>Hours of advance-clock; negative moves the calendar clock back.</summary>
    public double Hours { get; init; }

    /// <summary>How far short of the target teleport stops; null puts the object on it.</summary>
    public float? Distance { get; init; }

    /// <summary>Screen pixels of drag.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Kind of value of set-pref.</summary>
    public PrefType PrefType { get; init; }

    /// <summary>Value text of set-pref.</summary>
    public string Value { get; init; } = "";

    /// <summary>Frames of <c>frames</c>.</summary>
    public long Count { get; init; }

    /// <summary>Pointer position (pointer), screen size (screen), in pixels.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Button state of pointer, mouse; mouse button number of mouse.</summary>
    public bool Down { get; init; }
    public int Button { get; init; }

    /// <summary>Left stick (X, Y) and right stick (Z, W) of stick; its triggers.</summary>
    public Vector4 Sticks { get; init; }
    public Vector2 Triggers { get; init; }

    /// <summary>The condition of expect-… and until.</summary>
    public ScriptExpectation? Expectation { get; init; }

    /// <summary>The game's command of an extension line, with its words after the verb.</summary>
    public ScriptExtension? Extension { get; init; }

    public IReadOnlyList<string> Args { get; init; } = Array.Empty<string>();
}
