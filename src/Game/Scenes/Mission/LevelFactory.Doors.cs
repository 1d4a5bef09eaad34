using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Models;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Mission;

public static partial class LevelFactory
{
    /// <summary>How far a breakable door stands out of its wall: just in front of the door the building draws.</summary>
    public const float DoorOut = 0.12f;

    /// <summary>Mass of one door chunk in kilograms.</summary>
    public const float DoorChunkMass = 3f;

    private static AudioClip? _doorCrack;

    /// <summary>An axe splitting a door: a sharp crack, a dull thud and splinters.</summary>
    public static AudioClip DoorCrack => _doorCrack ??= AudioClip.Deferred("door_crack", BuildCrack);

    /// <summary>
    /// A door the axe breaks. The frame and the dark opening behind the door stand beside it in the level and
    /// stay; the door object itself (tag "Door") holds the zone, child 0 with the chunks, their dust and sound
    /// under its <see cref="destruction"/>, and child 1, the intact door, which the level arms when it starts.
    /// The door object goes some seconds after the break, chunks and all. A door inside a house has no painted
    /// door behind it, so <paramref name="coverPaintedDoor"/> leaves the dark opening out.
    /// </summary>
    internal static GameObject Door(Transform parent, string name, DoorDef def, bool coverPaintedDoor = true)
    {
        var outward = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(def.Yaw));
        var at = def.P + outward * DoorOut;

        var frame = new GameObject(name + "Frame", parent) { Layer = Layers.Door };
        Place(frame, at, def.Yaw);
        frame.AddComponent<ModelRenderer>().Model = PropModels.DoorFrame();
        if (coverPaintedDoor)
        {
            // Covers the building's own painted door, so a broken door leaves a dark doorway.
            var opening = new GameObject("Opening", frame.Transform);
            opening.Transform.LocalPosition = new Vector3(0, 1.05f, -0.025f);
            var dark = opening.AddComponent<MeshRenderer>();
            dark.Color = new Color(24, 20, 18);
            dark.Offset = Matrix4x4.CreateScale(1.0f, 2.1f, 0.02f);
        }

        var go = new GameObject(name, parent) { Tag = "Door", Layer = Layers.Door };
        Place(go, at, def.Yaw);
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2.4f, 2.4f, 3f);
        zone.Center = new Vector3(0, 1.2f, 0);
        zone.Enabled = false;

        var slabSize = PropModels.DoorSlabSize;
        var chunks = new GameObject("Chunks", go.Transform);
        var slab = new GameObject("DoorSlab", go.Transform);
        slab.AddComponent<ModelRenderer>().Model = PropModels.DoorSlab();
        var solid = slab.AddComponent<BoxCollider>();
        solid.Size = slabSize;
        solid.Center = new Vector3(0, slabSize.Y / 2f, 0);
        slab.SetActive(false);

        var d = chunks.AddComponent<destruction>();
        d.AutoDestroy = false;
        d.HidingObjs = new[] { slab };
        // The blade lands at chest height; the pieces burst out of the frame towards the street.
        d.BlastPoint = new Vector3(0.1f, 1.1f, -0.7f);
        d.BlastImpulse = 14f;
        d.BlastRadius = 3f;
        d.BlastUpwards = 0.6f;
        d.Chunks = new GameObject[PropModels.DoorChunkCount];
        for (int i = 0; i < d.Chunks.Length; i++) d.Chunks[i] = Chunk(chunks.Transform, i);
        d.FX = Dust(chunks.Transform);
        var crack = chunks.AddComponent<AudioSource>();
        crack.Clip = DoorCrack;
        crack.PlayOnAwake = false;
        crack.SpatialBlend = 1f;
        crack.MaxDistance = 45f;
        return go;
    }

    private static GameObject Chunk(Transform parent, int index)
    {
        var (center, size) = PropModels.DoorChunks[index];
        var go = new GameObject("Chunk" + index, parent) { Layer = Layers.Debris };
        go.Transform.LocalPosition = center;
        go.AddComponent<ModelRenderer>().Model = PropModels.DoorChunk(index);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.Planar = false;
        rb.Mass = DoorChunkMass;
        rb.Bounciness = 0.3f;
        rb.Friction = 0.8f;
        rb.AngularDrag = 0.3f;
        go.AddComponent<ChunkSettle>();
        go.SetActive(false);
        return go;
    }

    /// <summary>Splinters and a puff of dust where the door was.</summary>
    private static GameObject Dust(Transform parent)
    {
        var go = new GameObject("DoorDust", parent);
        go.Transform.LocalPosition = new Vector3(0, 1.0f, 0.15f);
        go.Transform.LocalRotation = Rotations.FromEuler(-60, 0, 0);
        ParticlePresets.DoorDust.ApplyTo(go.AddComponent<ParticleSystem>());
        go.SetActive(false);
        return go;
    }

    private static AudioClip BuildCrack()
    {
        var b = new ToneBuilder(0.8f, Synth.SampleRate, 5);
        b.Noise(0, 0.06f, 1f, 0.15f, 0.001f, 0.05f);
        b.Tone(0, 0.3f, 150, 55, 0.8f, Waveform.Sine, 0.002f, 0.25f);
        b.Crackle(0.03f, 0.45f, 40f, 0.55f);
        b.Noise(0.02f, 0.6f, 0.25f, 0.85f, 0.01f, 0.5f);
        return b.Normalize(0.9f).Build("door_crack");
    }
}
