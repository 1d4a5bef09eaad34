using FireRescue.Engine.Hosting;
using FireRescue.Engine.Scripting;
using FireRescue.Engine.Raylib;
using FireRescue.Game;

namespace FireRescue.App;

/// <summary>Plays a run in the desktop window.</summary>
internal static class WindowLauncher
{
    /// <summary>Exit code of the run, or <see cref="WindowGuard.NoDisplayExitCode"/> (after one line) when no window can open.</summary>
    public static int Run(GameSetup setup, RunPlan plan)
    {
        using var session = GameSession.Start(setup);
        using var host = WindowHost.Open(session, new WindowSettings { Title = AppIdentity.Title }, plan.Error);
        if (host == null) return WindowGuard.NoDisplayExitCode;
        if (plan.RecordPath == null) return HostRun.Execute(host, plan);

        var recorder = SessionRecording.Start(session);
        host.InputSink = recorder;
        try
        {
            return HostRun.Execute(host, plan);
        }
        finally
        {
            SessionRecording.Save(plan.RecordPath, recorder, session, plan.Error ?? Console.Error);
        }
    }
}
