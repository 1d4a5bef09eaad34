using FireRescue.Engine.Rendering;

namespace FireRescue.Engine;

public sealed partial class Runtime
{
    /// <summary>What there is to draw.</summary>
    public RenderWorld Rendering => GetSystem<RenderWorld>();
}
