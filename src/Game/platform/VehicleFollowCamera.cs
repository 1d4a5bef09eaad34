using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>The vehicle-follow camera: behind and above the target vehicle, smoothed through turns.</summary>
public sealed class VehicleFollowCamera : Component
{
    public VehicleController? Target;
    public float Distance = 11f;
    public float Height = 4.6f;
    public float Smoothing = 4f;

    private float _yaw;
    private bool _snapped;

    protected override void LateUpdate()
    {
        if (Target == null || !Target.IsActiveAndEnabled) { _snapped = false; return; }
        var t = Target.Transform;
        float targetYaw = t.Yaw;
        if (!_snapped) { _yaw = targetYaw; _snapped = true; }
        _yaw += Rotations.DeltaAngle(_yaw, targetYaw) * (1f - MathF.Exp(-Smoothing * Time.DeltaTime));
        var back = Vector3.Transform(-Vector3.UnitZ, Rotations.Yaw(_yaw));
        var pos = t.Position + back * Distance + new Vector3(0, Height, 0);
        Transform.Position = pos;
        Transform.LookAt(t.Position + new Vector3(0, 1.2f, 0) + Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(_yaw)) * 4f);
    }
}
