/*
 * Places the camera afresh from the object's current pose on each LateUpdate or FaceTowards call,
 * carrying nothing over between calls.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Scripting;

namespace FireRescue.App.Placeholder;

/// <summary>Keeps a camera behind and above its object, looking the way the object faces.</summary>
public sealed class PlaceholderCameraRig : Component, IScriptFacing
{
    public Transform? Camera;
    public float Distance = 6f;
    public float Height = 3f;

    protected override void LateUpdate() => Follow();

    public void FaceTowards(Vector3 worldTarget) => Follow();

    private void Follow()
    {
        if (Camera == null) return;
        var forward = Transform.Forward;
        forward.Y = 0;
        // Normalizing a zero vector would give NaN, so an object facing straight up or down falls
        // back to world +Z.
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        Camera.Position = Transform.Position - forward * Distance + Vector3.UnitY * Height;
        Camera.LookAt(Transform.Position + Vector3.UnitY);
    }
}
