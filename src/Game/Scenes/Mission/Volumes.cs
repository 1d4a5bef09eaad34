using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Mission;

/// <summary>Small builders for the tagged trigger volumes (their ground rings are <see cref="World.GroundMarker"/>).</summary>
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
}
