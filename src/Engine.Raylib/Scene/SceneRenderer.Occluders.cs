/*
 * Gives the renderer opaque boxes that hide what stands behind them, before Draw adds the meshes
 * and models. AddOccluders takes the model parts picked by OccluderParts, then the opaque box
 * meshes. The picks are cached per model in _occluderParts, while hiding, colour and position are
 * read afresh on each call.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.Raylib;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// Keyed by instance, so a change to a model's parts goes unnoticed until NoticeSceneChange
    /// empties the table.
    /// </summary>
    private readonly Dictionary<ModelDef, int[]> _occluderParts = new(ReferenceEqualityComparer.Instance);

    // Houses are kit models whose walls are big boxes; those (and big plain boxes) hide the town behind them.
    private void AddOccluders(RenderWorld world)
    {
        IReadOnlyList<ModelRenderer> models = world.Models;
        for (int i = 0; i < models.Count; i++)
        {
            ModelRenderer r = models[i];
            ModelDef? def = r.Model;
            if (def == null)
                continue;
            int[] parts = OccluderParts(def);
            if (parts.Length == 0)
                continue;
            Matrix4x4 objectToWorld = r.Transform.LocalToWorld;
            // Scale goes on the left to apply first. This matrix serves only the bounds test;
            // PartMatrix takes the unscaled one.
            Matrix4x4 toWorld = r.ModelScale != Vector3.One ? Matrix4x4.CreateScale(r.ModelScale) * objectToWorld : objectToWorld;
            Vector3 centre = Vector3.Transform((def.BoundsMin + def.BoundsMax) * 0.5f, toWorld);
            if (!_renderer.IsInView(centre, (def.BoundsMax - def.BoundsMin).Length() * 0.5f * Renderer3D.MaxScale(toWorld)))
                continue;
            foreach (int p in parts)
            {
                if (!r.IsHidden(p) && r.ColorOf(p).A == 255)
                    _renderer.AddOccluder(r.PartMatrix(p, objectToWorld));
            }
        }
        IReadOnlyList<MeshRenderer> meshes = world.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            MeshRenderer m = meshes[i];
            if (m.Primitive == Primitive.Box && m.Color.A == 255)
                _renderer.AddOccluder(m.WorldMatrix);
        }
    }

    // The parts of a model that may hide others: fixed boxes at least a storey high (animated ones move).
    private int[] OccluderParts(ModelDef def)
    {
        if (_occluderParts.TryGetValue(def, out int[]? parts))
            return parts;
        var found = new List<int>();
        for (int p = 0; p < def.Parts.Count; p++)
        {
            ModelPart part = def.Parts[p];
            // The second row of Local is the unit box's up axis, so its length is the height: 2.5
            // passes, 1.9 does not. ModelScale is not counted.
            if (part.Primitive == Primitive.Box && part.Group < 0 && new Vector3(part.Local.M21, part.Local.M22, part.Local.M23).Length() >= 2f)
                found.Add(p);
        }
        parts = found.ToArray();
        // Empty results are stored too, so a model without such parts is not scanned again every
        // frame.
        _occluderParts.Add(def, parts);
        return parts;
    }
}
