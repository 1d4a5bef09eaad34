using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Mission;

/// <summary>
/// Makes the two templates of a vehicle: the parked one the firefighter walks up to (gate, hose point, hose
/// start) and the drivable one (controller, planar body, engine sounds, siren).
/// </summary>
public static class VehicleFactory
{
    private static readonly Color HoseMarker = new(70, 170, 255);
    private static readonly Color GateMarker = new(80, 230, 120);
    private const float DoorPinHeight = 4.6f, DoorRingLift = 0.05f;

    public static GameObject Parked(VehicleDef def) => Build(def, drivable: false);

    /// <summary>The way to the driver's door while getting in comes next: a breathing ring and a mark on the minimap's rim.</summary>
    private static void DoorGuide(GameObject gate, GameObject ring)
    {
        ring.AddComponent<GlowPulse>().Ring = ring.GetComponent<MeshRenderer>();
        // The route band starts under the parked vehicle; the ring lies just above it so the band does not hide it.
        ring.Transform.LocalPosition += new Vector3(0, DoorRingLift, 0);
        // The door is often on the far side of the vehicle: its pin floats over the roof, where it can be seen.
        var pin = ring.Transform.Find("Pin");
        if (pin != null)
        {
            pin.LocalPosition = new Vector3(0, DoorPinHeight, 0);
            pin.GameObject.GetComponent<MeshRenderer>()!.Offset = Matrix4x4.CreateScale(0.8f, -1.1f, 0.8f);
        }
        var icon = ring.AddComponent<FireRescue.Engine.UI.MinimapIcon>();
        icon.Symbol = FireRescue.Engine.UI.MinimapSymbol.Ring;
        icon.Color = GateMarker;
        icon.Size = 18f;
        icon.ClampToRim = true;
        gate.AddComponent<DriverDoorMarker>().Marker = ring;
    }

    public static GameObject Drivable(VehicleDef def) => Build(def, drivable: true);

    private static GameObject Build(VehicleDef def, bool drivable)
    {
        var a = VehicleModels.Anchors(def.Model);
        // The drivable one is on the "Player" layer: traffic waits for it as it waits for the firefighter.
        var root = new GameObject(drivable ? def.Id : def.Id + "_parked")
        {
            Layer = drivable ? Layers.Player : Layers.Vehicle,
            Tag = drivable ? "Player" : "Untagged",
        };
        var model = root.AddComponent<ModelRenderer>();
        model.Model = VehicleModels.Get(def.Model);
        var body = root.AddComponent<BoxCollider>();
        body.Center = a.ColliderCenter;
        body.Size = a.ColliderSize;

        var car = root.AddComponent<CarManager>();
        car.CarType = def.CarType;
        car.iscar = def.Iscar;
        car.PositionY = def.PositionY;

        // Hose start at the vehicle: shown while a hose is connected; its first child anchors the trail.
        var hose = new GameObject("WaterHosePipe", root.Transform);
        hose.Transform.LocalPosition = a.HoseAnchor;
        var reel = hose.AddComponent<ModelRenderer>();
        reel.Model = PropModels.Nozzle;
        new GameObject("HoseAnchor", hose.Transform);
        hose.SetActive(false);
        car.WaterHosePipe = hose;

        var pipe = Volumes.Trigger(root.Transform, "PipeColider", "PipeColider", a.HosePoint + new Vector3(0, 1f, 0), new Vector3(2.6f, 2f, 2.6f));
        GroundMarker.Create(pipe.Transform, "PipeMarker", 1.6f, HoseMarker);
        var gate = Volumes.Trigger(root.Transform, "GateColider", "CarGate", a.Gate + new Vector3(0, 1f, 0), new Vector3(2.2f, 2f, 2.6f));
        DoorGuide(gate, GroundMarker.Create(gate.Transform, "GateMarker", 1.6f, GateMarker));
        car.PipeColider = pipe;
        car.GateColider = gate;
        // The hose point opens once the vehicle is at the site.
        pipe.SetActive(false);

        var after = new GameObject("PlayerSpawnPosAfterDrive", root.Transform);
        after.Transform.LocalPosition = a.PlayerSpawnAfterDrive;
        car.PlayerSpawnPosAfterDrive = after;

        car.CarLights = SirenLights(root.Transform, a);
        var bar = root.AddComponent<LightBarFlasher>();
        bar.Model = model;
        bar.Lights = car.CarLights[0];
        VehicleLights.LightBar(bar, root, model.Model, a.Length, a.Width);
        VehicleLights.Headlights(root, model.Model, a.Length, a.Width);

        var siren = root.AddComponent<AudioSource>();
        siren.Clip = Sounds.Siren;
        siren.Loop = true;
        siren.PlayOnAwake = false;
        siren.SpatialBlend = 0.6f;
        siren.MaxDistance = 120f;

        if (drivable) Drive(root, def, a, model);
        else
        {
            // Traffic queues behind a vehicle left standing in its lane rather than driving through it.
            var stop = new GameObject("TrafficStopVolume", root.Transform) { Layer = Layers.TrafficStop };
            stop.Transform.LocalPosition = a.ColliderCenter;
            var box = stop.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = a.ColliderSize + new Vector3(0.4f, 0, 0.6f);
        }
        // A parked vehicle is a plain solid that follows its transform; it carries no body, so its own
        // volumes never trip the checkpoint or the poles.
        return root;
    }

