using FireRescue.Engine.Scripting;

namespace FireRescue.Engine.Hosting;

/// <summary>What a run should do once the host is up: how long, which script, which screenshot.</summary>
public sealed class RunPlan
{
    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public long? Frames { get; init; }

    /// <summary>A parsed scripted session to play instead of free play.</summary>
    public Script? Script { get; init; }

    /// <summary>Where to write the run's input as a scripted session (window free play).</summary>
    public string? RecordPath { get; init; }

    /// <summary>Image written after the last frame of the run (window only).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Ends the run cleanly (Ctrl+C).</summary>
    public CancellationToken Cancel { get; init; }

    /// <summary>Where script progress lines and notes go; standard output when null.</summary>
    public TextWriter? Out { get; init; }

    /// <summary>Where failures go; standard error when null.</summary>
    public TextWriter? Error { get; init; }

    /// <summary>Adapter that presses buttons and holds keys for scripts; the engine's own systems when null.</summary>
    public Func<Runtime, IScriptWorld>? ScriptWorld { get; init; }
}
