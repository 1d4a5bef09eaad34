using System.Numerics;

namespace FireRescue.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis. The most recently enabled camera drives
/// the view, so virtual cameras switch by activating their objects.
/// </summary>
public sealed class Camera : Component
{
    private static long _activationCounter;

    public float FieldOfView = 55f;
    public float NearClip = 0.3f;
    public float FarClip = 320f;
    public Color Background = Color.Hex("#9cc8ec");
    /// <summary>Screen-space shake offset in metres, set by the vibration feedback.</summary>
    public Vector3 ShakeOffset;

    /// <summary>Order in which cameras became active; the highest live one renders.</summary>
    public long ActivationStamp { get; private set; }

    protected internal override void OnEnable()
    {
        ActivationStamp = Interlocked.Increment(ref _activationCounter);
        Runtime.Rendering.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);

    public Vector3 EyePosition => Transform.Position + Vector3.Transform(ShakeOffset, Transform.Rotation);

    /// <summary>View matrix in the engine's axis convention (+X right on screen).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var eye = EyePosition;
            // A left-handed look-at keeps +X to the right of the screen for an object facing +Z.
            var f = Transform.Forward;
            var up = Transform.Up;
            var r = Vector3.Normalize(Vector3.Cross(up, f));
            var u = Vector3.Cross(f, r);
            return new Matrix4x4(
                r.X, u.X, f.X, 0,
                r.Y, u.Y, f.Y, 0,
                r.Z, u.Z, f.Z, 0,
                -Vector3.Dot(r, eye), -Vector3.Dot(u, eye), -Vector3.Dot(f, eye), 1);
        }
    }

    /// <summary>The world ray under a screen point (pixels, y down) for a screen of the given size.</summary>
    public Ray ScreenPointToRay(Vector2 screen, Vector2 screenSize)
    {
        float aspect = screenSize.X / MathF.Max(1f, screenSize.Y);
        float tan = MathF.Tan(FieldOfView * Rotations.Deg2Rad / 2f);
        float nx = (screen.X / screenSize.X * 2f - 1f) * tan * aspect;
        float ny = (1f - screen.Y / screenSize.Y * 2f) * tan;
        var dir = Vector3.Normalize(Transform.Forward + Transform.Right * nx + Transform.Up * ny);
        return new Ray(EyePosition, dir);
    }

    /// <summary>Screen pixel (y down) of a world point, and whether it lies in front of the camera.</summary>
    public bool WorldToScreenPoint(Vector3 world, Vector2 screenSize, out Vector2 screen)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        screen = default;
        if (v.Z <= NearClip) return false;
        float aspect = screenSize.X / MathF.Max(1f, screenSize.Y);
        float tan = MathF.Tan(FieldOfView * Rotations.Deg2Rad / 2f);
        float nx = v.X / (v.Z * tan * aspect);
        float ny = v.Y / (v.Z * tan);
        screen = new Vector2((nx + 1f) / 2f * screenSize.X, (1f - ny) / 2f * screenSize.Y);
        return true;
    }
}
