using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>
/// The vehicle-follow camera: <see cref="Distance"/> behind and <see cref="Height"/> above the target vehicle,
/// turning after it with a lag so turns feel smooth, and pulled in towards the vehicle when something solid
/// stands between them (buildings, trees and their crowns, props, traffic), easing back out after; thin street
/// lights and poles in between fade instead (<see cref="ViewFaders"/>).
/// </summary>
public sealed class VehicleFollowCamera : Component
{
    public VehicleController? Target;
    public float Distance = 11f;
    public float Height = 4.6f;
    /// <summary>How quickly the camera swings round behind the vehicle (per second).</summary>
    public float Smoothing = 3.5f;
    /// <summary>How quickly a pulled-in camera eases back out (per second).</summary>
    public float Recover = 1.5f;
    /// <summary>Closest the camera comes when a building is in the way.</summary>
    public float MinDistance = 2.5f;
    /// <summary>Layers that push the camera in: everything solid but the player's own vehicle.</summary>
    public int ObstacleMask = CameraClearance.SolidMask & ~(1 << Layers.Vehicle);

    private float _yaw;
    private float _reach = 1f;
    private bool _snapped;
    private VehicleController? _last;
    private ViewFaders? _faders;

    /// <summary>Share of <see cref="Distance"/> the camera stands at now (below 1 while pulled in).</summary>
    public float Reach => _reach;

    protected override void LateUpdate()
    {
        var target = Target;
        if (target == null || !target.IsActiveAndEnabled)
        {
            _snapped = false;
            return;
        }
        if (!ReferenceEquals(target, _last)) _snapped = false;
        _last = target;
        var t = target.Transform;
        float dt = Time.DeltaTime;
        float targetYaw = t.Yaw;
        if (!_snapped)
        {
            _yaw = targetYaw;
            _reach = 1f;
            _snapped = true;
        }
        _yaw += Rotations.DeltaAngle(_yaw, targetYaw) * (1f - MathF.Exp(-Smoothing * dt));

        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(_yaw));
        var pivot = t.Position + new Vector3(0, 1.6f, 0);
        var wanted = t.Position - forward * Distance + new Vector3(0, Height, 0);
        var ray = wanted - pivot;
        float full = ray.Length();
        float reach = 1f;
        if (full > 1e-3f)
        {
            float clear = CameraClearance.Along(Runtime, pivot, ray / full, full + 0.6f, ObstacleMask);
            if (clear < full + 0.6f) reach = Math.Clamp((clear - 0.6f) / full, MathF.Min(1f, MinDistance / full), 1f);
        }
        // In at once, so a wall never hides the vehicle; out slowly, so the view does not pump.
        _reach = reach < _reach ? reach : _reach + (reach - _reach) * (1f - MathF.Exp(-Recover * dt));

        // Pulled in, the camera also rises, so it looks down over the vehicle rather than into its back.
        float rise = (1f - _reach) * (Height * 0.9f + 2f);
        Transform.Position = pivot + ray * _reach + new Vector3(0, rise, 0);
        Transform.LookAt(t.Position + new Vector3(0, 1.2f, 0) + forward * (4f + 4f * (1f - _reach)));
        // Street lights and poles are no reason to pull in (a row of them would pump the view): they fade.
        (_faders ??= Runtime.GetSystem<ViewFaders>()).Watch(Transform.Position, pivot);
    }
}
