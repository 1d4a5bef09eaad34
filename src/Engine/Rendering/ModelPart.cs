using System.Numerics;

namespace FireRescue.Engine.Rendering;

/// <summary>One named primitive of a model, posed inside the model.</summary>
public readonly record struct ModelPart(
    string Name,
    Primitive Primitive,
    Matrix4x4 Local,
    Color Color,
    string? TextureName = null,
    Vector2 Tiling = default,
    bool Emissive = false,
    int Group = -1);
