namespace FireRescue.Engine.Rendering;

/// <summary>One named picture of a <see cref="TextureStore"/>; its pixels are made on first use and kept.</summary>
public sealed class TextureResource
{
    private readonly Func<TexturePixels> _make;
    private readonly Lock _gate = new();
    private TexturePixels? _pixels;

    public TextureResource(string name, Func<TexturePixels> make, TextureSampling sampling, float ribbonRepeat)
    {
        Name = name;
        _make = make;
        Sampling = sampling;
        RibbonRepeat = ribbonRepeat;
    }

    public string Name { get; }
    public TextureSampling Sampling { get; }

    /// <summary>Metres of a line covered by one repeat when a line draws with this picture.</summary>
    public float RibbonRepeat { get; }

    /// <summary>True once the pixels have been made.</summary>
    public bool IsMade => Volatile.Read(ref _pixels) != null;

    // Made once even when a worker preparing the first frame and the game thread ask together.
    public TexturePixels Pixels => Volatile.Read(ref _pixels) ?? Make();

    private TexturePixels Make()
    {
        lock (_gate)
            return _pixels ??= _make();
    }
}
