using System.Diagnostics;

namespace FireRescue.Engine.Hosting;

/// <summary>Runs a session with no window: fixed 60 Hz steps as fast as possible, or at wall-clock pace when asked.</summary>
public sealed class HeadlessHost : IGameHost
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _nextFrameAt;

    public HeadlessHost(GameSession session) => Session = session;

    public GameSession Session { get; }
    public bool HasWindow => false;
    public double RealSeconds => _clock.Elapsed.TotalSeconds;

    public bool RunFrame(bool keepRealTime)
    {
        if (keepRealTime)
        {
            double now = RealSeconds;
            // A late frame does not try to catch up; the pace restarts from now.
            if (_nextFrameAt < now) _nextFrameAt = now;
            double wait = _nextFrameAt - now;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            _nextFrameAt += IGameHost.FrameSeconds;
        }
        Session.Step(IGameHost.FrameSeconds, RealSeconds);
        return !Session.Runtime.QuitRequested;
    }

    public bool TryScreenshot(string path, out string reason)
    {
        reason = "no window (headless)";
        return false;
    }
}
