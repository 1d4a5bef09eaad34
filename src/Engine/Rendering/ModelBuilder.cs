using System.Numerics;

namespace FireRescue.Engine.Rendering;

/// <summary>
/// The model kit: composes named primitives into a <see cref="ModelDef"/>. Sizes are full extents in metres;
/// positions are part centres in model space (+Y up, +Z forward).
/// </summary>
public sealed class ModelBuilder
{
    private readonly string _name;
    private readonly List<ModelPart> _parts = new();
    private readonly List<Vector3> _pivots = new();
    private int _group = -1;
    private float _shadow;

    public ModelBuilder(string name) => _name = name;

    /// <summary>Starts a group of parts posed together about a pivot (a limb, a wheel); returns its number.</summary>
    public int BeginGroup(Vector3 pivot)
    {
        _pivots.Add(pivot);
        _group = _pivots.Count - 1;
        return _group;
    }

    public ModelBuilder EndGroup()
    {
        _group = -1;
        return this;
    }

    public ModelBuilder Shadow(float radius)
    {
        _shadow = radius;
        return this;
    }

    public ModelBuilder Part(string name, Primitive primitive, Vector3 center, Vector3 size, Color color,
        Vector3 eulerDegrees = default, string? texture = null, Vector2 tiling = default, bool emissive = false)
    {
        var local = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(eulerDegrees)) * Matrix4x4.CreateTranslation(center);
        _parts.Add(new ModelPart(name, primitive, local, color, texture, tiling == default ? Vector2.One : tiling, emissive, _group));
        return this;
    }

    public ModelBuilder Box(string name, Vector3 center, Vector3 size, Color color, Vector3 euler = default, string? texture = null, Vector2 tiling = default) =>
        Part(name, Primitive.Box, center, size, color, euler, texture, tiling);

    /// <summary>An upright cylinder of the given diameter and height.</summary>
    public ModelBuilder Cylinder(string name, Vector3 center, float diameter, float height, Color color, Vector3 euler = default) =>
        Part(name, Primitive.Cylinder, center, new Vector3(diameter, height, diameter), color, euler);

    /// <summary>A wheel: a cylinder lying along X.</summary>
    public ModelBuilder Wheel(string name, Vector3 center, float diameter, float width, Color color) =>
        Part(name, Primitive.Cylinder, center, new Vector3(diameter, width, diameter), color, new Vector3(0, 0, 90));

    public ModelBuilder Cone(string name, Vector3 center, float diameter, float height, Color color, Vector3 euler = default) =>
        Part(name, Primitive.Cone, center, new Vector3(diameter, height, diameter), color, euler);

    public ModelBuilder Sphere(string name, Vector3 center, Vector3 size, Color color) =>
        Part(name, Primitive.Sphere, center, size, color);

    /// <summary>An upright capsule of the given diameter and total height.</summary>
    public ModelBuilder Capsule(string name, Vector3 center, float diameter, float height, Color color, Vector3 euler = default) =>
        Part(name, Primitive.Capsule, center, new Vector3(diameter, height / 2f, diameter), color, euler);

    public ModelBuilder Glow(string name, Primitive primitive, Vector3 center, Vector3 size, Color color) =>
        Part(name, primitive, center, size, color, default, null, default, emissive: true);

    public ModelDef Build() => new(_name, _parts.ToArray(), _pivots.ToArray(), _shadow);
}
