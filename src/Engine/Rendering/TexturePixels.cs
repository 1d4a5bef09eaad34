namespace FireRescue.Engine.Rendering;

/// <summary>An RGBA8 picture in managed memory, drawn by code and uploaded later.</summary>
public sealed class TexturePixels
{
    /// <summary>Creates a transparent black picture.</summary>
    public TexturePixels(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels; row 0 is the top.</summary>
    public int Height { get; }

    /// <summary>Pixels row by row, four bytes each.</summary>
    public byte[] Rgba { get; }

    /// <summary>Sets a pixel; coordinates wrap, which keeps tiling patterns seamless.</summary>
    public void Set(int x, int y, float r, float g, float b, float a = 1f)
    {
        x = ((x % Width) + Width) % Width;
        y = ((y % Height) + Height) % Height;
        int i = (y * Width + x) * 4;
        Rgba[i] = ToByte(r);
        Rgba[i + 1] = ToByte(g);
        Rgba[i + 2] = ToByte(b);
        Rgba[i + 3] = ToByte(a);
    }

    /// <summary>Fills a rectangle (wrapping at the edges).</summary>
    public void Fill(int x, int y, int w, int h, float r, float g, float b, float a = 1f)
    {
        for (int yy = y; yy < y + h; yy++)
            for (int xx = x; xx < x + w; xx++)
                Set(xx, yy, r, g, b, a);
    }

    /// <summary>Red, green, blue and alpha of a pixel as 0–255.</summary>
    public (byte R, byte G, byte B, byte A) Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
