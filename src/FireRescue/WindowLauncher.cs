using FireRescue.App.Cli;
using FireRescue.Engine.Hosting;

namespace FireRescue.App;

/// <summary>Opens the game's window through the desktop backend.</summary>
internal static class WindowLauncher
{
    public static int Run(GameSetup setup, RunPlan plan)
    {
        // The window backend is not wired in yet: say so and prove the game starts, without a window.
        (plan.Out ?? Console.Out).WriteLine("note: no window host in this build; running headless for 1 frame");
        var oneFrame = new RunPlan
        {
            Frames = plan.Script != null ? plan.Frames : 1,
            Script = plan.Script,
            ScreenshotPath = plan.ScreenshotPath,
            Cancel = plan.Cancel,
            Out = plan.Out,
            Error = plan.Error,
            ScriptWorld = plan.ScriptWorld,
        };
        return GameCommand.RunHeadless(setup, oneFrame);
    }
}
