namespace FireRescue.Engine.Rendering;

/// <summary>A picture for the user interface: a texture made in code, or a named picture the backend paints.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture) { Texture = texture; Name = texture.Name; }

    /// <summary>A picture the backend knows by name (for example "circle", "rounded").</summary>
    public Sprite(string builtInName) => Name = builtInName;

    public string Name { get; }
    public Texture2D? Texture { get; }

    public override string ToString() => $"Sprite({Name})";
}
