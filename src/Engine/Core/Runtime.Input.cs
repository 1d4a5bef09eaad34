using FireRescue.Engine.Input;

namespace FireRescue.Engine;

public sealed partial class Runtime
{
    /// <summary>This frame's keyboard, pointer and gamepad, and the sink backends write raw state into.</summary>
    public InputState Input => GetSystem<InputState>();

    /// <summary>Taps on the 3D view, reported to the colliders they land on; made when first asked for.</summary>
    public WorldTaps Taps => GetSystem<WorldTaps>();
}
