/*
 * Makes the level's people: the injured, who can be reached through a trigger zone, and
 * bystanders, who have a solid box and an emoji bubble. Both are placed from their definition and
 * get a model, an Animator and a PersonPose whose role tells them apart. Injured returns its
 * object to the caller, while Bystander only adds one to the level.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Mission;

public static partial class LevelFactory
{
    /// <summary>
    /// The index picks both the look and the first cry, each wrapped by its own count, so
    /// neighbours in the list differ while there are enough of them. It must not be negative,
    /// because % keeps the sign and would index before the array.
    /// </summary>
    internal static GameObject Injured(Transform parent, string name, InjuredDef def, int index)
    {
        var go = new GameObject(name, parent) { Tag = "InjuredNPC", Layer = Layers.People };
        Place(go, def.P, def.Yaw);
        var zone = go.AddComponent<BoxCollider>();
        // A trigger, so others can step into the zone, which reaches 1.3 to each side of the
        // person.
        zone.IsTrigger = true;
        zone.Size = new Vector3(2.6f, 2f, 2.6f);
        zone.Center = new Vector3(0, 1f, 0);
        var model = go.AddComponent<ModelRenderer>();
        model.Model = PeopleModels.Injured(index % PeopleModels.CivilianLookCount);
        go.AddComponent<Animator>();
        go.AddComponent<PersonPose>().Role = PersonRole.Injured;
        var cry = go.AddComponent<AudioSource>();
        cry.Clip = Sounds.Cries[index % Sounds.Cries.Length];
        // Silent at start. The source holds one cry, and RandomSoundPlay below gets the whole set.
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
        glow.AddComponent<GlowPulse>().Ring = ring;
        var cries = go.AddComponent<RandomSoundPlay>();
        cries.audioclips = Sounds.Cries;
        // The whole glow object goes here, while GlowPulse holds just its renderer.
        cries.InjuredGlow = glow;
        var icon = go.AddComponent<FireRescue.Engine.UI.MinimapIcon>();
        icon.Symbol = FireRescue.Engine.UI.MinimapSymbol.Dot;
        icon.Color = new Color(255, 70, 70);
        icon.ClampToRim = true;
        return go;
    }

    private static void Bystander(Transform parent, string name, BystanderDef def)
    {
        var go = new GameObject(name, parent) { Tag = "NormalNPC", Layer = Layers.People };
        Place(go, def.P, def.Yaw);
        var box = go.AddComponent<BoxCollider>();
        // No trigger here: the box is body-sized and solid, standing on the ground from 0 to 1.8.
        box.Size = new Vector3(0.6f, 1.8f, 0.6f);
        box.Center = new Vector3(0, 0.9f, 0);
        go.AddComponent<ModelRenderer>().Model = PeopleModels.Bystander(def.Look);
        go.AddComponent<Animator>();
        go.AddComponent<PersonPose>().Role = PersonRole.Bystander;
        var emoji = go.AddComponent<EmojiDisplay>();
        emoji.EmojiTexture = EmojiFaces.All;
        // The out argument writes the picture's renderer straight into the component's field, so
        // EmojiMat and the returned bubble belong together.
        emoji.Emoji = EmojiBubble(go.Transform, out emoji.EmojiMat);
    }

    /// <summary>The bubble over a bystander's head: a face picture and a puff of sparkles when it pops up.</summary>
    private static GameObject EmojiBubble(Transform bystander, out MeshRenderer? picture)
    {
        var bubble = new GameObject("Emoji", bystander);
        bubble.Transform.LocalPosition = new Vector3(0, 2.45f, 0);
        var face = new GameObject("EmojiFace", bubble.Transform);
        var quad = face.AddComponent<MeshRenderer>();
        quad.Primitive = Primitive.Quad;
        quad.Emissive = true;
        // Just under full alpha, so the picture's clear corners are drawn with the see-through objects.
        quad.Color = new Color(255, 255, 255, 254);
        // A first picture, so the quad is never blank; the set must hold at least one face.
        quad.Texture = EmojiFaces.All[0];
        quad.Offset = Matrix4x4.CreateScale(1.05f);
        face.AddComponent<PopIn>();
        ParticlePresets.EmojiSparkle.ApplyTo(bubble.AddComponent<ParticleSystem>());
        // Hidden last, with face and sparkles both under this object, so activating it alone shows
        // the two together.
        bubble.SetActive(false);
        picture = quad;
        return bubble;
    }
}
