namespace FireRescue.Engine.Rendering;

/// <summary>How a registered texture is sampled.</summary>
public enum TextureSampling
{
    /// <summary>Repeats over surfaces and far away: mipmapped so distant tiles do not shimmer.</summary>
    Tiling,
    /// <summary>Drawn near its own size (ribbons, sprites): no mipmaps, so thin details stay sharp.</summary>
    Sprite,
}
