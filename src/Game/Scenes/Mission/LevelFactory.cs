using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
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
public static class LevelFactory
{
    public static GameObject Build(LevelDef def)
    {
        var root = new GameObject("Level" + def.Index);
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

        for (int i = 0; i < def.Fires.Count; i++) Fire(t, "Fire" + i, def.Fires[i]);

        lm.InjuredNPC = new GameObject?[def.InjuredNPC.Count];
        for (int i = 0; i < def.InjuredNPC.Count; i++) lm.InjuredNPC[i] = Injured(t, "Injured" + i, def.InjuredNPC[i], i);

        lm.DoorBreakForInterior = new GameObject?[def.DoorBreakForInterior.Count];
        for (int i = 0; i < def.DoorBreakForInterior.Count; i++) lm.DoorBreakForInterior[i] = Door(t, "Door" + i, def.DoorBreakForInterior[i]);

        for (int i = 0; i < def.Bystanders.Count; i++) Bystander(t, "Bystander" + i, def.Bystanders[i]);
        foreach (var p in def.Props) Prop(t, p);

        if (def.Route.Count > 1) lm.LevelWaypoints = Route(t, def.Route);
        Checkpoint(t, def.Checkpoint);
        if (def.Ambulance != null) Ambulance(t, def.Ambulance);
        if (def.StrecherCheckPoint != null) lm.StrecherCheckPoint = Stretcher(t, def.StrecherCheckPoint);
        if (def.Entrance != null && def.HasInterior)
        {
            var e = Volumes.Trigger(t, "HouseEntrance0", "insidehouse", Vector3.Zero, def.Entrance.Size);
            Place(e, def.Entrance.P, def.Entrance.Yaw);
            Volumes.Marker(e.Transform, "EntranceMarker", 1.6f, new Color(255, 210, 60));
        }
        if (def.LevlCarSpawnPos != null)
        {
            var s = new GameObject("LevlCarSpawnPos", t);
            Place(s, def.LevlCarSpawnPos.P, def.LevlCarSpawnPos.Yaw);
            lm.LevlCarSpawnPos = s;
        }
        // Near the site the guidance line to the site has done its job.
        var zone = Volumes.Trigger(t, "RemovePathDraw", "removepathdraw", Vector3.Zero, new Vector3(24, 4, 24));
        Place(zone, def.Checkpoint.P + new Vector3(0, 2, 0), 0);
        if (def.Index == 0) lm.LevlCutScne = IntroCamera(t, def);
        return root;
    }

    private static void Place(GameObject go, Vector3 world, float yaw)
    {
        go.Transform.Position = world;
        go.Transform.Rotation = Rotations.Yaw(yaw);
    }

