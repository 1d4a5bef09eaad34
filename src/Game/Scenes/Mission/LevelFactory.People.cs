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

public static partial class LevelFactory
{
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
}
