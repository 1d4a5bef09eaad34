namespace FireRescue.Engine.Raylib;

/// <summary>
/// Ids of the backend's own textures, made in code; these are also their ids in a <see cref="TextureLibrary"/>.
/// They serve any game (plain parts, shadows, particles, line patterns); a game's own pictures come from the
/// runtime's <see cref="Rendering.TextureStore"/>.
/// </summary>
public enum BuiltinTexture
{
    /// <summary>Plain white: untextured parts show their own colour.</summary>
    White,
    /// <summary>Soft round shadow (white with alpha; tint it dark).</summary>
    BlobShadow,
    /// <summary>Soft round particle (white with alpha).</summary>
    Particle,
    /// <summary>Cloudy puff for smoke and foam.</summary>
    Smoke,
    /// <summary>The soft particle and the smoke puff side by side, so every particle of a batch shares one texture.</summary>
    ParticleAtlas,
    /// <summary>Dashes along a ribbon.</summary>
    Dashed,
    /// <summary>Chevrons along a ribbon.</summary>
    Arrows,
}
