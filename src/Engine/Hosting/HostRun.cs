using FireRescue.Engine.Scripting;

namespace FireRescue.Engine.Hosting;

/// <summary>
/// The part of a run every host shares: play frames until the plan says stop, or play a script, then take
/// the screenshot. Returns the process exit code: 0 done, 1 a script expectation failed, a scene could not be set
/// up (one "error:" line with the reason) or a screenshot could not be written.
/// </summary>
public static class HostRun
{
    public const int Success = 0;
    public const int Failure = 1;

    public static int Execute(IGameHost host, RunPlan plan)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(plan);
        var stdout = plan.Out ?? Console.Out;
        var stderr = plan.Error ?? Console.Error;

        int code = Success;
        if (plan.Script != null)
        {
            var world = plan.ScriptWorld?.Invoke(host.Session.Runtime) ?? new EngineScriptWorld(host.Session.Runtime);
            var runner = new ScriptRunner(host, world, stdout, stderr)
            {
                MaxFrames = plan.Frames,
                Cancel = plan.Cancel,
            };
            code = runner.Run(plan.Script).Passed ? Success : Failure;
        }
        else
        {
            while (plan.Frames is null || host.Session.FrameCount < plan.Frames)
            {
                if (plan.Cancel.IsCancellationRequested) break;
                bool running = host.RunFrame(keepRealTime: false);
                if (host.Session.Runtime.SceneFailure is { } failure)
                {
                    stderr.WriteLine($"error: {failure}");
                    return Failure;
                }
                if (!running) break;
            }
        }

        if (plan.ScreenshotPath != null)
        {
            if (!host.HasWindow)
                stdout.WriteLine($"note: --screenshot {plan.ScreenshotPath} ignored: no window (headless)");
            else if (!host.TryScreenshot(plan.ScreenshotPath, out var reason))
            {
                stderr.WriteLine($"screenshot {plan.ScreenshotPath}: {reason}");
                code = Failure;
            }
        }
        return code;
    }
}
