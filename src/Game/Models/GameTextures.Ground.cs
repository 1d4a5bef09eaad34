/*
 * Computes the ground pictures pixel by pixel: plain road, marked road, grass and paving. Each
 * generator fills a new square buffer from pixel position and seeded TileNoise values, then
 * returns it. The marked road starts from the asphalt generator's buffer and overwrites stripes in
 * it through Paint, so the asphalt has to come first. Register passes the generators to the
 * texture store.
 */
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

public static partial class GameTextures
{
    /// <summary>Dark grey road surface with grain and light grit.</summary>
    private static TexturePixels AsphaltPixels(int size, int seed)
    {
        var t = new TexturePixels(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float n = TileNoise.Fractal(x, y, size, 8, 4, seed) - 0.5f;
                // The shifted seed keeps the grit from following the grain. Only hashes above
                // 0.965 add a bright speck.
                float grit = TileNoise.Hash(x, y, seed + 7) > 0.965f ? 0.07f : 0f;
                float v = 0.24f + n * 0.09f + grit;
                t.Set(x, y, v, v * 1.01f, v * 1.06f);
            }
        return t;
    }

    /// <summary>One 8 m stretch of a two-lane road: edge lines and a dashed centre line on asphalt; the road runs along V.</summary>
    private static TexturePixels RoadMarkingPixels()
    {
        TexturePixels t = AsphaltPixels(256, 23);
        for (int y = 0; y < 256; y++)
        {
            // Sampling at x = 0 gives one wear value per row, so all three lines fade together.
            float wear = 0.82f + 0.18f * TileNoise.Fractal(0, y, 256, 16, 2, 5);
            Paint(t, 10, 16, y, wear);
            Paint(t, 240, 246, y, wear);
            // At 256 rows per 8 m, 128 rows make a 4 m dash followed by a 4 m gap.
            if (y < 128)
                Paint(t, 125, 131, y, wear);
        }
        return t;
    }

    /// <summary>Short grass in several greens.</summary>
    private static TexturePixels GrassPixels()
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
    private static TexturePixels SidewalkPixels()
    {
        var t = new TexturePixels(128, 128);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                // Grout lies only on each slab's low edges; the joint after column 127 comes from
                // columns 0 and 1 of the next repeat.
                bool grout = x % 64 < 2 || y % 64 < 2;
                float slab = 0.95f + 0.1f * TileNoise.Hash(x / 64, y / 64, 61);
                float n = 0.06f * (TileNoise.Fractal(x, y, 128, 8, 3, 62) - 0.5f);
                float v = grout ? 0.58f : 0.82f * slab + n;
                t.Set(x, y, v, v * 0.99f, v * 0.96f);
            }
        return t;
    }

    /// <summary>
    /// Covers x0 up to but not including x1, so 10 to 16 is six pixels wide.
    /// </summary>
    private static void Paint(TexturePixels t, int x0, int x1, int y, float wear)
    {
        for (int x = x0; x < x1; x++)
            t.Set(x, y, 0.88f * wear, 0.88f * wear, 0.84f * wear);
    }
}
