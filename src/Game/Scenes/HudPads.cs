using FireRescue.Engine.Input;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Scenes;

/// <summary>
/// The gamepad button that presses the same HUD buttons as a key, so every action also works from a pad. On foot
/// the face buttons and shoulders take the actions; while driving the same pad buttons brake and sound the horn,
/// and no on-foot button is shown then.
/// </summary>
public static class HudPads
{
    /// <summary>The pad button of a key; a key the player chose for an action keeps that action's pad button.</summary>
    public static GamepadButton? For(Key key, KeyBindings keys) =>
        ForDefaultKey(keys.ActionOf(key) is { } action ? KeyBindings.DefaultOf(action) : key);

    /// <summary>The pad button of a key as the game ships it.</summary>
    public static GamepadButton? ForDefaultKey(Key key) => key switch
    {
        Key.F => GamepadButton.RightShoulder, // spray: the trigger finger
        Key.E => GamepadButton.X,             // hose or extinguisher
        Key.C => GamepadButton.A,             // pick up, stretcher
        Key.Q => GamepadButton.B,             // break the door
        Key.V => GamepadButton.Y,             // put the fire out
        Key.G => GamepadButton.LeftShoulder,  // get in, get out
        Key.T => GamepadButton.DPadUp,        // enter the house
        Key.H => GamepadButton.DPadLeft,      // siren
        Key.Escape => GamepadButton.Start,    // pause, resume
        Key.Enter => GamepadButton.A,         // close the objective, next tutorial step
        _ => null,
    };
}
