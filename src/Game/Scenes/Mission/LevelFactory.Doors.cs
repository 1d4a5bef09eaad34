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
    private static GameObject Door(Transform parent, string name, DoorDef def)
    {
        var go = new GameObject(name, parent) { Tag = "Door", Layer = Layers.Door };
        Place(go, def.P, def.Yaw);
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2.4f, 2.4f, 3f);
        zone.Center = new Vector3(0, 1.2f, 0);
        zone.Enabled = false;
        // Child 0 breaks into chunks; child 1 is the door standing in its frame.
        var chunks = new GameObject("Chunks", go.Transform);
        chunks.AddComponent<destruction>();
        var slab = new GameObject("DoorSlab", go.Transform);
        slab.AddComponent<ModelRenderer>().Model = PropModels.Door();
        var solid = slab.AddComponent<BoxCollider>();
        solid.Size = PropModels.DoorSlabSize;
        solid.Center = new Vector3(0, PropModels.DoorSlabSize.Y / 2f, 0);
        slab.SetActive(false);
        return go;
    }
}
