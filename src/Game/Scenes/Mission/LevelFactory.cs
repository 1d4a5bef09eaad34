/*
 * Turns one LevelDef into a tree of game objects under a single root, with a LevelManager on that
 * root as the hub. Build copies the level's figures into the manager, then calls one helper per
 * kind of content. Where play needs a handle later, the helper's result is stored on the manager:
 * the injured, the doors, the route, the stretcher marker, the car spawn and the intro. Other
 * objects, such as props, the checkpoint and the ambulance, are only parented to the root.
 * Optional pieces are skipped when their data is null or too short, which leaves the matching
 * manager field unassigned here.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Content;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Mission;

/// <summary>
/// Makes a level template from its data: fires, injured people, doors, the route line, the checkpoint, the
/// ambulance and stretcher, bystanders, the house entrance and the level's own props. The template sits at
/// the level's spawn pose, so its children land at their world positions when it is copied there.
/// </summary>
public static partial class LevelFactory
{
    /// <summary>
    /// Built on first use and then kept, so later levels share one lookup. ToDictionary throws on a
    /// repeated building id, and that would surface at the first fire that names a building.
    /// </summary>
    private static readonly Lazy<Dictionary<string, BuildingDef>> Buildings =
        new(() => GameContent.Shipped.Town.Buildings.ToDictionary(b => b.Id));

    public static GameObject Build(LevelDef def)
    {
        var root = new GameObject("Level" + def.Index);
        // The root takes its pose before any child exists. Children are then placed by world
        // position, so moving the root afterwards would carry them all away from their sites.
        root.Transform.Position = def.LevelsSpawnPos.P;
        root.Transform.Rotation = Rotations.Yaw(def.LevelsSpawnPos.Yaw);
        var t = root.Transform;
        var lm = root.AddComponent<LevelManager>();
        lm.LevelObjective = def.LevelObjective;
        lm.TotalFire = def.TotalFire;
        lm.TotalInjuredCharacter = def.TotalInjuredCharacter;
        lm.LevelTime = def.LevelTime;
        lm.CharcterCameraMoveForTruck = def.CharcterCameraMoveForTruck;
        lm.CharcterCameraMoveForCar = def.CharcterCameraMoveForCar;
        lm.GoToInterior1 = def.GoToInterior1;
        lm.GoToInterior2 = def.GoToInterior2;
        lm.GoToInterior3 = def.GoToInterior3;
        lm.FireDamagePerSecond = def.FireDamage;

        for (int i = 0; i < def.Fires.Count; i++)
        {
            var fire = Fire(t, "Fire" + i, def.Fires[i]);
            // A fire with no building, or with an id the town doesn't have, is still made but
            // skips this step; an unknown id raises no error.
            if (def.Fires[i].Building is { } id && Buildings.Value.TryGetValue(id, out var building)) OnBuilding(t, fire, def.Fires[i], building);
        }

        // Each array slot matches the entry at the same index in the definition, so the order of
        // the data is the order the manager sees.
        lm.InjuredNPC = new GameObject?[def.InjuredNPC.Count];
        for (int i = 0; i < def.InjuredNPC.Count; i++) lm.InjuredNPC[i] = Injured(t, "Injured" + i, def.InjuredNPC[i], i);

        lm.DoorBreakForInterior = new GameObject?[def.DoorBreakForInterior.Count];
        for (int i = 0; i < def.DoorBreakForInterior.Count; i++) lm.DoorBreakForInterior[i] = Door(t, "Door" + i, def.DoorBreakForInterior[i]);

        for (int i = 0; i < def.Bystanders.Count; i++) Bystander(t, "Bystander" + i, def.Bystanders[i]);
        foreach (var p in def.Props) Prop(t, p);

        // A line needs two points; with fewer, LevelWaypoints is left unset.
        if (def.Route.Count > 1) lm.LevelWaypoints = Route(t, def.Route);
        Checkpoint(t, def.Checkpoint);
        if (def.Ambulance != null) Ambulance(t, def.Ambulance);
        if (def.StrecherCheckPoint != null) lm.StrecherCheckPoint = Stretcher(t, def.StrecherCheckPoint);
        if (def.Entrance != null && def.HasInterior)
        {
            var e = Volumes.Trigger(t, "HouseEntrance0", "insidehouse", Vector3.Zero, def.Entrance.Size);
            // The definition gives the foot of the volume and the object sits at its middle, hence
            // the lift by half the height: a 3 m high entrance is centred 1.5 m above P.
            Place(e, def.Entrance.P + new Vector3(0, def.Entrance.Size.Y / 2f, 0), def.Entrance.Yaw);
            GroundMarker.Create(e.Transform, "EntranceMarker", 1.6f, new Color(255, 210, 60));
        }
        if (def.LevlCarSpawnPos != null)
        {
            var s = new GameObject("LevlCarSpawnPos", t);
            Place(s, def.LevlCarSpawnPos.P, def.LevlCarSpawnPos.Yaw);
            lm.LevlCarSpawnPos = s;
        }
        // Near the site the guidance line to the site has done its job.
        var zone = Volumes.Trigger(t, "RemovePathDraw", "removepathdraw", Vector3.Zero, new Vector3(24, 4, 24));
        // Lifted by half its 4 m height, the zone stands on the checkpoint's level and reaches 12
        // m from it along each world axis, as its yaw is 0 whatever the checkpoint's own.
        Place(zone, def.Checkpoint.P + new Vector3(0, 2, 0), 0);
        if (def.Index == 0) lm.LevlCutScne = IntroCamera(t, def);
        return root;
    }

    /// <summary>
    /// Sets a world pose, so the parent's position and turn don't add to it. Yaw is the only
    /// rotation kept.
    /// </summary>
    private static void Place(GameObject go, Vector3 world, float yaw)
    {
        go.Transform.Position = world;
        go.Transform.Rotation = Rotations.Yaw(yaw);
    }

    private static void Prop(Transform parent, LevelPropDef def)
    {
        var go = new GameObject(def.Id, parent) { Layer = Layers.Props };
        Place(go, def.P, def.Yaw);
        var model = go.AddComponent<ModelRenderer>();
        bool vehicle = VehicleModels.ServiceIds.Contains(def.Model);
        // The cone fallback belongs to the prop branch only, since ?? binds tighter than the
        // conditional: an unknown model name shows up as a traffic cone.
        model.Model = vehicle ? VehicleModels.Get(def.Model) : PropModels.All().FirstOrDefault(m => m.Name == def.Model) ?? PropModels.TrafficCone;
        if (def.Burnt)
        {
            // The darkened colours go in the renderer's own array, one per model part in the same
            // order, so the model definition isn't changed and unburnt props can use it too.
            model.PartColors = new Color[model.Model.Parts.Count];
            for (int i = 0; i < model.PartColors.Length; i++)
                model.PartColors[i] = Color.Lerp(model.Model.Parts[i].Color, new Color(30, 28, 26), 0.75f);
        }
        var box = go.AddComponent<BoxCollider>();
        if (vehicle)
        {
            var a = VehicleModels.Anchors(def.Model);
            box.Center = a.ColliderCenter;
            box.Size = a.ColliderSize;
        }
        else
        {
            // Props have no anchors, so the box is fitted to the model's bounds. The centre is
            // their midpoint, which matters for models whose origin is at the foot.
            box.Size = model.Model.BoundsMax - model.Model.BoundsMin;
            box.Center = (model.Model.BoundsMax + model.Model.BoundsMin) / 2f;
        }
    }

    private static GameObject Route(Transform parent, IReadOnlyList<Vector3> points)
    {
        var go = new GameObject("LevelWaypoints", parent);
        var line = go.AddComponent<LineRenderer>();
        var marks = new GameObject[points.Count];
        for (int i = 0; i < marks.Length; i++)
        {
            marks[i] = new GameObject("Waypoint" + i, go.Transform);
            marks[i].Transform.Position = points[i];
        }
        line.StartColor = new Color(235, 40, 40, 200);
        line.EndColor = new Color(255, 120, 40, 200);
        line.StartWidth = line.EndWidth = 2.5f;
        line.Pattern = "arrows";
        line.Emissive = true;
        go.AddComponent<MinimapRoute>();
        var route = go.AddComponent<Levelwaypointgenerator>();
        route.Waypoints = marks;
        route.LevelLineRenderer = line;
        // Runs only after both the waypoints and the line renderer are assigned, as they are its
        // input.
        route.GeneratePipeSegment();
        TurnMarks(go.Transform, points);
        return go;
    }

    /// <summary>Degrees of turn at a route point from which the band carries chevrons into the new direction.</summary>
    private const float TurnMarkAngle = 30f;

    /// <summary>
    /// Bright chevrons on the route band just after each turn, pointing the new way, so a corner reads from the
    /// driver's seat before the band's own arrows do. They go with the route when it is hidden.
    /// </summary>
    private static void TurnMarks(Transform route, IReadOnlyList<Vector3> points)
    {
        // The first and last points are left out because a turn needs a segment on both sides; a
        // two-point route gets no chevrons.
        for (int i = 1; i < points.Count - 1; i++)
        {
            var inDir = points[i] - points[i - 1];
            var outDir = points[i + 1] - points[i];
            // Heights are dropped so that a slope neither counts as a turn nor tilts the chevrons.
            inDir.Y = outDir.Y = 0;
            float outLen = outDir.Length();
            // Skips points whose incoming leg is under 1 m, too short for a dependable heading, or
            // whose outgoing leg is under 8 m. The second test also keeps the division by outLen
            // away from zero.
            if (inDir.LengthSquared() < 1f || outLen < 8f) continue;
            // The absolute value makes left and right turns count alike: a 25 degree bend gets no
            // marks, a 90 degree corner does.
            float turn = MathF.Abs(Rotations.DeltaAngle(Rotations.YawOf(inDir), Rotations.YawOf(outDir)));
            if (turn < TurnMarkAngle) continue;
            var dir = outDir / outLen;
            var facing = Rotations.Yaw(Rotations.YawOf(dir));
            for (int k = 0; k < 3; k++)
            {
                var mark = new GameObject($"TurnMark{i}_{k}", route);
                // The three marks stand 4, 6.6 and 9.2 m past the turn, raised slightly above the
                // height of the route point.
                mark.Transform.SetPositionAndRotation(points[i] + dir * (4f + k * 2.6f) + new Vector3(0, 0.09f, 0), facing);
                foreach (float side in new[] { -1f, 1f })
                {
                    // One arm of the ">": leaning back from the tip at the front.
                    var arm = mark.AddComponent<MeshRenderer>();
                    arm.Primitive = Primitive.Box;
                    arm.Emissive = true;
                    arm.Color = new Color(255, 236, 160, 235);
                    // With row vectors these apply left to right: stretch the box, slide it back
                    // 0.6 m, then swing it 40 degrees about the mark's origin. The two sides
                    // therefore meet near the tip. Rotating before the slide would turn both arms
                    // about their own middles and give an X.
                    arm.Offset = Matrix4x4.CreateScale(0.32f, 0.02f, 1.5f) * Matrix4x4.CreateTranslation(0, 0, -0.6f) *
                                 Matrix4x4.CreateRotationY(side * 40f * MathF.PI / 180f);
                }
            }
        }
    }

    private static void Checkpoint(Transform parent, VolumeDef def)
    {
        var holder = new GameObject("CheckPoint", parent);
        Place(holder, def.P, def.Yaw);
        var vol = Volumes.Trigger(holder.Transform, "CheckPointVolume", "carcheckpoint", new Vector3(0, def.Size.Y / 2f, 0), def.Size);
        // Sized from the shorter side so it stays in proportion in a narrow volume: 10 by 6 m
        // gives 4.8.
        GroundMarker.Create(vol.Transform, "CheckPointMarker", MathF.Min(def.Size.X, def.Size.Z) * 0.8f, new Color(255, 80, 60));
        // The end of the drive on the minimap, on its rim while far away.
        var goal = holder.AddComponent<MinimapIcon>();
        goal.Symbol = MinimapSymbol.Ring;
        goal.Color = new Color(255, 80, 60);
        goal.Size = 18f;
        goal.ClampToRim = true;
    }

    private static void Ambulance(Transform parent, PoseDef pose)
    {
        var go = new GameObject("Ambulance", parent) { Layer = Layers.Vehicle };
        Place(go, pose.P, pose.Yaw);
        go.AddComponent<ModelRenderer>().Model = VehicleModels.Get(VehicleModels.Ambulance);
        var a = VehicleModels.Anchors(VehicleModels.Ambulance);
        var box = go.AddComponent<BoxCollider>();
        box.Center = a.ColliderCenter;
        box.Size = a.ColliderSize;
    }

    /// <summary>
    /// Returns the ground marker, not the trigger, so the manager's StrecherCheckPoint switches
    /// only the marker and its minimap icon. The trigger and the bed are outside that object and
    /// stay as they are.
    /// </summary>
    private static GameObject Stretcher(Transform parent, VolumeDef def)
    {
        var go = Volumes.Trigger(parent, "Stretcher", "stretcher", Vector3.Zero, def.Size);
        Place(go, def.P + new Vector3(0, def.Size.Y / 2f, 0), def.Yaw);
        var bed = new GameObject("StretcherBed", go.Transform);
        // Undoes the lift given to the trigger, putting the bed back at the height of def.P: with
        // a 2 m volume, up 1 and down 1.
        bed.Transform.LocalPosition = new Vector3(0, -def.Size.Y / 2f, 0);
        bed.AddComponent<ModelRenderer>().Model = PropModels.Stretcher;
        go.AddComponent<StretcherLoad>().Bed = bed.Transform;
        var marker = GroundMarker.Create(go.Transform, "StrecherCheckPoint", 2f, new Color(90, 230, 120));
        // Shown with the marker, while a person is carried: where to take them.
        var icon = marker.AddComponent<MinimapIcon>();
        icon.Symbol = MinimapSymbol.Ring;
        icon.Color = new Color(90, 230, 120);
        icon.Size = 18f;
        icon.ClampToRim = true;
        marker.SetActive(false);
        return marker;
    }

    /// <summary>The level-0 intro: a camera that sweeps around the burning police car for a few seconds.</summary>
    private static GameObject IntroCamera(Transform parent, LevelDef def)
    {
        var go = new GameObject("LevlCutScne", parent);
        var camGo = new GameObject("IntroCamera", go.Transform);
        camGo.AddComponent<Camera>();
        var orbit = camGo.AddComponent<IntroOrbit>();
        // Circles the first fire in the list, so the order of the fires matters here; a level
        // without fires uses the checkpoint.
        orbit.Center = def.Fires.Count > 0 ? def.Fires[0].P : def.Checkpoint.P;
        // Starts switched off; the manager's LevlCutScne holds the object to switch on.
        go.SetActive(false);
        return go;
    }
}
