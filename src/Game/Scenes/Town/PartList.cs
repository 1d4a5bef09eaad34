using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Scenes.Town;

/// <summary>
/// Collects primitive parts in one model's space, so a block's static decoration (kerbs, paths, hedges, trees,
/// benches) becomes a single renderer. A frame (position and yaw) places whole groups of parts, such as a
/// bench model copied from the kit.
/// </summary>
internal sealed class PartList
{
    private readonly List<ModelPart> _parts = new();
    private Matrix4x4 _frame = Matrix4x4.Identity;

    public int Count => _parts.Count;

    /// <summary>Places the following parts: scaled, turned by <paramref name="yaw"/> degrees and moved to <paramref name="origin"/>.</summary>
    public void Frame(Vector3 origin, float yaw = 0f, float scale = 1f) =>
        _frame = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.Yaw(yaw)) * Matrix4x4.CreateTranslation(origin);

    public void Part(string name, Primitive primitive, Vector3 center, Vector3 size, Color color, float yaw = 0f,
        string? texture = null, Vector2 tiling = default, bool emissive = false, Vector3 euler = default)
    {
        var e = euler == default ? new Vector3(0, yaw, 0) : euler;
        var local = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(e)) * Matrix4x4.CreateTranslation(center);
        _parts.Add(new ModelPart(name, primitive, local * _frame, color, texture, tiling == default ? Vector2.One : tiling, emissive));
    }

    public void Box(string name, Vector3 center, Vector3 size, Color color, float yaw = 0f, string? texture = null, Vector2 tiling = default) =>
        Part(name, Primitive.Box, center, size, color, yaw, texture, tiling);

    /// <summary>Copies every part of a kit model into the current frame.</summary>
    public void Model(ModelDef model)
    {
        foreach (var p in model.Parts) _parts.Add(p with { Local = p.Local * _frame, Group = -1 });
    }

    public ModelDef Build(string name) => new(name, _parts.ToArray());
}
