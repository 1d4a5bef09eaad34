using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Platform;

/// <summary>The on-screen movement stick: dragged with the mouse (or a touch), springs back on release.</summary>
public sealed class VirtualJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Stick travel in reference pixels.</summary>
    public float Radius = 70f;
    /// <summary>The knob image moved with the stick.</summary>
    public RectTransform? Knob;

    public Vector2 Value { get; private set; }

    private Vector2 _offset;

    public void OnPointerDown(PointerEventData e) => _offset = Vector2.Zero;

    public void OnDrag(PointerEventData e)
    {
        var canvas = GetComponentInParent<Canvas>();
        _offset += e.Delta / MathF.Max(0.01f, canvas?.ScaleFactor ?? 1f);
        if (_offset.Length() > Radius) _offset = Vector2.Normalize(_offset) * Radius;
        // Screen y grows downwards; pushing the stick up walks forward.
        Value = new Vector2(_offset.X, -_offset.Y) / Radius;
        if (Knob != null) Knob.AnchoredPosition = _offset;
    }

    public void OnPointerUp(PointerEventData e)
    {
        _offset = Vector2.Zero;
        Value = Vector2.Zero;
        if (Knob != null) Knob.AnchoredPosition = Vector2.Zero;
    }
}