    private static void Drive(GameObject root, VehicleDef def, VehicleAnchors a, ModelRenderer model)
    {
        var rb = root.AddComponent<Rigidbody>();
        rb.Planar = true;
        rb.Mass = def.Mass;
        // The controller sets the velocity and the turn every step; the body only meets walls and cars.
        rb.Drag = 0f;
        rb.AngularDrag = 0f;
        var ctrl = root.AddComponent<VehicleController>();
        ctrl.Acceleration = def.Acceleration;
        ctrl.TopSpeed = def.TopSpeed;
        ctrl.ReverseSpeed = def.ReverseSpeed;
        ctrl.BrakeDeceleration = def.Brake;
        ctrl.Grip = def.Grip;
        ctrl.SteerDegrees = def.Steering;
        ctrl.Wheelbase = a.Length * 0.62f;
        // Trucks sit high and heavy: they corner gently; cars hold the road harder.
        bool truck = def.CarType == "truck";
        ctrl.CorneringLimit = (truck ? 6.2f : 8.5f) * (0.6f + 0.45f * def.Grip);
        ctrl.Coast = truck ? 1.6f : 2.2f;
        ctrl.SteerRate = truck ? 2.8f : 3.8f;

        var wheels = root.AddComponent<VehicleWheels>();
        wheels.Model = model;
        wheels.Vehicle = ctrl;
        wheels.WheelGroups = a.WheelGroups.ToArray();
        wheels.SteerGroups = a.SteerGroups.ToArray();
        wheels.WheelRadius = a.WheelRadius;

        var sounds = new GameObject("All Audio Sources", root.Transform);
        var engine = new GameObject("Engine", sounds.Transform);
        var hum = engine.AddComponent<AudioSource>();
        hum.Clip = Sounds.EngineHum;
        hum.Loop = true;
        hum.PlayOnAwake = true;
        hum.Volume = 0.35f;
        engine.AddComponent<EngineSound>();
        var hornGo = new GameObject("Horn", sounds.Transform);
        var horn = hornGo.AddComponent<AudioSource>();
        horn.Clip = VehicleHorn.Clip;
        horn.Loop = true;
        horn.PlayOnAwake = false;
        horn.Volume = 0.7f;
        hornGo.AddComponent<VehicleHorn>().Source = horn;

        root.AddComponent<TrafficClearway>();
        // Driving hides the parked markers; the drivable copy never offers them.
        root.Transform.Find("GateColider")!.GameObject.SetActive(false);
    }

    private static GameObject[] SirenLights(Transform root, VehicleAnchors a)
    {
        var lights = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            var go = new GameObject(i == 0 ? "SirenLightLeft" : "SirenLightRight", root);
            go.Transform.LocalPosition = new Vector3((i == 0 ? -0.45f : 0.45f) * a.Width * 0.5f, a.Height + 0.12f, a.Length * 0.25f);
            var mr = go.AddComponent<MeshRenderer>();
            mr.Primitive = Primitive.Sphere;
            mr.Emissive = true;
            mr.Offset = Matrix4x4.CreateScale(0.42f, 0.3f, 0.42f);
            var flash = go.AddComponent<LightFlasher>();
            flash.Renderer = mr;
            flash.On = i == 0 ? new Color(255, 40, 30) : new Color(40, 110, 255);
            flash.Off = i == 0 ? new Color(90, 20, 15) : new Color(15, 30, 90);
            flash.Phase = i * 0.25f;
            mr.Color = flash.Off;
            go.SetActive(false);
            lights[i] = go;
        }
        return lights;
    }
}
