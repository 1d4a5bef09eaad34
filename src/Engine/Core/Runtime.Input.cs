using FireRescue.Engine.Input;

namespace FireRescue.Engine;

public sealed partial class Runtime
{
    /// <summary>This frame's keyboard, pointer and gamepad, and the sink backends write raw state into.</summary>
    public InputState Input => GetSystem<InputState>();
}
