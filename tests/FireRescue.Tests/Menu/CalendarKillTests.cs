/*
 * Runs the real game in its own process, claims the first calendar reward by script, kills the
 * process and reads the preferences back from its data directory. The order matters: the kill has
 * to come after the claim has been pressed but while the game still runs, and the store is opened
 * once the process is gone.
 */
using FireRescue.Engine.Storage;
using FireRescue.Tests.Cli;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Menu;

public class CalendarKillTests
{
    /// <summary>A claim reaches the disk at once: a game killed right after it (no clean exit, no flush) keeps it.</summary>
    [Fact]
    public void AClaimSurvivesAKilledGame()
    {
        using var dir = new TempDataDirectory();
        string script = Path.Combine(dir.Path, "claim.script");
        File.WriteAllText(script, "set-pref firsttime int 1\nscene MainMenu\nwait 0.3\npress ShowDailyRewardPanel\npress claimButton\nwait-real 60\n");

        using (var p = FireRescueProcess.Start("--headless", "--data-dir", dir.Path, "--script", script))
        {
            try
            {
                var seen = new List<string>();
                string? line;
                while ((line = ReadLine(p)) != null && !line.StartsWith("script:6:", StringComparison.Ordinal))
                    seen.Add(line);
                if (line == null) Assert.Fail($"the wait never started; output: {string.Join("\n", seen)}\n{p.StandardError.ReadToEnd()}");

                p.Kill(); // SIGKILL: no clean exit, no flush on the way out.
                Assert.True(p.WaitForExit(FireRescueProcess.Timeout));
                // A zero code would mean the game ended normally and might have saved on its way
                // out.
                Assert.NotEqual(0, p.ExitCode);
            }
            finally
            {
                if (!p.HasExited) p.Kill();
            }
        }

        using var store = PrefStore.Open(dir.Path, _ => { });
        Assert.Equal(1, store.GetInt("RewardDay"));
        Assert.Equal(500, store.GetInt("coins"));
        Assert.True(long.TryParse(store.GetString("LastClaim"), out _));
    }

    private static string? ReadLine(System.Diagnostics.Process p)
    {
        // Waiting with a limit makes a silent process fail the test instead of hanging it. At the
        // end of the output the result is null.
        var read = p.StandardOutput.ReadLineAsync();
        if (!read.Wait(FireRescueProcess.Timeout)) Assert.Fail("fire-rescue printed nothing for too long");
        return read.Result;
    }
}
