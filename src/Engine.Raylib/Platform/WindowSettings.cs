namespace FireRescue.Engine.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowSettings
{
    /// <summary>Window width in screen pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Window height in screen pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Title bar text; the game gives its own name.</summary>
    public string Title { get; init; } = "";

    /// <summary>Frame cap; 0 runs uncapped (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Waits for the screen refresh where the driver allows it.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>The player may resize the window.</summary>
    public bool Resizable { get; init; } = true;

    /// <summary>Renders without showing the window (still needs a display).</summary>
    public bool Hidden { get; init; }
}
