using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Scenes.Mission;

/// <summary>Small builders for the tagged trigger volumes and their ground markers.</summary>
public static class Volumes
{
    /// <summary>A trigger box with a tag under a parent, at a local position.</summary>
    public static GameObject Trigger(Transform parent, string name, string tag, Vector3 localCenter, Vector3 size, int layer = Layers.IgnoreRaycast)
    {
        var go = new GameObject(name, parent) { Tag = tag, Layer = layer };
        go.Transform.LocalPosition = localCenter;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }

    /// <summary>A glowing ring on the ground that marks where an action is possible.</summary>
    public static GameObject Marker(Transform parent, string name, float diameter, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0, -go.Transform.Parent!.LocalPosition.Y + 0.04f, 0);
        var ring = go.AddComponent<MeshRenderer>();
        ring.Primitive = Primitive.Cylinder;
        ring.Color = color.WithAlpha(0.85f);
        ring.Emissive = true;
        ring.Offset = Matrix4x4.CreateScale(diameter, 0.04f, diameter);
        var pin = new GameObject("Pin", go.Transform);
        pin.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        var cone = pin.AddComponent<MeshRenderer>();
        cone.Primitive = Primitive.Cone;
        cone.Color = color;
        cone.Emissive = true;
        cone.Offset = Matrix4x4.CreateScale(0.5f, -0.7f, 0.5f);
        pin.AddComponent<Bobber>();
        return go;
    }
}

/// <summary>Bobs a marker up and down and turns it, so it catches the eye.</summary>
public sealed class Bobber : Component
{
    public float Amplitude = 0.18f;
    public float Speed = 2.2f;
    private Vector3 _base;
    private float _t;

    protected override void Start() => _base = Transform.LocalPosition;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        Transform.LocalPosition = _base + new Vector3(0, MathF.Sin(_t * Speed) * Amplitude, 0);
        Transform.LocalRotation = Rotations.Yaw(_t * 90f);
    }
}

/// <summary>Flashes siren light objects in turn while they are shown.</summary>
public sealed class LightFlasher : Component
{
    public MeshRenderer? Renderer;
    public Color On = Color.Red;
    public Color Off = new(60, 10, 10);
    public float Period = 0.5f;
    public float Phase;
    private float _t;

    protected override void Update()
    {
        if (Renderer == null) return;
        _t += Time.DeltaTime;
        bool lit = ((_t + Phase) % Period) < Period / 2f;
        Renderer.Color = lit ? On : Off;
    }
}
