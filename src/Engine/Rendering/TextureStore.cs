namespace FireRescue.Engine.Rendering;

/// <summary>
/// The named textures a game makes for its scenes (road surfaces, facades, a hose...), filled once when the game
/// installs itself; <see cref="MeshRenderer.TextureName"/>, model parts, line patterns and sprites refer to them
/// by name. The backend resolves a name to a <see cref="TextureHandle"/> once and uploads the pixels behind
/// it; the engine keeps no texture of any game.
/// </summary>
public sealed class TextureStore
{
    private readonly Dictionary<string, TextureHandle> _byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<TextureResource> _resources = new();

    /// <summary>Textures registered so far; handles run from 0 to <c>Count - 1</c>.</summary>
    public int Count => _resources.Count;

    /// <summary>Grows with every registration, so a backend can tell when names it could not find may now exist.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Registers a picture under a name (compared without case) and returns its handle. <paramref name="make"/> runs
    /// the first time something asks for the pixels, so a headless run never draws them. <paramref name="ribbonRepeat"/>
    /// is how many metres of a line one repeat of the picture covers when a line uses it as its pattern.
    /// </summary>
    public TextureHandle Add(string name, Func<TexturePixels> make, TextureSampling sampling = TextureSampling.Tiling, float ribbonRepeat = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(make);
        if (_byName.ContainsKey(name)) throw new ArgumentException($"a texture named '{name}' is already registered", nameof(name));
        if (!(ribbonRepeat > 0)) throw new ArgumentOutOfRangeException(nameof(ribbonRepeat), ribbonRepeat, "a repeat is longer than 0 m");
        var handle = new TextureHandle(_resources.Count);
        _resources.Add(new TextureResource(name, make, sampling, ribbonRepeat));
        _byName[name] = handle;
        Version++;
        return handle;
    }

    /// <summary>Makes every picture not made yet, several at once on worker threads, and returns when all are there.</summary>
    public void MakeAll()
    {
        var pending = _resources.Where(r => !r.IsMade).ToArray();
        if (pending.Length > 0) Parallel.ForEach(pending, r => _ = r.Pixels);
    }

    /// <summary>The handle of a name, if one is registered.</summary>
    public bool TryFind(string name, out TextureHandle handle) => _byName.TryGetValue(name, out handle);

    /// <summary>What a handle stands for.</summary>
    public TextureResource this[TextureHandle handle] => _resources[handle.Id];

    /// <summary>Every registered name, in registration order.</summary>
    public IEnumerable<string> Names => _resources.Select(r => r.Name);
}
