using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>
/// Marks a footprint on every minimap: the box from <see cref="Min"/> to <see cref="Max"/> in the object's own
/// space (by default its unit square, which a scaled ground plane fills), seen from above and filled in
/// <see cref="Color"/>. Areas draw under the icons, lower <see cref="Order"/> first (ground before what
/// stands on it). The game marks what the map should show; the minimap guesses nothing. Shown while enabled.
/// </summary>
public sealed class MinimapArea : Component
{
    public Vector3 Min = new(-0.5f, 0f, -0.5f);
    public Vector3 Max = new(0.5f, 0f, 0.5f);
    public Color Color = Color.White;

    private int _order;
    private bool _registered;

    /// <summary>Drawing order among areas: lower first.</summary>
    public int Order
    {
        get => _order;
        set
        {
            if (_order == value) return;
            _order = value;
            if (!_registered) return;
            Runtime.UI.Unregister(this);
            Runtime.UI.Register(this);
        }
    }

    protected internal override void OnEnable()
    {
        Runtime.UI.Register(this);
        _registered = true;
    }

    protected internal override void OnDisable()
    {
        Runtime.UI.Unregister(this);
        _registered = false;
    }
}
