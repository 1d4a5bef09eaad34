/*
 * Runs the game as a child process, kills its window with xdotool and compares what was saved with
 * the keys a clean run leaves. A waiting script keeps the game open meanwhile.
 */
using FireRescue.Engine.Raylib;
using FireRescue.Tests.Cli;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Window;

/// <summary>The window destroyed from outside: Xlib ends the process, and the game saves first.</summary>
[Collection(WindowCollection.Name)]
public class DisplayLossTests
{
    [XdotoolFact]
    public void ADestroyedWindowSavesBeforeTheGameExits()
    {
        using var dir = new TempDataDirectory();
        string[] expected = SignalTests.KeysAfterACleanRun(dir);
        string script = Path.Combine(dir.Path, "wait.script");
        File.WriteAllText(script, "wait-real 60\n");
        string data = Path.Combine(dir.Path, "window");

        using (var p = FireRescueProcess.Start("--data-dir", data, "--script", script))
        {
            // Reading starts before the wait, because a child that fills the error pipe would
            // block and never exit.
            var errors = p.StandardError.ReadToEndAsync();
            SignalTests.WaitForLine(p, "script:1:");
            string window = Xdotool.WindowOf(p, TimeSpan.FromSeconds(30));
            Xdotool.Run("windowkill", window);
            Assert.True(p.WaitForExit(FireRescueProcess.Timeout), "losing the window did not end the run");
            p.WaitForExit();
            Assert.True(p.ExitCode == DisplayLoss.ExitCode, $"exit {p.ExitCode}: {errors.Result}");
            Assert.Contains(DisplayLoss.Message, errors.Result);
        }

        // Compared only after the process has ended, so the save must already be on disk.
        Assert.Equal(expected, SignalTests.Keys(data));
    }
}
