namespace FireRescue.Engine.Audio;

/// <summary>
/// The sample rate sounds made in code should have: the open sound device's own, so the mixer plays them as
/// they are, or 22,050 Hz until a device says otherwise (and always headless, so tests see fixed lengths).
/// </summary>
public static class SoundRate
{
    public const int Default = 22050;

    private static volatile int _preferred = Default;

    /// <summary>Samples a second for new sounds; set by the sound backend when it opens a device.</summary>
    public static int Preferred
    {
        get => _preferred;
        set => _preferred = value is >= 8000 and <= 192000 ? value : throw new ArgumentOutOfRangeException(nameof(value), "sample rate must be between 8,000 and 192,000 Hz");
    }
}
