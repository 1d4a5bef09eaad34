namespace FireRescue.Engine.Rendering;

/// <summary>
/// A picture made in code (icons, emoji, decals) as RGBA pixels, row 0 at the top. The backend uploads it on
/// first use and again whenever <see cref="Version"/> changes. A deferred picture is painted the first time its
/// pixels or version are read, so pictures a run never shows (every one, headless) cost nothing.
/// </summary>
public sealed class Texture2D
{
    private readonly Color[] _pixels;
    private readonly Lock _paintGate = new();
    private volatile Action<Texture2D>? _paint;
    private int _painter;
    private int _version;

    public Texture2D(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Name = name;
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
    }

    /// <summary>A picture that <paramref name="paint"/> fills when it is first looked at (once, on whichever thread asks first).</summary>
    public static Texture2D Deferred(string name, int width, int height, Action<Texture2D> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Texture2D(name, width, height) { _paint = paint };
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    public Color[] Pixels
    {
        get
        {
            if (_paint != null) EnsurePainted();
            return _pixels;
        }
    }

    public int Version
    {
        get
        {
            if (_paint != null) EnsurePainted();
            return _version;
        }
        private set => _version = value;
    }

    /// <summary>True once the pixels are there (always for a picture that is not deferred).</summary>
    public bool IsPainted => _paint == null;

    /// <summary>Paints a deferred picture on a worker thread, for one about to be shown.</summary>
    public void Prefetch()
    {
        if (_paint == null) return;
        ThreadPool.UnsafeQueueUserWorkItem(static t => t.EnsurePainted(), this, preferLocal: false);
    }

    private void EnsurePainted()
    {
        // The painter itself reads and writes the pixels while it paints.
        if (_painter == Environment.CurrentManagedThreadId) return;
        lock (_paintGate)
        {
            var paint = _paint;
            if (paint == null) return;
            _painter = Environment.CurrentManagedThreadId;
            try
            {
                paint(this);
            }
            finally
            {
                _painter = 0;
                _paint = null;
                _version++;
            }
        }
    }

    /// <summary>Smooth (bilinear) or pixel-art (nearest) sampling.</summary>
    public bool Smooth { get; set; } = true;

    public void MarkChanged() => Version++;

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void Fill(Color c)
    {
        Array.Fill(Pixels, c);
        Version++;
    }

    /// <summary>Alpha-blends a colour over a pixel.</summary>
    public void Blend(int x, int y, Color c, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = c.A / 255f * Math.Clamp(coverage, 0f, 1f);
        if (a <= 0) return;
        ref var d = ref Pixels[y * Width + x];
        float da = d.A / 255f;
        float oa = a + da * (1 - a);
        if (oa <= 0) return;
        byte Mix(byte s, byte dst) => (byte)Math.Clamp((s * a + dst * da * (1 - a)) / oa, 0, 255);
        d = new Color(Mix(c.R, d.R), Mix(c.G, d.G), Mix(c.B, d.B), (byte)Math.Clamp(oa * 255f, 0, 255));
    }

    public void FillRect(int x0, int y0, int w, int h, Color c)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
                Blend(x, y, c);
        Version++;
    }

    /// <summary>Anti-aliased filled circle.</summary>
    public void FillCircle(float cx, float cy, float r, Color c)
    {
        for (int y = (int)MathF.Floor(cy - r - 1); y <= (int)MathF.Ceiling(cy + r + 1); y++)
            for (int x = (int)MathF.Floor(cx - r - 1); x <= (int)MathF.Ceiling(cx + r + 1); x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                Blend(x, y, c, r - d + 0.5f);
            }
        Version++;
    }

    /// <summary>Anti-aliased ring.</summary>
    public void Ring(float cx, float cy, float r, float thickness, Color c)
    {
        for (int y = (int)MathF.Floor(cy - r - thickness); y <= (int)MathF.Ceiling(cy + r + thickness); y++)
            for (int x = (int)MathF.Floor(cx - r - thickness); x <= (int)MathF.Ceiling(cx + r + thickness); x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                Blend(x, y, c, thickness / 2f - MathF.Abs(d - r) + 0.5f);
            }
        Version++;
    }

    /// <summary>Anti-aliased thick line with round caps.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color c)
    {
        float minX = MathF.Min(x0, x1) - thickness, maxX = MathF.Max(x0, x1) + thickness;
        float minY = MathF.Min(y0, y1) - thickness, maxY = MathF.Max(y0, y1) + thickness;
        float dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        for (int y = (int)minY; y <= (int)maxY; y++)
            for (int x = (int)minX; x <= (int)maxX; x++)
            {
                float px = x + 0.5f - x0, py = y + 0.5f - y0;
                float t = len2 > 0 ? Math.Clamp((px * dx + py * dy) / len2, 0, 1) : 0;
                float ex = px - t * dx, ey = py - t * dy;
                float d = MathF.Sqrt(ex * ex + ey * ey);
                Blend(x, y, c, thickness / 2f - d + 0.5f);
            }
        Version++;
    }

    /// <summary>Filled polygon (even-odd), with coverage sampled 4x per pixel.</summary>
    public void FillPolygon(ReadOnlySpan<System.Numerics.Vector2> points, Color c)
    {
        if (points.Length < 3) return;
        float minY = float.MaxValue, maxY = float.MinValue, minX = float.MaxValue, maxX = float.MinValue;
        foreach (var p in points) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X); }
        for (int y = Math.Max(0, (int)minY); y <= Math.Min(Height - 1, (int)maxY); y++)
            for (int x = Math.Max(0, (int)minX); x <= Math.Min(Width - 1, (int)maxX); x++)
            {
                int inside = 0;
                for (int s = 0; s < 4; s++)
                {
                    float sx = x + 0.25f + 0.5f * (s & 1), sy = y + 0.25f + 0.5f * (s >> 1);
                    bool inPoly = false;
                    for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
                    {
                        var a = points[i]; var b = points[j];
                        if ((a.Y > sy) != (b.Y > sy) && sx < (b.X - a.X) * (sy - a.Y) / (b.Y - a.Y) + a.X) inPoly = !inPoly;
                    }
                    if (inPoly) inside++;
                }
                if (inside > 0) Blend(x, y, c, inside / 4f);
            }
        Version++;
    }
}
