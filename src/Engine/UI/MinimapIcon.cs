using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>
/// Marks a world object on every minimap: a <see cref="Symbol"/> in a colour, <see cref="Size"/> reference units
/// across. Shown while enabled.
/// </summary>
public sealed class MinimapIcon : Component
{
    public MinimapSymbol Symbol = MinimapSymbol.Dot;
    public Color Color = Color.White;
    public float Size = 14f;

    /// <summary>Turn the symbol with the object's heading (vehicles, arrows).</summary>
    public bool RotateWithObject;

    /// <summary>
    /// A destination: when it lies beyond the shown area it is drawn on the map's rim in its direction, a little
    /// smaller, so the player always sees which way it is.
    /// </summary>
    public bool ClampToRim;

    protected internal override void OnEnable() => Runtime.UI.Register(this);

    protected internal override void OnDisable() => Runtime.UI.Unregister(this);
}
