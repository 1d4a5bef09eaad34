using TexturePixels = FireRescue.Engine.Rendering.TexturePixels;

namespace FireRescue.Engine.Raylib;

/// <summary>
/// The smaller copies of a picture, each half the last (a 2 × 2 box average), down to one pixel, laid one after
/// another as raylib uploads them. Made on the CPU: software GL's own mipmap pass costs ten times as much, and
/// the town's textures are uploaded in the first frame a player sees.
/// </summary>
internal static class MipChain
{
    public static byte[] Build(TexturePixels pixels, out int levels)
    {
        int w = pixels.Width, h = pixels.Height;
        long total = 0;
        levels = 0;
        for (int lw = w, lh = h; ; lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2))
        {
            total += (long)lw * lh * 4;
            levels++;
            if (lw == 1 && lh == 1) break;
        }
        var data = new byte[total];
        pixels.Rgba.AsSpan().CopyTo(data);
        int src = 0, dst = w * h * 4;
        for (int level = 1; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                    int a = src + (y0 * w + x0) * 4, b = src + (y0 * w + x1) * 4, c = src + (y1 * w + x0) * 4, d = src + (y1 * w + x1) * 4;
                    int o = dst + (y * nw + x) * 4;
                    for (int k = 0; k < 4; k++)
                        data[o + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) >> 2);
                }
            }
            src = dst;
            dst += nw * nh * 4;
            w = nw;
            h = nh;
        }
        return data;
    }
}
