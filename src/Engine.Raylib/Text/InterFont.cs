using System.Numerics;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>Inter text at any pixel size, crisp at every window size.</summary>
/// <remarks>
/// One glyph atlas per (weight, whole pixel size), made on first use: text drawn at its atlas's own size lands
/// on whole pixels and needs no scaling, which is what keeps small UI text sharp at 720p and 1080p alike.
/// Needs an open window. Falls back to raylib's built-in font when the TTF cannot be read or loaded.
/// </remarks>
public sealed class InterFont : IDisposable
{
    /// <summary>Largest atlas made; bigger text scales this one up with bilinear filtering.</summary>
    public const int MaxAtlasSize = 160;

    private readonly byte[]?[] _ttf = new byte[]?[3];
    private readonly Dictionary<int, Font> _atlases = new();
    private readonly int[] _codepoints = BuildCodepoints();
    private bool _disposed;

    /// <summary>False when the built-in raylib font is used instead of Inter.</summary>
    public bool IsInter { get; }

    /// <summary>Why Inter is not in use; empty when it is.</summary>
    public string Problem { get; } = "";

    /// <summary>Reads the TTF bytes; atlases are made lazily. Call after the window is open.</summary>
    public InterFont()
    {
        foreach (FontWeight w in Enum.GetValues<FontWeight>())
        {
            _ttf[(int)w] = InterFontFiles.TryRead(w, out string problem);
            if (_ttf[(int)w] == null && Problem.Length == 0)
                Problem = problem;
        }
        IsInter = _ttf[(int)FontWeight.Regular] != null;
        if (!IsInter)
            Console.Error.WriteLine($"Inter font unavailable ({Problem}); using the built-in font");
    }

    /// <summary>Makes the atlases for the given sizes now, so the first frame that shows them does not stall.</summary>
    public void Preload(FontWeight weight, params int[] pixelSizes)
    {
        foreach (int size in pixelSizes)
            Atlas(weight, size);
    }

    /// <summary>The atlas font used for a size, with the size it should be drawn at.</summary>
    public Font Atlas(FontWeight weight, float pixelSize)
    {
        int px = Math.Clamp((int)MathF.Round(pixelSize), 6, MaxAtlasSize);
        if (!IsInter)
            return RL.GetFontDefault();
        byte[]? ttf = _ttf[(int)weight] ?? _ttf[(int)FontWeight.Regular];
        int key = ((int)weight << 16) | px;
        if (_atlases.TryGetValue(key, out Font font))
            return font;
        // stb_truetype warns about tall glyphs such as '|' at every size; nothing is wrong with them.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        font = RL.LoadFontFromMemory(".ttf", ttf!, px, _codepoints, _codepoints.Length);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsFontValid(font) || font.Texture.Id == 0)
        {
            font = RL.GetFontDefault();
        }
        else
        {
            // Glyphs are drawn at their own size, so bilinear only matters for sizes above the largest atlas.
            RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        _atlases[key] = font;
        return font;
    }

    /// <summary>Size of a line of text in pixels.</summary>
    public unsafe Vector2 Measure(ReadOnlySpan<char> text, float pixelSize, FontWeight weight = FontWeight.Regular)
    {
        Font font = Atlas(weight, pixelSize);
        Span<byte> utf8 = Utf8(text, stackalloc byte[StackLimit(text)]);
        fixed (byte* p = utf8)
            return RL.MeasureTextEx(font, (sbyte*)p, pixelSize, Spacing(font, pixelSize));
    }

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/> (screen pixels).</summary>
    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 position, float pixelSize, Color color, FontWeight weight = FontWeight.Regular)
    {
        Font font = Atlas(weight, pixelSize);
        Span<byte> utf8 = Utf8(text, stackalloc byte[StackLimit(text)]);
        // Whole-pixel origins keep glyph edges on pixel boundaries.
        var at = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        fixed (byte* p = utf8)
            RL.DrawTextEx(font, (sbyte*)p, at, pixelSize, Spacing(font, pixelSize), color);
    }

    /// <summary>Unloads every atlas made so far.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        uint defaultTexture = RL.GetFontDefault().Texture.Id;
        foreach (Font f in _atlases.Values)
        {
            if (f.Texture.Id != defaultTexture)
                RL.UnloadFont(f);
        }
        _atlases.Clear();
    }

    // The built-in font wants a gap between glyphs; Inter has it in its advances.
    private static float Spacing(Font font, float pixelSize) =>
        font.Texture.Id == RL.GetFontDefault().Texture.Id ? pixelSize / 10f : 0f;

    private static int StackLimit(ReadOnlySpan<char> text) => Math.Min(text.Length * 3 + 1, 2048);

    private static Span<byte> Utf8(ReadOnlySpan<char> text, Span<byte> buffer)
    {
        int max = buffer.Length - 1;
        int written;
        while (!Encoding.UTF8.TryGetBytes(text, buffer[..max], out written))
            text = text[..(text.Length / 2)]; // absurdly long lines get cut rather than allocating
        buffer[written] = 0;
        return buffer[..(written + 1)];
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++)
            list.Add(c);
        for (int c = 160; c <= 255; c++)
            list.Add(c);
        // Punctuation the UI texts use: dashes, quotes, bullet, ellipsis, euro, multiplication, arrows.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193]);
        return list.ToArray();
    }
}
