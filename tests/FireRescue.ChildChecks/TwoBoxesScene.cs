/*
 * Builds a camera and two emissive boxes whose centres are public, so a check can project the same
 * points the scene was built from and look for the colours there.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.ChildChecks;

/// <summary>A red box on the left and a blue one on the right, unlit, on a plain background.</summary>
public static class TwoBoxesScene
{
    public static readonly Color Background = new(40, 44, 52);
    public static readonly Vector3 RedAt = new(-2, 1, 0), BlueAt = new(2, 1, 0);

    public static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Camera");
        // The camera sits level with the boxes and midway between them, so they land symmetrically
        // about the picture's centre.
        cam.Transform.Position = new Vector3(0, 1, -10);
        cam.Transform.LookAt(new Vector3(0, 1, 0));
        cam.AddComponent<Camera>().Background = Background;
        foreach (var (name, at, color) in new[] { ("Red", RedAt, new Color(255, 0, 0)), ("Blue", BlueAt, new Color(0, 0, 255)) })
        {
            var go = scene.CreateObject(name);
            go.Transform.Position = at;
            var m = go.AddComponent<MeshRenderer>();
            m.Primitive = Primitive.Box;
            // Scaled to 2, a unit box spans x -3 to -1 or 1 to 3, leaving a gap of 2.
            m.Offset = Matrix4x4.CreateScale(2);
            m.Color = color;
            m.Emissive = true;
        }
    }
}
