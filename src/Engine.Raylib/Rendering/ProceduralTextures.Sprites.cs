using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.Raylib;

public static partial class ProceduralTextures
{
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

    /// <summary>A cloudy puff for smoke and foam: a soft disc broken up by noise.</summary>
    public static TexturePixels SmokePuff()
    {
        const int size = 64;
        TexturePixels t = RadialFalloff(size, 1.2f, 1f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var (r, g, b, a) = t.Get(x, y);
                float n = 0.55f + 0.6f * TileNoise.Fractal(x, y, size, 4, 3, 91);
                float shade = 0.85f + 0.15f * TileNoise.Fractal(x, y, size, 4, 2, 92);
                t.Set(x, y, r / 255f * shade, g / 255f * shade, b / 255f * shade, MathF.Min(1f, a / 255f * n));
            }
        return t;
    }

    /// <summary>Two pictures of the same height joined left to right.</summary>
    public static TexturePixels SideBySide(TexturePixels left, TexturePixels right)
    {
        var t = new TexturePixels(left.Width + right.Width, left.Height);
        for (int y = 0; y < t.Height; y++)
        {
            Array.Copy(left.Rgba, y * left.Width * 4, t.Rgba, y * t.Width * 4, left.Width * 4);
            Array.Copy(right.Rgba, y * right.Width * 4, t.Rgba, (y * t.Width + left.Width) * 4, right.Width * 4);
        }
        return t;
    }

    /// <summary>Dashes along V: the first half of each repeat painted, the rest clear.</summary>
    public static TexturePixels Dashed()
    {
        var t = new TexturePixels(16, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 16; x++)
            {
                float edge = MathF.Min(MathF.Min(y, 31 - y), MathF.Min(x, 15 - x));
                float a = y < 32 ? Math.Clamp(edge / 1.5f, 0f, 1f) : 0f;
                t.Set(x, y, 1, 1, 1, a);
            }
        return t;
    }

    /// <summary>Chevrons pointing along +V (the way the line runs) on a faint band.</summary>
    public static TexturePixels Arrows()
    {
        const int w = 64, h = 64;
        var t = new TexturePixels(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float across = MathF.Abs((x + 0.5f) / w * 2f - 1f);
                // A V whose tip is at the largest V: distance to the chevron's arms.
                float along = (y + 0.5f) / h;
                float arm = along + across * 0.45f;
                float d = MathF.Abs(arm - 0.6f);
                float a = Math.Clamp((0.13f - d) * 40f, 0f, 1f);
                t.Set(x, y, 1, 1, 1, MathF.Max(a, 0.25f));
            }
        return t;
    }
}
