using System.Globalization;
using FireRescue.Engine.Hosting;

namespace FireRescue.Engine.Scripting;

/// <summary>Records a session's input and writes it as a scripted session that replays it headless.</summary>
public static class SessionRecording
{
    /// <summary>A recorder in front of the session's input.</summary>
    public static InputRecorder Start(GameSession session) =>
        new(session.Runtime.Input, () => session.FrameCount, () => session.Runtime.Input.ScreenSize);

    /// <summary>How to play the recording again, for its header.</summary>
    public static IEnumerable<string> Header(GameSession session, string path) =>
    [
        $"Recorded {DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} UTC: {session.FrameCount} frames from \"{session.Setup.StartScene}\", seed {session.Setup.Seed}.",
        $"Replay: fire-rescue --headless --seed {session.Setup.Seed} --scene {session.Setup.StartScene} --script {Path.GetFileName(path)}",
        "with a data directory holding the store the recording started from (a fresh one for a first launch).",
    ];

    /// <summary>Writes the recording; a file that cannot be written is said in one line, the run's result stands.</summary>
    public static bool Save(string path, InputRecorder recorder, GameSession session, TextWriter error)
    {
        try
        {
            using var writer = new StreamWriter(path);
            recorder.Write(writer, session.FrameCount, Header(session, path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"fire-rescue: --record: cannot write {path}: {e.Message}");
            return false;
        }
    }
}
