namespace FireRescue.Engine.Raylib;

/// <summary>The textures the game makes in code. Deterministic: the same call always gives the same pixels.</summary>
/// <remarks>Every picture tiles seamlessly. Facades and shop fronts are one bay (about 3 m × 3 m) of one floor.</remarks>
public static class ProceduralTextures
{
    /// <summary>Builds the pixels of a built-in texture.</summary>
    public static TexturePixels Build(BuiltinTexture texture) => texture switch
    {
        BuiltinTexture.White => Solid(1, 1, 1),
        BuiltinTexture.Asphalt => Asphalt(256, 11),
        BuiltinTexture.RoadMarkings => RoadMarkings(),
        BuiltinTexture.BrickFacade => BrickFacade(),
        BuiltinTexture.ShopFront => ShopFront(),
        BuiltinTexture.Grass => Grass(),
        BuiltinTexture.Sidewalk => Sidewalk(),
        BuiltinTexture.BlobShadow => RadialFalloff(64, 1.3f, 1f),
        BuiltinTexture.Particle => RadialFalloff(64, 1.6f, 1f),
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

    /// <summary>Red brick wall with one framed window, one bay wide and one floor high.</summary>
    public static TexturePixels BrickFacade()
    {
        var t = new TexturePixels(256, 256);
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++)
            {
                int row = y / 8, shift = (row & 1) * 8;
                int bx = (x + shift) / 16;
                bool mortar = y % 8 == 7 || (x + shift) % 16 == 15;
                float tone = 0.85f + 0.3f * TileNoise.Hash(bx, row, 31) + 0.08f * (TileNoise.Hash(x, y, 32) - 0.5f);
                if (mortar)
                    t.Set(x, y, 0.70f, 0.67f, 0.62f);
                else
                    t.Set(x, y, 0.56f * tone, 0.27f * tone, 0.20f * tone);
            }
        // Floor line between storeys.
        t.Fill(0, 248, 256, 8, 0.62f, 0.60f, 0.56f);
        Window(t, 76, 52, 104, 148);
        return t;
    }

    /// <summary>Ground-floor shop bay: sign band, large shop window, glass door and a stone plinth.</summary>
    public static TexturePixels ShopFront()
    {
        var t = new TexturePixels(256, 256);
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++)
            {
                float n = 0.05f * (TileNoise.Fractal(x, y, 256, 16, 2, 41) - 0.5f);
                t.Set(x, y, 0.82f + n, 0.78f + n, 0.70f + n);
            }
        // Striped awning over the window.
        for (int y = 18; y < 58; y++)
            for (int x = 0; x < 256; x++)
            {
                bool stripe = (x / 32 & 1) == 0;
                float shade = y > 50 ? 0.8f : 1f;
                if (stripe)
                    t.Set(x, y, 0.78f * shade, 0.16f * shade, 0.14f * shade);
                else
                    t.Set(x, y, 0.95f * shade, 0.93f * shade, 0.88f * shade);
            }
        Glass(t, 14, 72, 150, 156, 0.18f);
        Frame(t, 14, 72, 150, 156, 6, 0.16f);
        Glass(t, 184, 72, 58, 164, 0.10f);
        Frame(t, 184, 72, 58, 164, 6, 0.16f);
        t.Fill(190, 150, 6, 14, 0.85f, 0.80f, 0.50f);
        t.Fill(0, 236, 256, 20, 0.48f, 0.47f, 0.45f);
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
                float v = grout ? 0.46f : 0.66f * slab + n;
                t.Set(x, y, v, v * 0.99f, v * 0.96f);
            }
        return t;
    }

    /// <summary>White disc whose alpha falls smoothly to 0 at the rim; <paramref name="power"/> sets how soft.</summary>
    public static TexturePixels RadialFalloff(int size, float power, float peak)
    {
        var t = new TexturePixels(size, size);
        float half = size / 2f, reach = half - 1.5f; // fully clear a pixel short of the border, so no square edge shows
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / reach, dy = (y + 0.5f - half) / reach;
                float r2 = MathF.Min(dx * dx + dy * dy, 1f);
                t.Set(x, y, 1, 1, 1, peak * MathF.Pow(1f - r2, power));
            }
        return t;
    }

    private static void Paint(TexturePixels t, int x0, int x1, int y, float wear)
    {
        for (int x = x0; x < x1; x++)
            t.Set(x, y, 0.88f * wear, 0.88f * wear, 0.84f * wear);
    }

    private static void Window(TexturePixels t, int x, int y, int w, int h)
    {
        t.Fill(x - 6, y + h, w + 12, 8, 0.80f, 0.78f, 0.72f); // sill
        Glass(t, x, y, w, h, 0.22f);
        Frame(t, x, y, w, h, 6, 0.92f);
        t.Fill(x + w / 2 - 2, y, 4, h, 0.92f, 0.92f, 0.90f);
        t.Fill(x, y + h / 3 - 2, w, 4, 0.92f, 0.92f, 0.90f);
    }

    private static void Frame(TexturePixels t, int x, int y, int w, int h, int thick, float v)
    {
        t.Fill(x, y, w, thick, v, v, v * 0.97f);
        t.Fill(x, y + h - thick, w, thick, v, v, v * 0.97f);
        t.Fill(x, y, thick, h, v, v, v * 0.97f);
        t.Fill(x + w - thick, y, thick, h, v, v, v * 0.97f);
    }

    // Dark glass with a soft diagonal reflection, lighter towards the top where it catches the sky.
    private static void Glass(TexturePixels t, int x, int y, int w, int h, float darkness)
    {
        for (int yy = 0; yy < h; yy++)
            for (int xx = 0; xx < w; xx++)
            {
                float sky = 1f - yy / (float)h;
                float streak = MathF.Abs(((xx + yy * 0.6f) % 90f) - 30f) < 10f ? 0.12f : 0f;
                float v = darkness + 0.25f * sky + streak;
                t.Set(x + xx, y + yy, v * 0.85f, v * 1.0f, v * 1.2f);
            }
    }
}
