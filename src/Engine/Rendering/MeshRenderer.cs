using System.Numerics;

namespace FireRescue.Engine.Rendering;

/// <summary>
/// Draws one primitive with the object's transform: a colour, an optional texture (the name of one the game
/// registered in the runtime's <see cref="TextureStore"/>, or a picture made in code) with tiling, and an
/// optional soft blob shadow on the ground.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Primitive Primitive = Primitive.Box;
    public Color Color = Color.White;
    public string? TextureName;
    public Texture2D? Texture;
    public Vector2 Tiling = Vector2.One;
    /// <summary>Lit by nothing: lamps, light bars, glows.</summary>
    public bool Emissive;
    /// <summary>Radius of a blob shadow under the object; 0 for none.</summary>
    public float ShadowRadius;
    /// <summary>Extra pose of the primitive inside the object (offset, rotation, size).</summary>
    public Matrix4x4 Offset = Matrix4x4.Identity;

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);

    public Matrix4x4 WorldMatrix => Offset * Transform.LocalToWorld;
}
