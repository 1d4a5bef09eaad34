using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>A background panel: an image without a sprite, dark, translucent and rounded.</summary>
public sealed class Panel : Image
{
    public Panel()
    {
        Color = new Color(18, 24, 34, 215);
        CornerRadius = 14f;
    }
}
