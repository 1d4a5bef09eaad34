/*
 * Builds the 3D side of the main menu as two groups that can be shown or hidden separately.
 * BuildScenery puts the camera, environment, ground and station straight into the scene and
 * returns a root that holds just the truck and crew. BuildShowroom returns a second root, hidden
 * at first, and fills the garage's cardetail array as it creates the vehicle models. Build keeps
 * both roots on the menu manager and has to create the garage script before the showroom.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;

namespace FireRescue.Game.Scenes.Menu;

public static partial class MainMenuBuilder
{
    /// <summary>Where the showroom's turntable stands; the menu camera looks a little to its left.</summary>
    private static readonly Vector3 Showroom = new(-0.6f, 0, 5f);

    /// <summary>
    /// The station forecourt the menu sits over: the camera, the light, the ground and the station itself,
    /// which stay behind every panel, then the truck and crew of the main panel (<c>MenuObjects</c>).
    /// </summary>
    private static GameObject BuildScenery(Scene scene)
    {
        var cam = scene.CreateObject("MenuCamera").AddComponent<Camera>();
        cam.Background = Color.Hex("#7fb3e0");
        cam.FarClip = 120f;
        cam.Transform.Position = new Vector3(-1.5f, 2.4f, -9f);
        // Position is set first, because the look direction is worked out from where the camera
        // stands.
        cam.Transform.LookAt(new Vector3(0.4f, 1.5f, 2f));
        scene.CreateObject("Environment").AddComponent<SceneEnvironment>();

        var ground = scene.CreateObject("Forecourt").AddComponent<MeshRenderer>();
        ground.Primitive = Primitive.Plane;
        ground.TextureName = "asphalt";
        ground.Tiling = new Vector2(10, 10);
        ground.Color = new Color(170, 172, 176);
        ground.Transform.LocalScale = new Vector3(70, 1, 70);

        var station = scene.CreateObject("Station");
        station.Transform.Position = new Vector3(3f, 0, 17f);
        station.AddComponent<ModelRenderer>().Model = BuildingModels.Get(BuildingSpec.Default(BuildingKind.FireStation, BuildingSide.Back));

        // Truck and crew hang under this root, so switching it off clears them while the camera,
        // ground and station stay.
        var objects = scene.CreateObject("MenuObjects");
        var truck = new GameObject("Truck", objects.Transform);
        truck.Transform.Position = new Vector3(3.2f, 0, 3.5f);
        truck.Transform.Rotation = Rotations.Yaw(-125);
        truck.AddComponent<ModelRenderer>().Model = VehicleModels.Get(VehicleModels.FireTruck);
        for (int i = 0; i < 3; i++)
        {
            var crew = new GameObject("Crew" + i, objects.Transform);
            // A shallow zigzag: x runs 0.6, 1.7, 2.8 and z runs -1.4, -2.1, -1.4, which puts the
            // middle figure 0.7 nearer the camera.
            crew.Transform.Position = new Vector3(0.6f + i * 1.1f, 0, -1.4f - (i % 2) * 0.7f);
            crew.Transform.Rotation = Rotations.Yaw(190 + i * 15);
            crew.AddComponent<ModelRenderer>().Model = PeopleModels.Firefighter(i * 2);
        }
        return objects;
    }

    /// <summary>
    /// The garage's showroom (<c>VehicleObjects</c>): a turntable with every vehicle on it, only the shown one
    /// active, turning slowly.
    /// </summary>
    private static GameObject BuildShowroom(Scene scene, GameContent content, GarageScript garage)
    {
        var showroom = scene.CreateObject("VehicleObjects");
        showroom.Transform.Position = Showroom;
        var disc = new GameObject("Turntable", showroom.Transform).AddComponent<MeshRenderer>();
        disc.Primitive = Primitive.Cylinder;
        disc.Color = new Color(60, 66, 80);
        disc.Transform.LocalScale = new Vector3(9f, 0.08f, 9f);
        disc.Transform.LocalPosition = new Vector3(0, 0.04f, 0);
        // Vehicles hang from this unscaled node and not from the disc, whose 9 by 0.08 by 9 scale
        // would distort them.
        var turning = new GameObject("Turning", showroom.Transform);
        turning.AddComponent<ShowroomTurntable>();
        var vehicles = content.Vehicles.Vehicles;
        // Slot i, the object named "Vehicle" + i and entry i of the content list are the same
        // vehicle, so code may go from one to another by index.
        garage.cardetail = new GarageScript.CarDetails[vehicles.Count];
        for (int i = 0; i < vehicles.Count; i++)
        {
            var v = vehicles[i];
            var model = new GameObject("Vehicle" + i, turning.Transform);
            // Matches the disc's height scale of 0.08, so the vehicle stands on its top; change
            // the two together.
            model.Transform.LocalPosition = new Vector3(0, 0.08f, 0);
            model.AddComponent<ModelRenderer>().Model = VehicleModels.Get(v.Model);
            model.SetActive(false);
            garage.cardetail[i] = new GarageScript.CarDetails
            {
                Vehicle = model,
                VehicleName = v.Name,
                VehiclePrice = v.Price,
                VehicleVelocity = v.TopSpeed,
                VehiclePressure = v.Pressure,
                VehicleCapacity = v.Capacity,
                IsVehicleLocked = !v.Unlocked,
            };
        }
        showroom.SetActive(false);
        return showroom;
    }
}
