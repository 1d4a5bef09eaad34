/*
 * Start looks up the audio source and vehicle once; Update then overwrites the source's pitch and
 * volume from them.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;

namespace FireRescue.Game.Platform;

/// <summary>Raises the engine hum's pitch with the vehicle's speed, and its loudness with speed and throttle.</summary>
public sealed class EngineSound : Component
{
    private AudioSource? _source;
    private VehicleController? _vehicle;

    protected override void Start()
    {
        _source = GetComponent<AudioSource>();
        _vehicle = GetComponentInParent<VehicleController>();
    }

    protected override void Update()
    {
        if (_source == null || _vehicle == null) return;
        // Reversing counts like driving forward; the floor of 1 avoids dividing by a zero top
        // speed.
        float k = Math.Clamp(MathF.Abs(_vehicle.Speed) / MathF.Max(1f, _vehicle.TopSpeed), 0f, 1f);
        float load = MathF.Abs(_vehicle.Throttle);
        // Standing with no throttle gives pitch 0.7 and volume 0.25; top speed with throttle 1
        // gives 1.68 and 0.5.
        _source.Pitch = 0.7f + 0.9f * k + 0.08f * load;
        _source.Volume = 0.25f + 0.15f * k + 0.1f * load;
    }
}
