using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;

namespace FireRescue.Game.Scenes.Town;

public static partial class TownBuilder
{
    /// <summary>Street lights and utility poles: tagged "Pole", with a trigger the vehicle drives into to knock them over.</summary>
    private static List<GameObject> StreetFurniture(GameObject root, TownDef town, NightDressing night)
    {
        var list = new List<GameObject>();
        var lights = new GameObject("StreetLights", root.Transform);
        foreach (var p in town.StreetLights) list.Add(Pole(lights, $"StreetLight_{p.Id}", p, PropModels.StreetLight, 5.6f, night));
        var poles = new GameObject("Poles", root.Transform);
        foreach (var p in town.Poles) list.Add(Pole(poles, $"Pole_{p.Id}", p, p.Model == "street_light" ? PropModels.StreetLight : PropModels.Pole, 8f, night));
        return list;
    }

    private static GameObject Pole(GameObject parent, string name, PropDef p, ModelDef model, float height, NightDressing night)
    {
        var go = new GameObject(name, parent.Transform) { Tag = PoleTag, Layer = Layers.Props };
        Place(go, p.P, p.Yaw);
        Model(go, model);
        Solid(go, new Vector3(0.6f, height, 0.6f), trigger: true);
        // A trigger stops no camera ray: the cameras fade the pole instead of having it fill the view.
        go.AddComponent<Platform.ViewFade>().Height = height;
        if (model == PropModels.StreetLight) night.Lamps.Add(go);
        return go;
    }

    private static void ParkedCars(GameObject root, TownDef town)
    {
        var cars = new GameObject("ParkedCars", root.Transform);
        foreach (var c in town.ParkedCars)
        {
            var go = new GameObject($"ParkedCar_{c.Id}", cars.Transform) { Layer = Layers.Props };
            Place(go, c.P, c.Yaw);
            Model(go, VehicleModels.CivilianCar(c.Color));
            Solid(go, TownGeometry.ParkedCarSize);
        }
    }

    /// <summary>
    /// "Hydrant0".."HydrantN": the hydrant's zone is a trigger tagged "firehydrant" on the object with the
    /// <see cref="FireHydrantscpt"/>; a child body stops vehicles; the hidden "WaterHosePipe" child is the hose
    /// coupling shown while a hose is connected, and its first child anchors the hose trail.
    /// </summary>
    private static List<FireHydrantscpt> Hydrants(GameObject root, TownDef town)
    {
        var group = new GameObject("Hydrants", root.Transform);
        var list = new List<FireHydrantscpt>();
        for (int i = 0; i < town.Hydrants.Count; i++)
        {
            var h = town.Hydrants[i];
            var go = new GameObject($"Hydrant{i}", group.Transform) { Tag = HydrantTag, Layer = Layers.Props };
            Place(go, h.P, h.Yaw);
            Model(go, PropModels.Hydrant());
            Solid(go, new Vector3(2.6f, 2f, 2.6f), trigger: true);

            var body = new GameObject("Body", go.Transform) { Layer = Layers.Props };
            Solid(body, new Vector3(0.5f, 0.9f, 0.5f));

            var pipe = new GameObject("WaterHosePipe", go.Transform);
            pipe.Transform.LocalPosition = PropModels.HydrantOutlet;
            Model(pipe, HoseCoupling);
            var anchor = new GameObject("HoseAnchor", pipe.Transform);
            anchor.Transform.LocalPosition = new Vector3(0, -0.35f, 0.45f);
            pipe.SetActive(false);

            var script = go.AddComponent<FireHydrantscpt>();
            script.WaterHosePipe = pipe;
            list.Add(script);
        }
        return list;
    }

    /// <summary>A brass coupling on the outlet and a short bend of hose down to the ground.</summary>
    private static readonly ModelDef HoseCoupling = new ModelBuilder("hydrant_hose")
        .Cylinder("coupling", new Vector3(0, 0, 0.08f), 0.16f, 0.16f, Color.Hex("#c9a227"), new Vector3(90, 0, 0))
        .Cylinder("hose_out", new Vector3(0, -0.05f, 0.25f), 0.12f, 0.25f, Color.Hex("#c8201c"), new Vector3(60, 0, 0))
        .Cylinder("hose_down", new Vector3(0, -0.28f, 0.4f), 0.12f, 0.3f, Color.Hex("#c8201c"), new Vector3(15, 0, 0))
        .Build();
}
