using System.Diagnostics;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Cli;

/// <summary>Ending a run with a signal, as a logout, a shutdown, `kill` or a closed terminal do, flushes what the game wrote.</summary>
public class SignalTests
{
    private const int SigHup = 1, SigTerm = 15;

    // The game's own writes at start wait for the periodic flush (3 s); the signal comes at the first script line,
    // long before it, so what reaches the disk is what the exit flushed. (Were the machine so slow that the periodic
    // flush came first, the test would pass without telling; it cannot fail by chance.)
    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigHup)]
    public void ASignalEndsTheRunAndKeepsEveryValue(int signal)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var dir = new TempDataDirectory();
        string[] expected = KeysAfterACleanRun(dir);
        string script = Path.Combine(dir.Path, "wait.script");
        File.WriteAllText(script, "wait-real 60\n");
        string data = Path.Combine(dir.Path, "signalled");

        using (var p = FireRescueProcess.Start("--headless", "--data-dir", data, "--script", script))
        {
            var errors = p.StandardError.ReadToEndAsync();
            WaitForLine(p, "script:1:");
            Assert.Equal(0, Kill(p.Id, signal));
            Assert.True(p.WaitForExit(FireRescueProcess.Timeout), "the signal did not end the run");
            Assert.True(p.ExitCode is 0 or 1, $"exit {p.ExitCode}: {errors.Result}");
        }

        Assert.Equal(expected, Keys(data));
    }

    internal static string[] KeysAfterACleanRun(TempDataDirectory dir)
    {
        string data = Path.Combine(dir.Path, "clean");
        var (code, _, err) = FireRescueProcess.Run("--headless", "--frames", "30", "--data-dir", data);
        Assert.True(code == 0, err);
        string[] keys = Keys(data);
        Assert.NotEmpty(keys);
        return keys;
    }

    internal static string[] Keys(string data)
    {
        var (code, stdout, err) = FireRescueProcess.Run("--data-dir", data, "prefs", "list");
        Assert.True(code == 0, err);
        return stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    internal static void WaitForLine(Process p, string prefix)
    {
        while (true)
        {
            var read = p.StandardOutput.ReadLineAsync();
            if (!read.Wait(FireRescueProcess.Timeout)) Assert.Fail($"fire-rescue never printed '{prefix}'");
            if (read.Result == null) Assert.Fail($"fire-rescue ended before printing '{prefix}'");
            if (read.Result.StartsWith(prefix, StringComparison.Ordinal)) return;
        }
    }

    private static int Kill(int pid, int signal)
    {
        var info = new ProcessStartInfo("kill") { UseShellExecute = false };
        info.ArgumentList.Add($"-{signal}");
        info.ArgumentList.Add(pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var kill = Process.Start(info)!;
        kill.WaitForExit();
        return kill.ExitCode;
    }
}
