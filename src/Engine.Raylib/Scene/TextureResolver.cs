using System.Runtime.InteropServices;
using FireRescue.Engine.Rendering;
using EngineColor = FireRescue.Engine.Rendering.Color;
using EngineTexture = FireRescue.Engine.Rendering.Texture2D;

namespace FireRescue.Engine.Raylib;

/// <summary>
/// Turns the engine's texture references into texture ids: a picture made in code, a name the game registered in
/// its runtime's <see cref="TextureStore"/>, or one of the backend's own <see cref="BuiltinTexture"/> names.
/// </summary>
/// <remarks>
/// Pictures are uploaded on first use; pictures made in code again whenever their version changes. A name is
/// looked up once and remembered, so a frame costs one lookup a part.
/// </remarks>
public sealed class TextureResolver
{
    private static readonly Dictionary<string, BuiltinTexture> Builtins = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = BuiltinTexture.White,
        ["shadow"] = BuiltinTexture.BlobShadow,
        ["particle"] = BuiltinTexture.Particle,
        ["smoke"] = BuiltinTexture.Smoke,
        ["dashed"] = BuiltinTexture.Dashed,
        ["arrows"] = BuiltinTexture.Arrows,
    };

    private readonly TextureLibrary _library;
    private readonly Dictionary<EngineTexture, (int Id, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Resolved> _names = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<TextureResource, int> _storeUploads = new(ReferenceEqualityComparer.Instance);
    private readonly Action<string> _log;
    private TextureStore? _store;
    private int _storeVersion = -1;

    /// <summary>Resolves into <paramref name="library"/>; unknown names are reported once each through <paramref name="log"/>.</summary>
    public TextureResolver(TextureLibrary library, Action<string>? log = null)
    {
        _library = library;
        _log = log ?? Console.WriteLine;
    }

    /// <summary>The library the ids point into.</summary>
    public TextureLibrary Library => _library;

    /// <summary>
    /// The store names are looked up in: the drawn runtime's. Setting another store, or registering more in it,
    /// forgets the names remembered so far (their uploads stay).
    /// </summary>
    public void Use(TextureStore store)
    {
        if (ReferenceEquals(store, _store) && store.Version == _storeVersion)
            return;
        _store = store;
        _storeVersion = store.Version;
        _names.Clear();
        // The scene's first frame needs most of them: made side by side rather than one after another as met.
        store.MakeAll();
    }

    /// <summary>The built-in texture of a name, if there is one.</summary>
    public static bool TryBuiltin(string name, out BuiltinTexture texture) => Builtins.TryGetValue(name, out texture);

    /// <summary>The id to draw with: a picture made in code wins over a name; neither gives plain white.</summary>
    public int Resolve(string? name, EngineTexture? texture)
    {
        if (texture != null)
            return Upload(texture);
        if (string.IsNullOrEmpty(name))
            return (int)BuiltinTexture.White;
        return Lookup(name).Id;
    }

    /// <summary>The id of a line pattern and the metres one repeat covers (<paramref name="width"/> scales the built-in ones).</summary>
    public (int Id, float Repeat) ResolvePattern(string? name, float width)
    {
        if (string.IsNullOrEmpty(name))
            return ((int)BuiltinTexture.White, 1f);
        Resolved r = Lookup(name);
        // Dashes and arrows keep their shape whatever the width: one repeat is a few widths long.
        return r.Builtin switch
        {
            BuiltinTexture.Dashed => (r.Id, width * 4f),
            BuiltinTexture.Arrows => (r.Id, width * 1.5f),
            _ => (r.Id, r.Repeat),
        };
    }

    /// <summary>The id of a sprite name the store or the backend knows, or false.</summary>
    public bool TryResolveSprite(string name, out int id)
    {
        Resolved r = Lookup(name);
        id = r.Id;
        return r.Known;
    }

    private Resolved Lookup(string name)
    {
        if (_names.TryGetValue(name, out Resolved known))
            return known;
        Resolved r;
        if (_store != null && _store.TryFind(name, out TextureHandle handle))
        {
            TextureResource res = _store[handle];
            if (!_storeUploads.TryGetValue(res, out int id))
                _storeUploads[res] = id = _library.Add(res.Pixels, mipmaps: res.Sampling == TextureSampling.Tiling);
            r = new Resolved(id, res.RibbonRepeat, null, true);
        }
        else if (Builtins.TryGetValue(name, out BuiltinTexture b))
        {
            r = new Resolved((int)b, 1f, b, true);
        }
        else
        {
            _log($"renderer: no texture named '{name}'; drawing the part plain");
            r = new Resolved((int)BuiltinTexture.White, 1f, null, false);
        }
        _names[name] = r;
        return r;
    }

    /// <summary>The id of a picture made in code, uploading it when it is new or changed.</summary>
    public int Upload(EngineTexture texture)
    {
        if (_uploaded.TryGetValue(texture, out var known) && known.Version == texture.Version)
            return known.Id;
        TexturePixels pixels = ToPixels(texture);
        bool mip = (texture.Width & (texture.Width - 1)) == 0 && (texture.Height & (texture.Height - 1)) == 0 && texture.Smooth;
        int id;
        if (_uploaded.TryGetValue(texture, out known))
        {
            id = known.Id;
            _library.Replace(id, pixels, mip, texture.Smooth);
        }
        else
        {
            id = _library.Add(pixels, mip);
            if (!texture.Smooth)
                _library.Replace(id, pixels, false, smooth: false);
        }
        _uploaded[texture] = (id, texture.Version);
        return id;
    }

    /// <summary>Frees every picture made in code that was uploaded (a scene was left); the next use uploads it again.</summary>
    public void ReleaseUploaded()
    {
        foreach ((int id, _) in _uploaded.Values)
            _library.Remove(id);
        _uploaded.Clear();
    }

    /// <summary>Number of pictures made in code now on the GPU.</summary>
    public int UploadedCount => _uploaded.Count;

    // The engine keeps RGBA bytes in the same order we upload, so the pixels copy across as they are.
    private static TexturePixels ToPixels(EngineTexture texture)
    {
        var pixels = new TexturePixels(texture.Width, texture.Height);
        MemoryMarshal.AsBytes(texture.Pixels.AsSpan()).CopyTo(pixels.Rgba);
        return pixels;
    }

    private readonly record struct Resolved(int Id, float Repeat, BuiltinTexture? Builtin, bool Known);

    /// <summary>A raylib colour from an engine colour.</summary>
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R, c.G, c.B, c.A);
}
