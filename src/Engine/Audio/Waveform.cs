namespace FireRescue.Engine.Audio;

/// <summary>The shape of a tone in <see cref="ToneBuilder"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,
}
