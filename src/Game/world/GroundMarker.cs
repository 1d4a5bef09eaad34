using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>
/// The glowing ground ring with a bobbing pin that marks where an action is possible. Builders place most of them
/// with the scene; <see cref="HoseSourceMarkers"/> makes the hydrant rings once the level is known.
/// </summary>
public static class GroundMarker
{
    /// <summary>A glowing ring on the ground that marks where an action is possible.</summary>
    public static GameObject Create(Transform parent, string name, float diameter, Color color)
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
