using TexturePixels = FireRescue.Engine.Rendering.TexturePixels;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace FireRescue.Engine.Raylib;

/// <summary>GPU textures by small integer id; the <see cref="BuiltinTexture"/> values come first.</summary>
public sealed unsafe class TextureLibrary : IDisposable
{
    private readonly List<Texture2D> _textures = new();
    private readonly List<bool> _owned = new();
    private readonly Stack<int> _free = new();
    private bool _disposed;

    /// <summary>Uploads every built-in texture. Needs an open window.</summary>
    public TextureLibrary()
    {
        // The pictures are made in parallel (pure code, a good part of opening the window) and uploaded in order.
        BuiltinTexture[] builtins = Enum.GetValues<BuiltinTexture>();
        var pixels = new TexturePixels[builtins.Length];
        Parallel.For(0, builtins.Length, i => pixels[i] = ProceduralTextures.Build(builtins[i]));
        for (int i = 0; i < builtins.Length; i++)
        {
            BuiltinTexture b = builtins[i];
            // Only the plain white tiles; the rest are sprites and ribbons, drawn near their own size.
            Add(pixels[i], mipmaps: b == BuiltinTexture.White);
        }
    }

    /// <summary>Number of ids given out, freed ones included.</summary>
    public int Count => _textures.Count;

    /// <summary>The texture of an id; unknown ids give the white texture.</summary>
    public Texture2D this[int id] => (uint)id < (uint)_textures.Count ? _textures[id] : _textures[0];

    /// <summary>The texture of a built-in id.</summary>
    public Texture2D this[BuiltinTexture id] => _textures[(int)id];

    /// <summary>Uploads pixels made in code and returns their id. Mipmaps keep distant tiling textures from shimmering.</summary>
    public int Add(TexturePixels pixels, bool mipmaps = true) => Add(Upload(pixels, mipmaps), owned: true);

    /// <summary>Swaps the picture behind an id for new pixels (a texture made in code that changed).</summary>
    public void Replace(int id, TexturePixels pixels, bool mipmaps = true, bool smooth = true)
    {
        if ((uint)id >= (uint)_textures.Count)
            throw new ArgumentOutOfRangeException(nameof(id));
        if (_owned[id])
            RL.UnloadTexture(_textures[id]);
        Texture2D tex = Upload(pixels, mipmaps);
        if (!smooth)
            RL.SetTextureFilter(tex, TextureFilter.Point);
        _textures[id] = tex;
        _owned[id] = true;
    }

    /// <summary>Adds a texture loaded elsewhere; it is unloaded with the library only when <paramref name="owned"/>.</summary>
    public int Add(Texture2D texture, bool owned)
    {
        if (_free.TryPop(out int id))
        {
            _textures[id] = texture;
            _owned[id] = owned;
            return id;
        }
        _textures.Add(texture);
        _owned.Add(owned);
        return _textures.Count - 1;
    }

    /// <summary>Unloads the texture of an id added with <see cref="Add(TexturePixels, bool)"/>; the id reads white until given out again.</summary>
    public void Remove(int id)
    {
        if (id < BuiltinCount || id >= _textures.Count)
            throw new ArgumentOutOfRangeException(nameof(id));
        if (_owned[id])
            RL.UnloadTexture(_textures[id]);
        _textures[id] = _textures[(int)BuiltinTexture.White];
        _owned[id] = false;
        _free.Push(id);
    }

    private static readonly int BuiltinCount = Enum.GetValues<BuiltinTexture>().Length;

    /// <summary>Uploads RGBA pixels as a repeating texture.</summary>
    public static Texture2D Upload(TexturePixels pixels, bool mipmaps)
    {
        bool withMips = mipmaps && pixels.Width > 4;
        int levels = 1;
        byte[] data = withMips ? MipChain.Build(pixels, out levels) : pixels.Rgba;
        Texture2D tex;
        fixed (byte* p = data)
        {
            var image = new Image
            {
                Data = p,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = RL.LoadTextureFromImage(image);
        }
        // With mip levels, bilinear within the nearest level: on software GL a trilinear lookup costs two, and
        // the textures made in code look the same either way.
        RL.SetTextureFilter(tex, TextureFilter.Bilinear);
        RL.SetTextureWrap(tex, TextureWrap.Repeat);
        return tex;
    }

    /// <summary>Unloads the textures this library owns.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        for (int i = 0; i < _textures.Count; i++)
        {
            if (_owned[i])
                RL.UnloadTexture(_textures[i]);
        }
        _textures.Clear();
    }
}