    private static void Fire(Transform parent, string name, FireDef def)
    {
        var go = new GameObject(name, parent) { Tag = "Fire", Layer = Layers.Fire };
        Place(go, def.P, 0);
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = def.Size;
        volume.Center = new Vector3(0, def.Size.Y / 2f, 0);
        float scale = Math.Clamp(def.Strength / 1000f, 0.6f, 2.2f);

        var flames = new GameObject("Flames", go.Transform);
        var f = flames.AddComponent<ParticleSystem>();
        f.Kind = ParticleKind.Flame;
        f.Blend = ParticleBlend.Additive;
        f.Shape = ParticleShape.Sphere;
        f.ShapeRadius = 0.6f * scale;
        f.RateOverTime = 40f * scale;
        f.StartSpeed = new FloatRange(1.2f, 2.4f);
        f.StartLifetime = new FloatRange(0.6f, 1.1f);
        f.StartSize = new FloatRange(0.7f * scale, 1.3f * scale);
        f.SizeEndScale = 0.3f;
        f.StartColor = new Color(255, 190, 60, 230);
        f.StartColorAlt = new Color(255, 110, 30, 230);
        f.GravityModifier = -0.35f;
        f.MaxParticles = 120;
        flames.Transform.LocalRotation = Rotations.FromEuler(-90, 0, 0);

        var smoke = new GameObject("Smoke", go.Transform);
        smoke.Transform.LocalPosition = new Vector3(0, 1.5f * scale, 0);
        smoke.Transform.LocalRotation = Rotations.FromEuler(-90, 0, 0);
        var s = smoke.AddComponent<ParticleSystem>();
        s.Kind = ParticleKind.Smoke;
        s.Shape = ParticleShape.Cone;
        s.ShapeAngle = 18f;
        s.ShapeRadius = 0.5f * scale;
        s.RateOverTime = 10f * scale;
        s.StartSpeed = new FloatRange(1.5f, 2.5f);
        s.StartLifetime = new FloatRange(2.5f, 4f);
        s.StartSize = new FloatRange(1.2f, 2f);
        s.SizeEndScale = 3f;
        s.StartColor = new Color(60, 60, 64, 150);
        s.MaxParticles = 60;

        var glow = new GameObject("Glow", go.Transform);
        glow.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        var g = glow.AddComponent<MeshRenderer>();
        g.Primitive = Primitive.Cylinder;
        g.Emissive = true;
        g.Color = new Color(255, 120, 30, 200);
        g.Offset = Matrix4x4.CreateScale(2.2f * scale, 0.05f, 2.2f * scale);

        var crackle = go.AddComponent<AudioSource>();
        crackle.Clip = Sounds.Crackle;
        crackle.Loop = true;
        crackle.PlayOnAwake = true;
        crackle.SpatialBlend = 1f;
        crackle.MaxDistance = 35f;
        go.AddComponent<FireDensity>().FireDensityNumber = def.Strength;
        var fireIcon = go.AddComponent<FireRescue.Engine.UI.MinimapIcon>();
        fireIcon.Kind = "fire";
        fireIcon.Color = new Color(255, 140, 30);
    }

