using System.Runtime.InteropServices;
using EngineColor = FireRescue.Engine.Rendering.Color;
using EngineTexture = FireRescue.Engine.Rendering.Texture2D;

namespace FireRescue.Engine.Raylib;

/// <summary>Turns the engine's texture references (a built-in name or a picture made in code) into texture ids.</summary>
/// <remarks>Pictures made in code are uploaded on first use and again whenever their version changes.</remarks>
public sealed class TextureResolver
{
    private static readonly Dictionary<string, BuiltinTexture> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["asphalt"] = BuiltinTexture.Asphalt,
        ["roadmark"] = BuiltinTexture.RoadMarkings,
        ["brick"] = BuiltinTexture.BrickFacade,
        ["windows"] = BuiltinTexture.PlasterFacade,
        ["plain"] = BuiltinTexture.Plaster,
        ["shopfront"] = BuiltinTexture.ShopFront,
        ["roof"] = BuiltinTexture.Roof,
        ["grass"] = BuiltinTexture.Grass,
        ["sidewalk"] = BuiltinTexture.Sidewalk,
        ["shadow"] = BuiltinTexture.BlobShadow,
        ["particle"] = BuiltinTexture.Particle,
        ["smoke"] = BuiltinTexture.Smoke,
        ["hose"] = BuiltinTexture.Hose,
        ["dashed"] = BuiltinTexture.Dashed,
        ["arrows"] = BuiltinTexture.Arrows,
    };

    private readonly TextureLibrary _library;
    private readonly Dictionary<EngineTexture, (int Id, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);
    private readonly Action<string> _log;

    /// <summary>Resolves into <paramref name="library"/>; unknown names are reported once each through <paramref name="log"/>.</summary>
    public TextureResolver(TextureLibrary library, Action<string>? log = null)
    {
        _library = library;
        _log = log ?? Console.WriteLine;
    }

    /// <summary>The library the ids point into.</summary>
    public TextureLibrary Library => _library;

    /// <summary>The built-in texture of a name, if there is one.</summary>
    public static bool TryBuiltin(string name, out BuiltinTexture texture) => Names.TryGetValue(name, out texture);

    /// <summary>The id to draw with: a picture made in code wins over a name; neither gives plain white.</summary>
    public int Resolve(string? name, EngineTexture? texture)
    {
        if (texture != null)
            return Upload(texture);
        if (string.IsNullOrEmpty(name))
            return (int)BuiltinTexture.White;
        if (Names.TryGetValue(name, out BuiltinTexture b))
            return (int)b;
        if (_unknown.Add(name))
            _log($"renderer: no texture named '{name}'; drawing the part plain");
        return (int)BuiltinTexture.White;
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

    /// <summary>A raylib colour from an engine colour.</summary>
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R, c.G, c.B, c.A);
}
