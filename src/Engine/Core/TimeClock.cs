namespace FireRescue.Engine;

/// <summary>
/// The two clocks of a runtime: game time, scaled by <see cref="TimeScale"/> (0 stands waits, delayed calls,
/// physics and animation still), and real time. The host passes the measured frame time in; nothing here reads
/// a system clock, so tests step it by hand.
/// </summary>
public sealed class TimeClock
{
    private float _timeScale = 1f;

    /// <summary>Speed factor of game time; 0 pauses, 1 is normal.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Game seconds since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Game seconds of this frame; the fixed step while fixed updates and physics run.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Length of one fixed step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Game time at the current fixed step.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>A frame longer than this (a stall, a debugger) is cut short so physics does not spiral.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    public long FrameCount { get; private set; }

    internal float FrameDelta;
    internal double FixedAccumulator;
    internal bool InFixedStep;

    internal void BeginFrame(double realDelta)
    {
        float real = (float)Math.Clamp(realDelta, 0, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = real;
        UnscaledTime += real;
        FrameDelta = real * _timeScale;
        DeltaTime = FrameDelta;
        Time += FrameDelta;
        FixedAccumulator += FrameDelta;
    }
}
