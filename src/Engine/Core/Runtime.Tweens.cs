using FireRescue.Engine.Tweens;

namespace FireRescue.Engine;

public sealed partial class Runtime
{
    /// <summary>Tweens, found by identifier.</summary>
    public TweenSystem Tweens => GetSystem<TweenSystem>();
}
