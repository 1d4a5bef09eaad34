using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Paths;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.Scenes.Town;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Mission;

/// <summary>
/// Sets up the street scene's traffic and knock-over props: one path per town lane, the traffic cars of
/// traffic.json on them, a road barrier at each lane's end (cars start their lane again from there), traffic
/// lights at the junctions, a road closure with cones at each level's site, and the poles' knock-over parts.
/// </summary>
public static partial class TrafficFactory
{
    /// <summary>How far the front volume of a traffic car reaches beyond its bumper.</summary>
    public const float LookAhead = 3.2f;

    public static GameObject Build(Scene scene, GameContent content, TownObjects town, GameManager gm) =>
        Build(scene, content.Town, TrafficContent.Shipped, town.Poles, gm.Levels.Select(l => l.LevelPrefabs).ToArray(), content.Levels.Levels);

    public static GameObject Build(Scene scene, TownDef town, TrafficFileDef traffic, IReadOnlyList<GameObject> poles,
        IReadOnlyList<GameObject> levelTemplates, IReadOnlyList<LevelDef> levels)
    {
        TrafficLayers.Apply(scene.Runtime.Physics);
        var root = scene.CreateObject("Traffic");
        var manager = root.AddComponent<TrafficManager>();
        var lanes = town.Lanes.ToDictionary(l => l.Id);

        var pathGroup = new GameObject("TrafficPaths", root.Transform);
        manager.pathmanager = new SplinePath[traffic.Paths.Count];
        for (int i = 0; i < traffic.Paths.Count; i++)
        {
            var lane = lanes[traffic.Paths[i]];
            var path = new GameObject("Path_" + lane.Id, pathGroup.Transform).AddComponent<SplinePath>();
            path.Points.AddRange(lane.Points);
            // Lanes are straight: uniform knots keep the curve on the lane without any overshoot.
            path.Kind = SplineKind.Uniform;
            manager.pathmanager[i] = path;
            Barrier(pathGroup.Transform, lane);
        }

        manager.TrafficCars = new GameObject[traffic.Templates.Count];
        for (int i = 0; i < traffic.Templates.Count; i++) manager.TrafficCars[i] = CarTemplate(traffic.Templates[i]);

        var placement = root.AddComponent<TrafficPlacement>();
        placement.Points = new int[traffic.Cars.Count];
        for (int i = 0; i < traffic.Cars.Count; i++)
        {
            var def = traffic.Cars[i];
            var car = Runtime.CloneTemplate(manager.TrafficCars[def.Template]);
            car.Name = "TrafficCar" + i;
            car.Transform.SetParent(root.Transform, false);
            if (def.Color is Color c) car.Transform.Find("Visual")!.GameObject.GetComponent<ModelRenderer>()!.Model = VehicleModels.CivilianCar(c);
            var follower = car.GetComponent<SplineFollower>()!;
            follower.Path = manager.pathmanager[def.Path];
            // Standing at its start point from the first frame; the placement starts it there when the scene starts.
            var curve = follower.Path.Curve;
            curve.Evaluate(curve.GetPointDistance(def.Point), out var at, out var dir);
            car.Transform.SetPositionAndRotation(at, Rotations.LookRotation(dir));
            manager.SceneTrafficCars.Add(car);
            placement.Points[i] = def.Point;
        }
        placement.Cars = manager.SceneTrafficCars.ToArray();

        Junctions(root, town);
        Poles(poles);
        for (int i = 0; i < levelTemplates.Count && i < levels.Count; i++) SiteClosure(levelTemplates[i], levels[i], town);
        return root;
    }

    /// <summary>
    /// A traffic car template: the body (layer 23, kinematic, moved by its path follower) with its model and
    /// rear stop volume under "Visual"-level children, and the front volume with its <see cref="TrafficControl"/>.
    /// </summary>
    public static GameObject CarTemplate(TrafficTemplateDef def)
    {
        var a = VehicleModels.CivilianCarAnchors;
        var root = new GameObject(def.Id) { Layer = Layers.Layer23 };
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.Planar = true;
        var body = root.AddComponent<MeshCollider>();
        body.Center = a.ColliderCenter;
        body.Size = a.ColliderSize;
        var follower = root.AddComponent<SplineFollower>();
        follower.Speed = def.Speed;
        follower.StartPointIndex = def.StartPoint;
        follower.Loop = true;

        var visual = new GameObject("Visual", root.Transform) { Layer = Layers.Layer23 };
        visual.AddComponent<ModelRenderer>().Model = VehicleModels.CivilianCar(def.Color);
        VehicleLights.Headlights(visual, VehicleModels.CivilianCar(def.Color), a.Length, a.Width);

        // Cars behind wait for this one when it waits.
        var rear = new GameObject("RearStop", root.Transform) { Layer = Layers.TrafficStop };
        rear.Transform.LocalPosition = new Vector3(0, a.Height / 2f, -a.Length / 2f - 0.5f);
        var rearBox = rear.AddComponent<BoxCollider>();
        rearBox.IsTrigger = true;
        rearBox.Size = new Vector3(a.Width * 0.8f, a.Height, 1.0f);

        var front = new GameObject("TrafficControl", root.Transform) { Layer = Layers.Traffic };
        front.Transform.LocalPosition = new Vector3(0, a.Height / 2f, a.Length / 2f + LookAhead / 2f);
        var frontBox = front.AddComponent<BoxCollider>();
        frontBox.IsTrigger = true;
        frontBox.Size = new Vector3(a.Width * 0.9f, a.Height, LookAhead);
        front.AddComponent<TrafficControl>();

        var anim = root.AddComponent<Animation>();
        anim.Clip = DriveClip;

        var parent = root.AddComponent<TrafficParent>();
        parent.MeshCollider = body;
        parent.Visuals = [visual, rear];
        return root;
    }

    // The body hums up and down a little while the car drives; it stops with the car.
    private static readonly AnimationClip DriveClip = new AnimationClip("drive", AnimationWrapMode.Loop)
        .SetCurve("Visual", ClipProperty.LocalPositionY, AnimationCurve.SmoothPoints((0f, 0f), (0.25f, 0.025f), (0.5f, 0f)));

    /// <summary>
    /// A road barrier at the lane's very end: a car reaching it starts its lane again. It is a post on the
    /// lane's middle, not a bar across the road: at the town's corners a lane ends 2.5 m from where the
    /// crossing lane starts, and a wider one sent every car starting there back to its start each step.
    /// </summary>
    private static void Barrier(Transform parent, LaneDef lane)
    {
        var end = lane.Points[^1];
        var dir = Vector3.Normalize(end - lane.Points[^2]);
        var go = new GameObject("RoadBarrier_" + lane.Id, parent) { Layer = Layers.RoadBarrier };
        go.Transform.Position = end - dir * (BarrierSize.Z / 2f) + new Vector3(0, BarrierSize.Y / 2f, 0);
        go.Transform.Rotation = Rotations.LookRotation(dir);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = BarrierSize;
    }

    /// <summary>Width, height and length of a lane-end barrier.</summary>
    public static readonly Vector3 BarrierSize = new(1f, 3f, 1f);

    /// <summary>A hidden "TrafficStop" volume on a lane (a junction's held lane, a closure).</summary>
    private static GameObject StopVolume(Transform parent, string name, Vector3 at, Vector3 dir)
    {
        var go = new GameObject(name, parent) { Layer = Layers.TrafficStop };
        go.Transform.Position = at + new Vector3(0, 1.5f, 0);
        go.Transform.Rotation = Rotations.LookRotation(dir);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3f, 3f, 2f);
        return go;
    }
}
