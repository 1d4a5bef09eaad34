/*
 * Fills one scene with the model kit, sorted into rows by depth: props nearest the camera, then
 * people, service vehicles, civilian cars and, furthest back, buildings. Everything goes through
 * Place, which makes an object with a renderer. People go through Pose, which adds a driver and
 * its parameters on top.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Scenes;

/// <summary>
/// A scene showing every model in rows (vehicles, people in their poses, props, buildings), for looking at
/// the kit through the real renderer: register it under a name and take a screenshot of it.
/// </summary>
public static class ModelLineup
{
    public const string SceneName = "ModelLineup";

    /// <summary>Fills a scene with the line-up, a camera looking at it and daylight.</summary>
    public static void Build(Scene scene)
    {
        scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        var cam = scene.CreateObject("Camera");
        cam.Transform.Position = new Vector3(0, 16, -34);
        cam.Transform.LookAt(new Vector3(0, 1.5f, 4));
        cam.AddComponent<Camera>().FarClip = 400;

        // x is the left edge of the next vehicle, not its centre, so vehicles of different widths
        // keep an equal gap. With a width of 2.5 the first centre is -18.75 and the next edge is
        // -15.3.
        float x = -20;
        foreach (var id in VehicleModels.ServiceIds)
        {
            var a = VehicleModels.Anchors(id);
            Place(scene, VehicleModels.Get(id), new Vector3(x + a.Width / 2f, 0, 10), 180);
            x += a.Width + 2.2f;
        }
        for (int i = 0; i < VehicleModels.CivilianColorCount; i++)
            Place(scene, VehicleModels.CivilianCar(i), new Vector3(-18 + i * 2.6f, 0, 18), 180);

        // Each outfit shows the action at its own index, so Actions needs at least OutfitCount
        // entries. The lambda may capture i because Pose runs it before the loop moves on.
        for (int i = 0; i < PeopleModels.OutfitCount; i++)
            Pose<FirefighterPose>(scene, PeopleModels.Firefighter(i), new Vector3(-9 + i * 1.2f, 0, 0), (p, _) => p.SetBool(Actions[i], true));
        for (int i = 0; i < PersonPose.InjuredPoseCount; i++)
            Pose<PersonPose>(scene, PeopleModels.Injured(i), new Vector3(-1 + i * 2.2f, 0, -1), (p, _) => p.SetInteger(PersonPose.RandomAnimation, i));
        for (int i = 0; i < PeopleModels.CivilianLookCount; i++)
            Pose<PersonPose>(scene, PeopleModels.Bystander(i), new Vector3(13 + i * 1.2f, 0, 0), (p, d) =>
            {
                d.Role = PersonRole.Bystander;
                p.SetBool(PersonPose.FallStand, i == 0);
            });

        int n = 0;
        foreach (var prop in PropModels.All())
        {
            // Twenty props to a row: n = 23 gives column 3 of the second row, at x -14 and z -10.
            Place(scene, prop, new Vector3(-20 + (n % 20) * 2f, 0, -6 - (n / 20) * 4f), 180);
            n++;
        }

        x = -50;
        foreach (BuildingKind kind in Enum.GetValues<BuildingKind>())
        {
            var shape = BuildingSpec.Default(kind, BuildingSide.Back);
            Place(scene, BuildingModels.Get(shape), new Vector3(x + shape.Width / 2f, 0, 40), 0);
            x += shape.Width + 4f;
        }
    }

    private static readonly string[] Actions =
    {
        FirefighterPose.Idle, FirefighterPose.HoseOff, FirefighterPose.HoseOn,
        FirefighterPose.ExtinguishirOn, FirefighterPose.BreakDoor, FirefighterPose.AxeHold,
    };

    private static GameObject Place(Scene scene, ModelDef model, Vector3 at, float yaw)
    {
        var go = scene.CreateObject(model.Name);
        go.Transform.Position = at;
        go.Transform.Rotation = Rotations.Yaw(yaw);
        go.AddComponent<ModelRenderer>().Model = model;
        return go;
    }

    private static void Pose<T>(Scene scene, ModelDef model, Vector3 at, Action<PoseParameterSet, T> set) where T : PoseDriver, new()
    {
        var go = Place(scene, model, at, 180);
        var parameters = new PoseParameterSet();
        var driver = go.AddComponent<T>();
        // The parameters are attached before the callback runs, so it can change both them and the
        // driver.
        driver.Parameters = parameters;
        set(parameters, driver);
    }
}
