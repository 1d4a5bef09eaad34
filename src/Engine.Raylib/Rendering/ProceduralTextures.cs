using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.Raylib;

/// <summary>The backend's own textures, made in code. Deterministic: the same call always gives the same pixels.</summary>
public static partial class ProceduralTextures
{
    /// <summary>Builds the pixels of a built-in texture.</summary>
    public static TexturePixels Build(BuiltinTexture texture) => texture switch
    {
        BuiltinTexture.White => Solid(1, 1, 1),
        BuiltinTexture.BlobShadow => RadialFalloff(64, 1.3f, 1f),
        BuiltinTexture.Particle => RadialFalloff(64, 1.6f, 1f),
        BuiltinTexture.Smoke => SmokePuff(),
        BuiltinTexture.ParticleAtlas => SideBySide(RadialFalloff(64, 1.6f, 1f), SmokePuff()),
        BuiltinTexture.Dashed => Dashed(),
        BuiltinTexture.Arrows => Arrows(),
        _ => throw new ArgumentOutOfRangeException(nameof(texture), texture, null),
    };

    /// <summary>A 4 × 4 picture of one colour.</summary>
    public static TexturePixels Solid(float r, float g, float b)
    {
        var t = new TexturePixels(4, 4);
        t.Fill(0, 0, 4, 4, r, g, b);
        return t;
    }
}
