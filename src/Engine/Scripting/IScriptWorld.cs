using System.Numerics;

namespace FireRescue.Engine.Scripting;

/// <summary>
/// The user-interface and input side of a scripted session: what a player's click, drag, key and eyes do.
/// <see cref="EngineScriptWorld"/> talks to the engine's own systems; tests may pass their own.
/// </summary>
public interface IScriptWorld
{
    /// <summary>Clicks a button object; false with a reason when it is not a button or not interactable.</summary>
    bool Press(GameObject button, out string reason);

    /// <summary>Drags a widget by a screen delta in pixels; false with a reason when it cannot be dragged.</summary>
    bool Drag(GameObject target, Vector2 delta, out string reason);

    /// <summary>True when scripts may name this key.</summary>
    bool IsKeyName(string name);

    /// <summary>Holds (true) or releases a key; false with a reason when there is no input to feed.</summary>
    bool SetKey(string name, bool down, out string reason);

    /// <summary>Adds the values of the texts on the object and its active children, in order.</summary>
    void CollectTexts(GameObject target, List<string> values);
}
