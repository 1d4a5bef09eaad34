using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Input;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Platform;

/// <summary>
/// The vehicle's horn: sounds while the horn key (B unless the player chose another) or the gamepad's Y is held,
/// or while <see cref="Pressed"/> is set by code.
/// </summary>
public sealed class VehicleHorn : Component
{
    public AudioSource? Source;
    /// <summary>Held by code (an on-screen button, a test).</summary>
    public bool Pressed;

    private static AudioClip? _clip;

    /// <summary>Two slightly sour square tones, like a car horn, made once when first sounded.</summary>
    public static AudioClip Clip => _clip ??= AudioClip.Deferred("horn", () => new ToneBuilder(0.5f)
        .Tone(0, 0.5f, 392f, 392f, 0.5f, Waveform.Square, 0f, 0f)
        .Tone(0, 0.5f, 494f, 494f, 0.4f, Waveform.Square, 0f, 0f)
        .Normalize(0.6f)
        .Build("horn"));

    /// <summary>True while the horn sounds.</summary>
    public bool Sounding { get; private set; }

    protected override void Update()
    {
        var input = Runtime.Input;
        bool held = Pressed || input.GetKey(Runtime.KeyBindings.Of(GameAction.Horn)) || input.GetButton(GamepadButton.Y);
        if (held == Sounding) return;
        Sounding = held;
        if (Source == null) return;
        if (held) Source.Play();
        else Source.Stop();
    }

    protected override void OnDisable()
    {
        Sounding = false;
        Source?.Stop();
    }
}
