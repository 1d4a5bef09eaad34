using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>
/// A scene-preparation command: bare copies of objects (name + "_Copy", same pose, the same component types
/// with their default settings). No game code calls it.
/// </summary>
public sealed class GameObjectDuplicator : Component
{
    public GameObject[] originalObjects = Array.Empty<GameObject>();

    public void DuplicateGameObjects()
    {
        foreach (var src in originalObjects)
        {
            if (src == null) continue;
            var copy = GameObject.Scene!.CreateObject(src.Name + "_Copy");
            copy.Transform.Position = src.Transform.Position;
            copy.Transform.Rotation = src.Transform.Rotation;
            copy.Transform.LocalScale = src.Transform.LocalScale;
            foreach (var c in src.Components)
            {
                var added = copy.AddComponent(c.GetType());
                // Renderers keep their look: the same shape and their own copy of the colours.
                if (c is Engine.Rendering.MeshRenderer mr && added is Engine.Rendering.MeshRenderer amr)
                {
                    amr.Primitive = mr.Primitive;
                    amr.Color = mr.Color;
                    amr.TextureName = mr.TextureName;
                    amr.Texture = mr.Texture;
                }
                else if (c is Engine.Rendering.ModelRenderer model && added is Engine.Rendering.ModelRenderer amodel)
                {
                    amodel.Model = model.Model;
                    amodel.PartColors = (Engine.Rendering.Color[]?)model.PartColors?.Clone();
                }
            }
        }
    }
}
