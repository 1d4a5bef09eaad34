using FireRescue.Engine.UI;

namespace FireRescue.Engine;

public sealed partial class Runtime
{
    /// <summary>Canvases, widgets, pointer events and screen transitions.</summary>
    public UISystem UI => GetSystem<UISystem>();
}
