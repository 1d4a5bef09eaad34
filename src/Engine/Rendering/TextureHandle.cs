namespace FireRescue.Engine.Rendering;

/// <summary>A registered texture, by its index in its <see cref="TextureStore"/>.</summary>
public readonly record struct TextureHandle(int Id);
