namespace FireRescue.Engine.Hosting;

/// <summary>
/// What drives a session frame by frame: the window (real frames, drawn) or the headless host (no window,
/// as fast as possible). Both step the game by <see cref="FrameSeconds"/> of game time per frame, so a
/// scripted session behaves the same in either.
/// </summary>
public interface IGameHost
{
    /// <summary>Game time of one frame: fixed 60 Hz steps in every host.</summary>
    const double FrameSeconds = 1.0 / 60.0;

    GameSession Session { get; }

    /// <summary>True when frames are drawn (screenshots possible).</summary>
    bool HasWindow { get; }

    /// <summary>Real seconds since the host started.</summary>
    double RealSeconds { get; }

    /// <summary>
    /// Runs one frame (and draws it in a window). With <paramref name="keepRealTime"/> the frame also takes
    /// 1/60 s of wall-clock time (a window always does). False when the host must stop: the window was closed
    /// or the game asked to quit.
    /// </summary>
    bool RunFrame(bool keepRealTime);

    /// <summary>Writes the last drawn frame as an image; false and a reason when there is no window or the write failed.</summary>
    bool TryScreenshot(string path, out string reason);
}
