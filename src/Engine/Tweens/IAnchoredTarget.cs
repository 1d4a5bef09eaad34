using System.Numerics;

namespace FireRescue.Engine.Tweens;

/// <summary>A widget placed by an anchored position in its parent (a list's content, a sliding panel).</summary>
public interface IAnchoredTarget
{
    /// <summary>Offset of the widget's pivot from its anchor, in interface pixels.</summary>
    Vector2 AnchoredPosition { get; set; }
}
