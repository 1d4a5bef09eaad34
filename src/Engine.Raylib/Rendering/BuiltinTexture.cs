namespace FireRescue.Engine.Raylib;

/// <summary>Ids of the textures made in code; these are also their ids in a <see cref="TextureLibrary"/>.</summary>
public enum BuiltinTexture
{
    /// <summary>Plain white: untextured parts show their own colour.</summary>
    White,
    Asphalt,
    /// <summary>Road with edge lines and a dashed centre line; runs along V, one repeat per 8 m.</summary>
    RoadMarkings,
    /// <summary>Brick wall with a window, one bay by one floor, light so the part's colour gives the hue.</summary>
    BrickFacade,
    /// <summary>Rendered wall with a window, one bay by one floor.</summary>
    PlasterFacade,
    /// <summary>Rendered wall without openings.</summary>
    Plaster,
    /// <summary>Ground-floor shop bay.</summary>
    ShopFront,
    /// <summary>Rows of roof tiles.</summary>
    Roof,
    Grass,
    /// <summary>Paving slabs, 2 × 2 per repeat.</summary>
    Sidewalk,
    /// <summary>Soft round shadow (white with alpha; tint it dark).</summary>
    BlobShadow,
    /// <summary>Soft round particle (white with alpha).</summary>
    Particle,
    /// <summary>Cloudy puff for smoke and foam.</summary>
    Smoke,
    /// <summary>The soft particle and the smoke puff side by side, so every particle of a batch shares one texture.</summary>
    ParticleAtlas,
    /// <summary>Shaded tube for hose ribbons.</summary>
    Hose,
    /// <summary>Dashes along a ribbon.</summary>
    Dashed,
    /// <summary>Chevrons along a ribbon.</summary>
    Arrows,
}
