using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// The vehicles: the player's fire appliances and cars, the ambulance, the police car and civilian cars.
/// Each comes with its <see cref="VehicleAnchors"/>. Origin on the ground under the middle, front towards +Z.
/// </summary>
public static partial class VehicleModels
{
    public const string FireTruck = "fire_truck";
    public const string LadderTruck = "ladder_truck";
    public const string TankerTruck = "tanker_truck";
    public const string RescueTruck = "rescue_truck";
    public const string ChiefCar = "chief_car";
    public const string RapidCar = "rapid_car";
    public const string PoliceCar = "police_car";
    public const string Ambulance = "ambulance";
    public const string CivilianCarId = "civilian_car";

    /// <summary>The vehicles the player drives: each has a hose point (trucks) or an extinguisher point (cars).</summary>
    public static readonly IReadOnlyList<string> PlayerIds =
        new[] { FireTruck, LadderTruck, TankerTruck, RescueTruck, ChiefCar, RapidCar };

    /// <summary>Every vehicle with a light bar and four steerable wheels.</summary>
    public static readonly IReadOnlyList<string> ServiceIds =
        new[] { FireTruck, LadderTruck, TankerTruck, RescueTruck, ChiefCar, RapidCar, PoliceCar, Ambulance };

    public static int CivilianColorCount => Palette.CarColors.Length;

    private static readonly BuildCache<string, (ModelDef Model, VehicleAnchors Anchors)> _service = new();
    private static readonly BuildCache<Color, (ModelDef Model, VehicleAnchors Anchors)> _civilian = new();

    /// <summary>A vehicle by id; "civilian_car" gives the first civilian colour.</summary>
    public static ModelDef Get(string id) => Entry(id).Model;

    public static VehicleAnchors Anchors(string id) => Entry(id).Anchors;

    /// <summary>A parked or traffic car in one of <see cref="Palette.CarColors"/> (index wraps).</summary>
    public static ModelDef CivilianCar(int colorIndex) =>
        CivilianCar(Palette.CarColors[PeopleModels.Wrap(colorIndex, Palette.CarColors.Length)]);

    public static ModelDef CivilianCar(Color body) => _civilian.Get(body, BuildCivilianCar).Model;

    public static VehicleAnchors CivilianCarAnchors => _civilian.Get(Palette.CarColors[0], BuildCivilianCar).Anchors;

    /// <summary>Group pose of a wheel: steer about Y, then roll about the axle.</summary>
    public static Quaternion WheelPose(float steerDegrees, float spinDegrees) =>
        Quaternion.Concatenate(VehicleKit.Spin(spinDegrees), FireRescue.Engine.Rotations.Yaw(steerDegrees));

    private static (ModelDef Model, VehicleAnchors Anchors) Entry(string id)
    {
        if (id == CivilianCarId) return _civilian.Get(Palette.CarColors[0], BuildCivilianCar);
        return _service.Get(id, key => key switch
        {
            FireTruck => BuildFireTruck(),
            LadderTruck => BuildLadderTruck(),
            TankerTruck => BuildTankerTruck(),
            RescueTruck => BuildRescueTruck(),
            ChiefCar => BuildChiefCar(),
            RapidCar => BuildRapidCar(),
            PoliceCar => BuildPoliceCar(),
            Ambulance => BuildAmbulance(),
            _ => throw new ArgumentException($"no vehicle model '{key}'", nameof(id)),
        });
    }

    /// <summary>Anchors from the usual layout: driver's door on the left at <paramref name="doorZ"/>.</summary>
    /// <remarks>Sizes are given, not taken from the model bounds, which are padded for culling.</remarks>
    private static VehicleAnchors Layout(Vector3 hosePoint, Vector3 hoseAnchor, float doorZ, int[] wheels, float wheelRadius,
        float length, float width, float height, float centerZ = 0)
    {
        float halfWidth = width / 2f;
        return new VehicleAnchors(
            hosePoint, hoseAnchor,
            Gate: new Vector3(-halfWidth - 0.5f, 0, doorZ),
            PlayerSpawnAfterDrive: new Vector3(-halfWidth - 1.1f, 0, doorZ - 0.6f),
            Length: length,
            Width: width,
            Height: height,
            ColliderCenter: new Vector3(0, height / 2f, centerZ),
            WheelGroups: wheels,
            SteerGroups: new[] { wheels[0], wheels[1] },
            WheelRadius: wheelRadius);
    }
}
