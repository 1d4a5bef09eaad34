using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

/// <summary>
/// A rectangle of the user interface that shows the world from above around <see cref="Target"/>:
/// <see cref="Radius"/> metres from the centre to the nearer edge. With <see cref="RotateWithTarget"/> the
/// target's heading points up, otherwise world +Z does. The backend draws the ground and every
/// <see cref="MinimapIcon"/>; <see cref="WorldToView"/> gives where each one goes.
/// </summary>
public sealed class MinimapView : Graphic
{
    public Transform? Target;
    public float Radius = 40f;
    public bool RotateWithTarget = true;

    /// <summary>Clip to a circle rather than the rectangle.</summary>
    public bool Round = true;

    public Color BackgroundColor = new(30, 40, 36, 220);

    public MinimapView() => RaycastTarget = false;

    /// <summary>Screen degrees clockwise the map is turned (the target's heading when it turns with the target).</summary>
    public float MapRotation => RotateWithTarget && Target != null ? Target.Yaw : 0f;

    /// <summary>Where a world point lands on screen; false when it is outside the shown area.</summary>
    public bool WorldToView(Vector3 world, out Vector2 screen)
    {
        var r = RectTransform.ScreenRect;
        var centre = r.Center;
        float half = MathF.Min(r.Width, r.Height) / 2f;
        var origin = Target != null ? Target.Position : Vector3.Zero;
        float dx = world.X - origin.X, dz = world.Z - origin.Z;
        float right = dx, up = dz;
        if (RotateWithTarget && Target != null)
        {
            float yaw = Target.Yaw * Rotations.Deg2Rad;
            float s = MathF.Sin(yaw), c = MathF.Cos(yaw);
            right = dx * c - dz * s;
            up = dx * s + dz * c;
        }
        float k = Radius > 0 ? half / Radius : 0f;
        screen = new Vector2(centre.X + right * k, centre.Y - up * k);
        if (Round) return right * right + up * up <= Radius * Radius;
        return MathF.Abs(screen.X - centre.X) <= r.Width / 2f && MathF.Abs(screen.Y - centre.Y) <= r.Height / 2f;
    }
}