    private static GameObject Injured(Transform parent, string name, InjuredDef def, int index)
    {
        var go = new GameObject(name, parent) { Tag = "InjuredNPC", Layer = Layers.People };
        Place(go, def.P, def.Yaw);
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2.6f, 2f, 2.6f);
        zone.Center = new Vector3(0, 1f, 0);
        var model = go.AddComponent<ModelRenderer>();
        model.Model = PeopleModels.Injured(index % PeopleModels.CivilianLookCount);
        go.AddComponent<Animator>();
        go.AddComponent<PersonPose>().Role = PersonRole.Injured;
        var cry = go.AddComponent<AudioSource>();
        cry.Clip = Sounds.Cries[index % Sounds.Cries.Length];
        cry.PlayOnAwake = false;
        cry.SpatialBlend = 1f;
        cry.MaxDistance = 40f;
        var glow = new GameObject("InjuredGlow", go.Transform);
        glow.Transform.LocalPosition = new Vector3(0, 0.04f, 0);
        var ring = glow.AddComponent<MeshRenderer>();
        ring.Primitive = Primitive.Cylinder;
        ring.Emissive = true;
        ring.Color = new Color(255, 60, 60, 170);
        ring.Offset = Matrix4x4.CreateScale(2.2f, 0.04f, 2.2f);
        var icon = go.AddComponent<FireRescue.Engine.UI.MinimapIcon>();
        icon.Kind = "injured";
        icon.Color = new Color(255, 70, 70);
        return go;
    }

    private static GameObject Door(Transform parent, string name, DoorDef def)
    {
        var go = new GameObject(name, parent) { Tag = "Door", Layer = Layers.Door };
        Place(go, def.P, def.Yaw);
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2.4f, 2.4f, 3f);
        zone.Center = new Vector3(0, 1.2f, 0);
        zone.Enabled = false;
        // Child 0 breaks into chunks; child 1 is the door standing in its frame.
        var chunks = new GameObject("Chunks", go.Transform);
        chunks.AddComponent<destruction>();
        var slab = new GameObject("DoorSlab", go.Transform);
        slab.AddComponent<ModelRenderer>().Model = PropModels.Door();
        var solid = slab.AddComponent<BoxCollider>();
        solid.Size = PropModels.DoorSlabSize;
        solid.Center = new Vector3(0, PropModels.DoorSlabSize.Y / 2f, 0);
        slab.SetActive(false);
        return go;
    }

    private static void Bystander(Transform parent, string name, BystanderDef def)
    {
        var go = new GameObject(name, parent) { Tag = "NormalNPC", Layer = Layers.People };
        Place(go, def.P, def.Yaw);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 1.8f, 0.6f);
        box.Center = new Vector3(0, 0.9f, 0);
        go.AddComponent<ModelRenderer>().Model = PeopleModels.Bystander(def.Look);
        go.AddComponent<Animator>();
        go.AddComponent<PersonPose>().Role = PersonRole.Bystander;
    }

    private static void Prop(Transform parent, LevelPropDef def)
    {
        var go = new GameObject(def.Id, parent) { Layer = Layers.Props };
        Place(go, def.P, def.Yaw);
        var model = go.AddComponent<ModelRenderer>();
        bool vehicle = VehicleModels.ServiceIds.Contains(def.Model);
        model.Model = vehicle ? VehicleModels.Get(def.Model) : PropModels.All().FirstOrDefault(m => m.Name == def.Model) ?? PropModels.TrafficCone;
        if (def.Burnt)
        {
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
            box.Size = model.Model.BoundsMax - model.Model.BoundsMin;
            box.Center = (model.Model.BoundsMax + model.Model.BoundsMin) / 2f;
        }
    }

    private static GameObject Route(Transform parent, IReadOnlyList<Vector3> points)
    {
        var go = new GameObject("LevelWaypoints", parent);
        var line = go.AddComponent<LineRenderer>();
        var pts = new Vector3[points.Count];
        for (int i = 0; i < pts.Length; i++) pts[i] = points[i] + new Vector3(0, 0.06f, 0);
        line.SetPositions(pts);
        line.StartColor = new Color(235, 40, 40, 200);
        line.EndColor = new Color(255, 120, 40, 200);
        line.StartWidth = line.EndWidth = 2.5f;
        line.Pattern = "arrows";
        line.Emissive = true;
        go.AddComponent<Levelwaypointgenerator>().Line = line;
        return go;
    }

    private static void Checkpoint(Transform parent, VolumeDef def)
    {
        var holder = new GameObject("CheckPoint", parent);
        Place(holder, def.P, def.Yaw);
        var vol = Volumes.Trigger(holder.Transform, "CheckPointVolume", "carcheckpoint", new Vector3(0, def.Size.Y / 2f, 0), def.Size);
        Volumes.Marker(vol.Transform, "CheckPointMarker", MathF.Min(def.Size.X, def.Size.Z) * 0.8f, new Color(255, 80, 60));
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

    private static GameObject Stretcher(Transform parent, VolumeDef def)
    {
        var go = Volumes.Trigger(parent, "Stretcher", "stretcher", Vector3.Zero, def.Size);
        Place(go, def.P + new Vector3(0, def.Size.Y / 2f, 0), def.Yaw);
        var bed = new GameObject("StretcherBed", go.Transform);
        bed.Transform.LocalPosition = new Vector3(0, -def.Size.Y / 2f, 0);
        bed.AddComponent<ModelRenderer>().Model = PropModels.Stretcher;
        var marker = Volumes.Marker(go.Transform, "StrecherCheckPoint", 2f, new Color(90, 230, 120));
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
        orbit.Center = def.Fires.Count > 0 ? def.Fires[0].P : def.Checkpoint.P;
        go.SetActive(false);
        return go;
    }
}

/// <summary>Sweeps its camera around a point while shown (the level-0 intro).</summary>
public sealed class IntroOrbit : Component
{
    public Vector3 Center;
    public float Radius = 16f;
    public float Height = 7f;
    public float DegreesPerSecond = 22f;
    private float _angle = 200f;

    protected override void OnEnable() => Place();

    protected override void Update()
    {
        _angle += DegreesPerSecond * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var dir = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(_angle));
        Transform.Position = Center + dir * Radius + new Vector3(0, Height, 0);
        Transform.LookAt(Center + new Vector3(0, 1.5f, 0));
    }
}
