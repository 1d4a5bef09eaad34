using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>
/// Draws a world polyline (the route on the road, the guidance line on foot) on every minimap, in a colour and
/// <see cref="Width"/> reference units wide, while enabled and its line has points. Parts of it beyond the map's
/// rim are drawn along the rim, so the way out of the shown area can be read.
/// </summary>
public sealed class MinimapRoute : Component
{
    /// <summary>The line whose points are drawn; the line on the same object when unset.</summary>
    public LineRenderer? Line;
    public Color Color = new(255, 70, 50, 235);
    public float Width = 5f;

    protected internal override void Awake() => Line ??= GetComponent<LineRenderer>();

    protected internal override void OnEnable() => Runtime.UI.Register(this);

    protected internal override void OnDisable() => Runtime.UI.Unregister(this);
}
