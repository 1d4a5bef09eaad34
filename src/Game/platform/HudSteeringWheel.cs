using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Platform;

/// <summary>
/// The on-screen steering wheel: turned by dragging around its centre, it writes the steering to the canvas's
/// <see cref="DrivingControls"/> and springs back to straight ahead when let go.
/// </summary>
public sealed class HudSteeringWheel : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public DrivingControls? Controls;

    /// <summary>Degrees the wheel turns each way for full lock.</summary>
    public float MaxAngle = 120f;

    /// <summary>Degrees per second the wheel turns back once let go.</summary>
    public float ReturnSpeed = 360f;

    /// <summary>Degrees clockwise the wheel is turned now.</summary>
    public float Angle { get; private set; }

    public bool Held { get; private set; }

    private float _grabAngle, _grabPointer;

    public void OnPointerDown(PointerEventData eventData)
    {
        Held = true;
        _grabAngle = Angle;
        _grabPointer = PointerAngle(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Held) return;
        float turned = DeltaDegrees(_grabPointer, PointerAngle(eventData.Position));
        SetAngle(_grabAngle + turned);
    }

    public void OnPointerUp(PointerEventData eventData) => Held = false;

    protected override void OnDisable()
    {
        Held = false;
        SetAngle(0);
    }

    protected override void Update()
    {
        if (Held || Angle == 0) return;
        // Real time, so the wheel settles even while the game clock is slowed.
        float step = ReturnSpeed * Runtime.Time.UnscaledDeltaTime;
        SetAngle(MathF.Abs(Angle) <= step ? 0 : Angle - MathF.Sign(Angle) * step);
    }

    private void SetAngle(float degrees)
    {
        Angle = Math.Clamp(degrees, -MaxAngle, MaxAngle);
        Transform.LocalRotation = Rotations.FromEuler(0, 0, Angle);
        if (Controls != null) Controls.Steering = MaxAngle > 0 ? Angle / MaxAngle : 0;
    }

    /// <summary>Screen degrees of the pointer around the wheel's centre, clockwise (screen y points down).</summary>
    private float PointerAngle(Vector2 screen)
    {
        var c = RectTransform.Of(GameObject).ScreenRect.Center;
        return MathF.Atan2(screen.Y - c.Y, screen.X - c.X) * 180f / MathF.PI;
    }

    private static float DeltaDegrees(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
