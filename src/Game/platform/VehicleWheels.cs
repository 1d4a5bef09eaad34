/*
 * Poses each group in WheelGroups on every update, joining one shared rolling angle with the
 * vehicle's steering angle for groups also listed in SteerGroups.
 */
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;

namespace FireRescue.Game.Platform;

/// <summary>Rolls the vehicle model's wheels with its speed and turns the front ones with the steering.</summary>
public sealed class VehicleWheels : Component
{
    public ModelRenderer? Model;
    public VehicleController? Vehicle;
    public int[] WheelGroups = [];
    public int[] SteerGroups = [];
    public float WheelRadius = 0.45f;

    private float _spin;

    protected override void Update()
    {
        if (Model == null || Vehicle == null) return;
        float r = MathF.Max(0.1f, WheelRadius);
        // Distance over radius gives radians, then degrees: speed 9 for 0.02 s at radius 0.45 adds
        // 0.4 rad, about 22.9 degrees. The remainder keeps the sum small.
        _spin = (_spin + Vehicle.Speed * Time.DeltaTime / r * 180f / MathF.PI) % 360f;
        for (int i = 0; i < WheelGroups.Length; i++)
        {
            int g = WheelGroups[i];
            float steer = Array.IndexOf(SteerGroups, g) >= 0 ? Vehicle.WheelAngle : 0f;
            Model.SetGroupPose(g, VehicleModels.WheelPose(steer, _spin));
        }
    }
}
