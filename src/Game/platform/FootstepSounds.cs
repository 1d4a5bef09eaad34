using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Game.Models;

namespace FireRescue.Game.Platform;

/// <summary>
/// Footsteps of a walking character: one step sound per stride on the character's own audio source, quicker
/// when running, none while standing. The source's volume and mute follow the sound settings and the pause.
/// </summary>
public sealed class FootstepSounds : Component
{
    /// <summary>Seconds between steps at a walk and at a run.</summary>
    public float WalkStride = 0.5f, RunStride = 0.32f;
    /// <summary>Share of the source's volume a step is played at.</summary>
    public float Loudness = 0.55f;

    private ThirdPersonController? _controller;
    private AudioSource? _source;
    private float _untilStep;

    /// <summary>Steps played so far (for tools and tests).</summary>
    public int Steps { get; private set; }

    protected override void Start()
    {
        _controller = GetComponent<ThirdPersonController>();
        _source = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (_controller == null || _source == null) return;
        float speed = _controller.Speed01;
        if (speed < 0.12f)
        {
            // The first stride from standing sounds at once.
            _untilStep = 0f;
            return;
        }
        _untilStep -= Time.DeltaTime;
        if (_untilStep > 0f) return;
        _untilStep = WalkStride + (RunStride - WalkStride) * MathF.Min(1f, speed);
        _source.PlayOneShot(Sounds.Step, Loudness);
        Steps++;
    }
}
