using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Mission;

/// <summary>
/// Makes a firefighter template: the outfit's model and pose driver, the on-foot controller and body, the
/// zone component with its equipment (axes, hose nozzle, extinguisher, sprays), the carry point, the hose
/// follow point and the guidance line.
/// </summary>
public static class FirefighterFactory
{
    public static GameObject Build(int outfit, ThirdPersonCamera camera, VirtualJoystick? joystick, Slider? healthBar)
    {
        var root = new GameObject("Firefighter" + outfit) { Tag = "Player", Layer = Layers.Player };
        // The mission renames its copy; this child keeps telling scripts which outfit it wears.
        _ = new GameObject("Outfit" + outfit, root.Transform);
        var model = root.AddComponent<ModelRenderer>();
        model.Model = PeopleModels.Firefighter(outfit);
        root.AddComponent<Animator>();
        var pose = root.AddComponent<FirefighterPose>();
        pose.Renderer = model;

        var body = root.AddComponent<Rigidbody>();
        body.Planar = true;
        body.FreezeRotation = true;
        body.Mass = 80f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;

        var ctrl = root.AddComponent<ThirdPersonController>();
        ctrl.Camera = camera;
        ctrl.Joystick = joystick;

        var hand = new GameObject("Hand", root.Transform);
        hand.Transform.LocalPosition = PersonRig.RightHand;
        var carry = new GameObject("InjuredNPCPos", root.Transform);
        carry.Transform.LocalPosition = PersonRig.CarryShoulder;
        pose.HandAttach = hand.Transform;
        pose.CarryAttach = carry.Transform;

        var pm = root.AddComponent<PlayerManager>();
        pm.InjuredNPCPos = carry;
        var pipePos = new GameObject("PipePositon", root.Transform);
        // On the ground just behind the heels: the hose trail is laid from here.
        pipePos.Transform.LocalPosition = new Vector3(0.1f, 0.04f, -0.35f);
        pm.PipePositon = pipePos;
        pm.PlayerHealthSlider = healthBar;

        // Axes: the holder shows while a door is broken; the chosen axe model inside it is shown at start.
        var axe = new GameObject("Axe", hand.Transform);
        axe.SetActive(false);
        pm.Axe = axe;
        pm.Axes = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            var a = new GameObject("Axe" + i, axe.Transform);
            a.AddComponent<ModelRenderer>().Model = PropModels.Axe(i);
            a.SetActive(false);
            pm.Axes[i] = a;
        }

        // The holder turns its face to the camera; the nozzle in it is turned about, so its tip leads away from
        // the lens, into the view.
        var nozzle = new GameObject("WaterHose", hand.Transform);
        nozzle.AddComponent<lookcamera>();
        var tip = new GameObject("Nozzle", nozzle.Transform);
        tip.Transform.LocalRotation = Rotations.Yaw(180f);
        tip.AddComponent<ModelRenderer>().Model = PropModels.Nozzle;
        var water = new GameObject("WaterHoseParticles", tip.Transform);
        water.Transform.LocalPosition = PropModels.NozzleTip;
        ParticlePresets.WaterJet.ApplyTo(water.AddComponent<ParticleSystem>());
        Spray(water, root.Transform, tip.Transform, WaterReach);
        water.SetActive(false);
        nozzle.SetActive(false);
        pm.WaterHose = nozzle;
        pm.WaterHoseParticles = water;

        var ext = new GameObject("Extinguisher", hand.Transform);
        ext.AddComponent<ModelRenderer>().Model = PropModels.Extinguisher(0);
        var foam = new GameObject("ExtinguisherParticles", ext.Transform);
        foam.Transform.LocalPosition = PropModels.ExtinguisherHorn;
        ParticlePresets.FoamCone.ApplyTo(foam.AddComponent<ParticleSystem>());
        Spray(foam, root.Transform, null, FoamReach);
        foam.SetActive(false);
        ext.SetActive(false);
        pm.Extinguisher = ext;
        pm.ExtinguisherParticles = foam;

        var guide = new GameObject("GuidanceLine", root.Transform);
        var line = guide.AddComponent<LineRenderer>();
        line.StartWidth = 0.45f;
        line.EndWidth = 0.45f;
        line.StartColor = new Color(255, 220, 60, 230);
        line.EndColor = new Color(255, 150, 40, 230);
        line.Pattern = "arrows";
        line.Emissive = true;
        pm.NavmeshPathDraw = guide.AddComponent<NavmeshPathDraw>();
        var onMap = guide.AddComponent<FireRescue.Engine.UI.MinimapRoute>();
        onMap.Color = new Color(255, 200, 50, 235);
        onMap.Width = 4f;
        guide.SetActive(false);

        var steps = root.AddComponent<AudioSource>();
        steps.PlayOnAwake = false;
        root.AddComponent<FootstepSounds>();
        pm.soundoffcheckscrpt = root.AddComponent<SoundOffCheck>();
        return root;
    }

    // How far from the nozzle a fire may stand and still be aimed at: the jet's throw, the foam's short cone.
    private const float WaterReach = 22f, FoamReach = 4.6f;

    private static AudioClip? _spray;

    /// <summary>
    /// A spray's game side: its hits weaken fires, it aims where the player looks, and it hisses while shown.
    /// The firefighter turns with the view while spraying, so the aim stays in front.
    /// </summary>
    private static void Spray(GameObject go, Transform body, Transform? turn, float reach)
    {
        go.AddComponent<ColisionCheck>();
        var aim = go.AddComponent<SprayAim>();
        aim.Body = body;
        aim.Turn = turn;
        aim.MaxRange = reach;
        var hiss = go.AddComponent<AudioSource>();
        hiss.Clip = _spray ??= AudioClip.Deferred("spray", () => Synth.Spray());
        hiss.Loop = true;
        hiss.PlayOnAwake = true;
        hiss.Volume = 0.45f;
        hiss.SpatialBlend = 0.5f;
        hiss.MaxDistance = 30f;
    }
}
