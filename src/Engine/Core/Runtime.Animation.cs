using FireRescue.Engine.Animation;

namespace FireRescue.Engine;

public sealed partial class Runtime
{
    /// <summary>Legacy clip playback.</summary>
    public AnimationSystem Animation => GetSystem<AnimationSystem>();
}
