using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>
/// The appearance store's small 3D stage, far from the menu's own scenery: a podium on a turntable
/// ("PreviewTurntable") with one firefighter per outfit ("PreviewCharacter0" …), each holding its axes
/// ("PreviewAxe0" …) and extinguisher ("PreviewExtinguisher") ready in the hand, and its own camera
/// ("PreviewCamera") framing the firefighter on the left of the screen, beside the store's card. The stage is
/// hidden until the store opens; showing it makes its camera the one that draws.
/// </summary>
public static class AppearanceStage
{
    public const string Name = "AppearanceStage";

    /// <summary>Where the stage stands: beyond the far plane of the menu's own camera.</summary>
    public static readonly Vector3 Origin = new(0, 0, 1200);

    public static GameObject Build(Scene scene, GameContent content, AppearanceScript store)
    {
        var root = scene.CreateObject(Name);
        root.Transform.Position = Origin;

        var camGo = new GameObject("PreviewCamera", root.Transform);
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 38f;
        cam.FarClip = 40f;
        cam.Background = Color.Hex("#1b2436");
        camGo.Transform.LocalPosition = new Vector3(0, 1.35f, -4.6f);
        camGo.Transform.LookAt(Origin + new Vector3(1.35f, 0.95f, 0));

        Disc(root.Transform, "StageFloor", new Vector3(0, -0.02f, 0), 9f, 0.02f, Color.Hex("#273246"));
        Disc(root.Transform, "Podium", new Vector3(0, 0.09f, 0), 1.7f, 0.18f, Color.Hex("#3c4a63"));
        Disc(root.Transform, "PodiumRim", new Vector3(0, 0.15f, 0), 1.78f, 0.03f, Color.Hex("#f05426"), emissive: true);
        var wall = new GameObject("StageWall", root.Transform).AddComponent<MeshRenderer>();
        wall.Primitive = Primitive.Quad;
        wall.Color = Color.Hex("#2a3650");
        wall.Transform.LocalPosition = new Vector3(0, 3, 4);
        // The quad faces +Z; turned round it faces the camera.
        wall.Transform.LocalRotation = Rotations.Yaw(180);
        wall.Transform.LocalScale = new Vector3(40, 14, 1);

        var turntableGo = new GameObject("PreviewTurntable", root.Transform);
        turntableGo.Transform.LocalPosition = new Vector3(0, 0.19f, 0);
        turntableGo.AddComponent<PreviewTurntable>();

        var outfits = content.Characters.Outfits;
        var axes = content.Items.Axes;
        store.characterdetails = new AppearanceScript.CharacterDetails[outfits.Count];
        var skins = new List<ModelRenderer>(outfits.Count);
        for (int i = 0; i < outfits.Count; i++)
        {
            var who = new GameObject("PreviewCharacter" + i, turntableGo.Transform);
            var model = who.AddComponent<ModelRenderer>();
            model.Model = PeopleModels.Firefighter(i);
            var animator = who.AddComponent<Animator>();
            animator.AddParameter(FirefighterPose.Idle, AnimatorParameterType.Bool, 1f);
            animator.AddParameter(FirefighterPose.AxeHold, AnimatorParameterType.Bool);
            animator.AddParameter(FirefighterPose.ExtinguisherHold, AnimatorParameterType.Bool);
            var pose = who.AddComponent<FirefighterPose>();
            pose.Renderer = model;
            var hand = new GameObject("Hand", who.Transform);
            hand.Transform.LocalPosition = PersonRig.RightHand;
            pose.HandAttach = hand.Transform;

            var held = new GameObject[axes.Count];
            for (int a = 0; a < axes.Count; a++)
            {
                held[a] = new GameObject("PreviewAxe" + a, hand.Transform);
                // Raised to stand up in the fists, so the head shows beside the firefighter rather than at the camera.
                held[a].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, AxeRaise * Rotations.Deg2Rad);
                var axeModel = held[a].AddComponent<ModelRenderer>();
                axeModel.Model = PropModels.Axe(a);
                axeModel.SetPartColor("head", axes[a].Head);
                axeModel.SetPartColor("handle", axes[a].Handle);
                held[a].SetActive(false);
            }
            var ext = new GameObject("PreviewExtinguisher", hand.Transform);
            var extModel = ext.AddComponent<ModelRenderer>();
            extModel.Model = PropModels.Extinguisher(0);
            skins.Add(extModel);
            ext.SetActive(false);
            who.SetActive(false);

            store.characterdetails[i] = new AppearanceScript.CharacterDetails
            {
                Character = who,
                Extinguisher = ext,
                CharacterName = outfits[i].Name,
                CharacterPrice = outfits[i].Price,
                IsCharacterLocked = !outfits[i].Unlocked,
                CharacterAxe = held,
            };
        }
        store.ExtinhuisherMatt = skins.ToArray();
        store.CharacterExtinguisherTexture = content.Items.Extinguishers.Select(x => x.Body).ToArray();
        store.axedetails = axes.Select(a => new AppearanceScript.AxeDetails { AxeName = a.Name, AxePrice = a.Price, IsAxeLocked = !a.Unlocked }).ToArray();
        store.extinguisherdetails = content.Items.Extinguishers
            .Select(x => new AppearanceScript.ExtinguisherDetails { ExtinguisherName = x.Name, ExtinguisherPrice = x.Price, IsExtinguisherLocked = !x.Unlocked })
            .ToArray();
        root.SetActive(false);
        return root;
    }

    /// <summary>Degrees the previewed axe is tipped up from the forearm's line.</summary>
    private const float AxeRaise = -70f;

    private static void Disc(Transform parent, string name, Vector3 at, float diameter, float height, Color color, bool emissive = false)
    {
        var m = new GameObject(name, parent).AddComponent<MeshRenderer>();
        m.Primitive = Primitive.Cylinder;
        m.Color = color;
        m.Emissive = emissive;
        m.Transform.LocalPosition = at;
        m.Transform.LocalScale = new Vector3(diameter, height, diameter);
    }
}
