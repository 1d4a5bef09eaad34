/*
 * Builds a fire as a tree of objects from its definition and, for one at a building, the marks it
 * leaves there. Fire makes the trigger volume, the visible parts and the sound, then hands most of
 * them to a FireDensity on the root. OnBuilding needs that finished object, since it hangs a
 * window glow and roof smoke under it and puts the scorch under the level. AfterSmoke supplies a
 * hidden child for the end of the fire.
 */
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
        // Raised by half the height so the box stands on the fire's position: a volume 3 high gets
        // its centre at 1.5 and reaches from 0 to 3.
        volume.Center = new Vector3(0, def.Size.Y / 2f, 0);
        // Sizes the visuals only; the trigger keeps def.Size. Strength 1000 gives 1, 300 is held
        // at 0.6 and 3000 at 2.2, so the smoke below starts between 0.9 and 3.3 up.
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
        // At night the fire lights the ground and the kerb round it: the brightest light in the street.
        var light = glow.AddComponent<GlowRenderer>();
        light.Shape = GlowShape.Ground;
        light.Color = new Color(255, 128, 40);
        light.Size = new Vector2(9f * scale, 9f * scale);
        light.Intensity = 0.9f;
        // Starts disabled. The same renderer goes both to NightLight and to FireDensity, so a
        // change to it has two users to consider.
        light.Enabled = false;
        glow.AddComponent<Platform.NightLight>().Parts = [light];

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
        // The raw strength, not the clamped scale: fires of 2500 and 5000 look equally big but
        // carry different numbers here.
        density.FireDensityNumber = def.Strength;
        density.Flames = f;
        density.Smoke = s;
        density.Glow = g;
        density.Light = light;
        density.Crackle = crackle;
        density.AfterSmoke = AfterSmoke(go.Transform, scale);
        var fireIcon = go.AddComponent<FireRescue.Engine.UI.MinimapIcon>();
        fireIcon.Symbol = FireRescue.Engine.UI.MinimapSymbol.Flame;
        fireIcon.Color = new Color(255, 140, 30);
        fireIcon.ClampToRim = true;
        return go;
    }

    /// <summary>
    /// What a fire at a building does to it: an orange glow in the opening it burns in and smoke pouring from
    /// the roof above, both gone with the fire, and a scorch mark up the wall that stays.
    /// </summary>
    private static void OnBuilding(Transform level, GameObject fire, FireDef def, BuildingDef b)
    {
        // In the building's own frame the footprint is an upright rectangle whatever its yaw. outX
        // and outZ tell how far the fire stands beyond each pair of walls, negative meaning
        // inside. With a 10 by 8 footprint and a fire at local (2, 4.5), outX is -3 and outZ 0.5,
        // so it burns at the +Z wall, at local (2, 4).
        var local = TownGeometry.ToLocal(def.P, b.P, b.Yaw);
        float outX = MathF.Abs(local.X) - b.Size.X / 2f, outZ = MathF.Abs(local.Z) - b.Size.Z / 2f;
        bool onRoof = outX < 0 && outZ < 0;
        // The wall it burns at: the face of the footprint it stands out from most.
        var normalLocal = outZ >= outX ? new Vector3(0, 0, MathF.Sign(local.Z)) : new Vector3(MathF.Sign(local.X), 0, 0);
        // A zero origin turns the direction without moving it; the wall point below is a place and
        // needs b.P.
        var normal = TownGeometry.ToWorld(normalLocal, Vector3.Zero, b.Yaw);
        var wallLocal = outZ >= outX ? local with { Z = MathF.Sign(local.Z) * b.Size.Z / 2f } : local with { X = MathF.Sign(local.X) * b.Size.X / 2f };
        var wall = TownGeometry.ToWorld(wallLocal, b.P, b.Yaw);
        var facing = Rotations.Yaw(Rotations.YawOf(normal));

        if (!onRoof)
        {
            // Only fires above 0.5 get a glowing opening; one at street level gets just the
            // scorch.
            if (def.P.Y > 0.5f)
            {
                var glow = new GameObject("WindowGlow", fire.Transform);
                // Stands 0.06 off the wall against the scorch's 0.03, so the glow is drawn in
                // front of the mark instead of flickering with it.
                glow.Transform.SetPositionAndRotation(wall with { Y = def.P.Y + 0.85f } + normal * 0.06f, facing);
                var g = glow.AddComponent<MeshRenderer>();
                g.Primitive = Primitive.Box;
                g.Emissive = true;
                g.Color = new Color(255, 150, 50, 230);
                g.Offset = Matrix4x4.CreateScale(1.3f, 1.1f, 0.04f);
            }
            // Parented to the level, not to the fire, so that it stays when the fire object goes.
            var scorch = new GameObject(fire.Name + "_Scorch", level);
            // The mark is 2.2 high, so a centre at most 1.1 below the top keeps it on the wall. On
            // a building 6 high, a fire at 4 would put it at 5.9 and is held at 4.9.
            scorch.Transform.SetPositionAndRotation(wall with { Y = MathF.Min(b.Size.Y - 1.1f, def.P.Y + 1.9f) } + normal * 0.03f, facing);
            var sm = scorch.AddComponent<MeshRenderer>();
            sm.Primitive = Primitive.Box;
            sm.Color = new Color(28, 22, 20, 190);
            sm.Offset = Matrix4x4.CreateScale(2.2f, 2.2f, 0.02f);
        }

        // Smoke from the roof over the fire: the building is burning, seen from down the street.
        var roofSmoke = new GameObject("RoofSmoke", fire.Transform);
        // Over a wall fire the smoke starts 1.2 inside the wall line, so it leaves the roof and
        // not the air before it. The height comes from the building alone, 0.6 above its top.
        roofSmoke.Transform.Position = (onRoof ? def.P : wall - normal * 1.2f) with { Y = b.Size.Y + 0.6f };
        roofSmoke.Transform.Rotation = Rotations.FromEuler(-90, 0, 0);
        var s = roofSmoke.AddComponent<ParticleSystem>();
        s.Kind = ParticleKind.Smoke;
        s.Shape = ParticleShape.Cone;
        s.ShapeAngle = 14f;
        s.ShapeRadius = 0.8f;
        s.RateOverTime = 6f;
        s.StartSpeed = new FloatRange(1.8f, 2.8f);
        s.StartLifetime = new FloatRange(3f, 4.5f);
        s.StartSize = new FloatRange(1.6f, 2.4f);
        s.SizeEndScale = 3.2f;
        s.StartColor = new Color(48, 46, 48, 160);
        // Six a second living at most 4.5 seconds makes about 27 at once, so this cap leaves room.
        s.MaxParticles = 40;
    }

    /// <summary>Grey steam and smoke that rise for a moment where a fire has just gone out.</summary>
    private static GameObject AfterSmoke(Transform fire, float scale)
    {
        var go = new GameObject("AfterSmoke", fire);
        go.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        go.Transform.LocalRotation = Rotations.FromEuler(-90, 0, 0);
        ParticlePresets.AfterSmoke.ApplyTo(go.AddComponent<ParticleSystem>(), scale);
        // Left inactive, so nothing rises while the fire burns; Fire passes the object to
        // FireDensity.
        go.SetActive(false);
        return go;
    }
}
