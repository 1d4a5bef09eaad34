using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Mission;
using FireRescue.Game.Models;

namespace FireRescue.Game.Scenes.Mission;

public static partial class LevelFactory
{
    internal static GameObject Fire(Transform parent, string name, FireDef def)
    {
        var go = new GameObject(name, parent) { Tag = "Fire", Layer = Layers.Fire };
        Place(go, def.P, 0);
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = def.Size;
        volume.Center = new Vector3(0, def.Size.Y / 2f, 0);
        float scale = Math.Clamp(def.Strength / 1000f, 0.6f, 2.2f);

        var flames = new GameObject("Flames", go.Transform);
        flames.Transform.LocalPosition = new Vector3(0, 0.15f, 0);
        flames.Transform.LocalRotation = Rotations.FromEuler(-90, 0, 0);
        var f = ParticlePresets.Flames.ApplyTo(flames.AddComponent<ParticleSystem>(), scale);

        var smoke = new GameObject("Smoke", go.Transform);
        smoke.Transform.LocalPosition = new Vector3(0, 1.5f * scale, 0);
        smoke.Transform.LocalRotation = Rotations.FromEuler(-90, 0, 0);
        var s = ParticlePresets.Smoke.ApplyTo(smoke.AddComponent<ParticleSystem>(), scale);

        var glow = new GameObject("Glow", go.Transform);
        glow.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        var g = glow.AddComponent<MeshRenderer>();
        g.Primitive = Primitive.Cylinder;
        g.Emissive = true;
        g.Color = new Color(255, 120, 30, 200);
        g.Offset = Matrix4x4.CreateScale(2.2f * scale, 0.05f, 2.2f * scale);

        var embers = new GameObject("Embers", go.Transform);
        embers.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        embers.Transform.LocalRotation = Rotations.FromEuler(-90, 0, 0);
        ParticlePresets.Embers.ApplyTo(embers.AddComponent<ParticleSystem>(), scale);

        var crackle = go.AddComponent<AudioSource>();
        crackle.Clip = Sounds.Crackle;
        crackle.Loop = true;
        crackle.PlayOnAwake = true;
        crackle.SpatialBlend = 1f;
        crackle.MaxDistance = 35f;

        var density = go.AddComponent<FireDensity>();
        density.FireDensityNumber = def.Strength;
        density.Flames = f;
        density.Smoke = s;
        density.Glow = g;
        density.Crackle = crackle;
        density.AfterSmoke = AfterSmoke(go.Transform, scale);
        var fireIcon = go.AddComponent<FireRescue.Engine.UI.MinimapIcon>();
        fireIcon.Symbol = FireRescue.Engine.UI.MinimapSymbol.Flame;
        fireIcon.Color = new Color(255, 140, 30);
        fireIcon.ClampToRim = true;
        return go;
    }

    /// <summary>Grey steam and smoke that rise for a moment where a fire has just gone out.</summary>
    private static GameObject AfterSmoke(Transform fire, float scale)
    {
        var go = new GameObject("AfterSmoke", fire);
        go.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        go.Transform.LocalRotation = Rotations.FromEuler(-90, 0, 0);
        ParticlePresets.AfterSmoke.ApplyTo(go.AddComponent<ParticleSystem>(), scale);
        go.SetActive(false);
        return go;
    }
}
