using System.Numerics;

namespace FireRescue.Game.Models;

/// <summary>
/// The model-space points and sizes the game needs beside a vehicle model (origin on the ground under the
/// vehicle's middle, front towards +Z, driver's side towards -X).
/// </summary>
/// <param name="HosePoint">Where the firefighter stands to take the hose or extinguisher (the hose-point volume).</param>
/// <param name="HoseAnchor">The outlet on the body where the hose trail starts.</param>
/// <param name="Gate">The driver's door volume, on the left side.</param>
/// <param name="PlayerSpawnAfterDrive">Where the firefighter stands after getting out, beside the driver's door.</param>
/// <param name="ColliderCenter">Centre of the body's box collider.</param>
/// <param name="WheelGroups">Every wheel group, for spinning.</param>
/// <param name="SteerGroups">The front wheel groups, for steering.</param>
/// <param name="WheelRadius">Radius of the wheels, so spin follows speed.</param>
public sealed record VehicleAnchors(
    Vector3 HosePoint,
    Vector3 HoseAnchor,
    Vector3 Gate,
    Vector3 PlayerSpawnAfterDrive,
    float Length,
    float Width,
    float Height,
    Vector3 ColliderCenter,
    IReadOnlyList<int> WheelGroups,
    IReadOnlyList<int> SteerGroups,
    float WheelRadius)
{
    public Vector3 ColliderSize => new(Width, Height, Length);
}
