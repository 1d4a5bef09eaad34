namespace FireRescue.Engine.Raylib;

/// <summary>Ids of the textures made in code; these are also their ids in a <see cref="TextureLibrary"/>.</summary>
public enum BuiltinTexture
{
    /// <summary>Plain white: untextured parts show their own colour.</summary>
    White,
    Asphalt,
    /// <summary>Road with edge lines and a dashed centre line; runs along V, one repeat per 8 m.</summary>
    RoadMarkings,
    /// <summary>Brick wall with a window, one bay by one floor.</summary>
    BrickFacade,
    /// <summary>Ground-floor shop bay.</summary>
    ShopFront,
    Grass,
    /// <summary>Paving slabs, 2 × 2 per repeat.</summary>
    Sidewalk,
    /// <summary>Soft round shadow (white with alpha; tint it dark).</summary>
    BlobShadow,
    /// <summary>Soft round particle (white with alpha).</summary>
    Particle,
}
