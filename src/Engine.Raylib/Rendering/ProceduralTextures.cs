namespace FireRescue.Engine.Raylib;

/// <summary>The textures the game makes in code. Deterministic: the same call always gives the same pixels.</summary>
/// <remarks>
/// Every picture tiles seamlessly. Facades and shop fronts are one bay (about 3 m × 3 m) of one floor. Walls and roofs
/// are drawn in light, neutral tones because the part's colour tints them: a brick wall takes its hue from its colour.
/// </remarks>
public static partial class ProceduralTextures
{
    /// <summary>Builds the pixels of a built-in texture.</summary>
    public static TexturePixels Build(BuiltinTexture texture) => texture switch
    {
        BuiltinTexture.White => Solid(1, 1, 1),
        BuiltinTexture.Asphalt => Asphalt(256, 11),
        BuiltinTexture.RoadMarkings => RoadMarkings(),
        BuiltinTexture.BrickFacade => BrickFacade(),
        BuiltinTexture.PlasterFacade => PlasterFacade(),
        BuiltinTexture.Plaster => Plaster(),
        BuiltinTexture.ShopFront => ShopFront(),
        BuiltinTexture.Roof => Roof(),
        BuiltinTexture.Grass => Grass(),
        BuiltinTexture.Sidewalk => Sidewalk(),
        BuiltinTexture.BlobShadow => RadialFalloff(64, 1.3f, 1f),
        BuiltinTexture.Particle => RadialFalloff(64, 1.6f, 1f),
        BuiltinTexture.Smoke => SmokePuff(),
        BuiltinTexture.ParticleAtlas => SideBySide(RadialFalloff(64, 1.6f, 1f), SmokePuff()),
        BuiltinTexture.Hose => Hose(),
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

    /// <summary>Dark grey road surface with grain and light grit.</summary>
    public static TexturePixels Asphalt(int size, int seed)
    {
        var t = new TexturePixels(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float n = TileNoise.Fractal(x, y, size, 8, 4, seed) - 0.5f;
                float grit = TileNoise.Hash(x, y, seed + 7) > 0.965f ? 0.07f : 0f;
                float v = 0.24f + n * 0.09f + grit;
                t.Set(x, y, v, v * 1.01f, v * 1.06f);
            }
        return t;
    }

    /// <summary>One 8 m stretch of a two-lane road: edge lines and a dashed centre line on asphalt; the road runs along V.</summary>
    public static TexturePixels RoadMarkings()
    {
        TexturePixels t = Asphalt(256, 23);
        for (int y = 0; y < 256; y++)
        {
            float wear = 0.82f + 0.18f * TileNoise.Fractal(0, y, 256, 16, 2, 5);
            Paint(t, 10, 16, y, wear);
            Paint(t, 240, 246, y, wear);
            if (y < 128)
                Paint(t, 125, 131, y, wear);
        }
        return t;
    }

    /// <summary>Short grass in several greens.</summary>
    public static TexturePixels Grass()
    {
        var t = new TexturePixels(128, 128);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                float n = TileNoise.Fractal(x, y, 128, 4, 4, 51);
                float blade = TileNoise.Hash(x, y, 52);
                float v = 0.8f + 0.4f * n + (blade > 0.9f ? 0.15f : blade < 0.08f ? -0.18f : 0f);
                t.Set(x, y, 0.27f * v, 0.50f * v, 0.19f * v);
            }
        return t;
    }

    /// <summary>Four square paving slabs with grout lines.</summary>
    public static TexturePixels Sidewalk()
    {
        var t = new TexturePixels(128, 128);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                bool grout = x % 64 < 2 || y % 64 < 2;
                float slab = 0.95f + 0.1f * TileNoise.Hash(x / 64, y / 64, 61);
                float n = 0.06f * (TileNoise.Fractal(x, y, 128, 8, 3, 62) - 0.5f);
                float v = grout ? 0.58f : 0.82f * slab + n;
                t.Set(x, y, v, v * 0.99f, v * 0.96f);
            }
        return t;
    }

    private static void Paint(TexturePixels t, int x0, int x1, int y, float wear)
    {
        for (int x = x0; x < x1; x++)
            t.Set(x, y, 0.88f * wear, 0.88f * wear, 0.84f * wear);
    }
}
