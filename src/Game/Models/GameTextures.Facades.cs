using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

public static partial class GameTextures
{
    /// <summary>Light brick wall with one framed window, one bay wide and one floor high; the part's colour gives the brick its hue.</summary>
    private static TexturePixels BrickFacade()
    {
        var t = new TexturePixels(256, 256);
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++)
            {
                int row = y / 8, shift = (row & 1) * 8;
                int bx = (x + shift) / 16;
                bool mortar = y % 8 == 7 || (x + shift) % 16 == 15;
                float tone = 0.82f + 0.22f * TileNoise.Hash(bx, row, 31) + 0.06f * (TileNoise.Hash(x, y, 32) - 0.5f);
                if (mortar)
                    t.Set(x, y, 1f, 1f, 1f);
                else
                    t.Set(x, y, 0.80f * tone, 0.78f * tone, 0.76f * tone);
            }
        // A sill course between storeys.
        t.Fill(0, 248, 256, 8, 0.95f, 0.94f, 0.92f);
        Window(t, 76, 52, 104, 148);
        return t;
    }

    /// <summary>Rendered wall with one framed window, one bay by one floor.</summary>
    private static TexturePixels PlasterFacade()
    {
        TexturePixels t = Plaster();
        t.Fill(0, 250, 256, 6, 0.86f, 0.86f, 0.85f);
        Window(t, 76, 52, 104, 148);
        return t;
    }

    /// <summary>Rendered wall without openings: a little grain, no pattern.</summary>
    private static TexturePixels Plaster()
    {
        var t = new TexturePixels(256, 256);
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++)
            {
                float n = 0.05f * (TileNoise.Fractal(x, y, 256, 8, 4, 71) - 0.5f) + 0.02f * (TileNoise.Hash(x, y, 72) - 0.5f);
                t.Set(x, y, 0.96f + n, 0.96f + n, 0.95f + n);
            }
        return t;
    }

    /// <summary>Ground-floor shop bay: sign band, large shop window, glass door and a stone plinth.</summary>
    private static TexturePixels ShopFrontPixels()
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

    /// <summary>Rows of overlapping roof tiles running across U, light grey for the roof's colour to tint.</summary>
    private static TexturePixels RoofPixels()
    {
        var t = new TexturePixels(128, 128);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                int row = y / 16, shift = (row & 1) * 8;
                int tile = (x + shift) / 16;
                float inRow = (y % 16) / 16f;
                // Each tile darkens towards its lower edge where the next row overlaps it.
                float v = 0.95f - 0.3f * inRow * inRow + 0.1f * (TileNoise.Hash(tile, row, 81) - 0.5f);
                if ((x + shift) % 16 == 0)
                    v *= 0.7f;
                t.Set(x, y, v, v, v);
            }
        return t;
    }

    private static void Window(TexturePixels t, int x, int y, int w, int h)
    {
        t.Fill(x - 6, y + h, w + 12, 8, 0.92f, 0.91f, 0.88f); // sill
        Glass(t, x, y, w, h, 0.22f);
        Frame(t, x, y, w, h, 6, 0.97f);
        t.Fill(x + w / 2 - 2, y, 4, h, 0.97f, 0.97f, 0.95f);
        t.Fill(x, y + h / 3 - 2, w, 4, 0.97f, 0.97f, 0.95f);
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
