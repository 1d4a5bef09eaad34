/*
 * Starts fire-rescue as a child process through FireRescueProcess and judges it by exit code,
 * output streams and what it leaves in the data folder. Each test that stores anything has its own
 * TempDataDirectory, so processes share state only through that folder. Most tests let the run end
 * by itself; the durability test reads the live output to know when to kill it.
 */
using FireRescue.Engine.Storage;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Cli;

/// <summary>The built executable, run as a child process the way players and tools run it.</summary>
public class ExecutableTests
{
    [Fact]
    public void HeadlessRunOfSomeFramesExitsZero()
    {
        using var dir = new TempDataDirectory();

        var (code, _, err) = FireRescueProcess.Run("--headless", "--frames", "120", "--data-dir", dir.Path);

        Assert.True(code == 0, err);
        Assert.True(File.Exists(dir.DbPath));
    }

    [Fact]
    public void UnknownArgumentExitsTwoWithUsage()
    {
        var (code, stdout, err) = FireRescueProcess.Run("--headles");

        Assert.Equal(2, code);
        Assert.Contains("unknown argument '--headles'", err);
        Assert.Contains("usage: fire-rescue", err);
        Assert.Equal("", stdout);
    }

    [Fact]
    public void PrefsSetInOneProcessIsReadByTheNext()
    {
        using var dir = new TempDataDirectory();

        // The two processes have only the data folder in common, so the second can get 1250 only
        // from what the first stored.
        Assert.Equal(0, FireRescueProcess.Run("--data-dir", dir.Path, "prefs", "set", "coins", "int", "1250").Code);
        var (code, stdout, _) = FireRescueProcess.Run("--data-dir", dir.Path, "prefs", "get", "coins");

        Assert.Equal((0, "1250"), (code, stdout.Trim()));
    }

    [Fact]
    public void FailingScriptExitsOneNamingItsLine()
    {
        using var dir = new TempDataDirectory();
        string script = Path.Combine(dir.Path, "fails.script");
        File.WriteAllText(script, "# a street run\nscene GameScene\nwait 0.5\nexpect-hidden Fire0\nwait 1\n");

        var (code, stdout, err) = FireRescueProcess.Run("--headless", "--data-dir", dir.Path, "--script", script);

        Assert.Equal(1, code);
        Assert.Contains($"script {script}:4: 'Fire0' is shown", err);
        Assert.Contains("script:4: expect-hidden Fire0", stdout);
        Assert.DoesNotContain("script:5:", stdout);
    }

    [Fact]
    public void SetPrefSurvivesAKilledProcess()
    {
        using var dir = new TempDataDirectory();
        string script = Path.Combine(dir.Path, "durable.script");
        File.WriteAllText(script, "set-pref durable int 42\nwait-real 60\n");

        using (var p = FireRescueProcess.Start("--headless", "--data-dir", dir.Path, "--script", script))
        {
            try
            {
                var seen = new List<string>();
                string? line;
                while ((line = ReadLine(p)) != null && !line.StartsWith("script:2:", StringComparison.Ordinal))
                    seen.Add(line);
                if (line == null) Assert.Fail($"the wait never started; output: {string.Join("\n", seen)}");

                p.Kill(); // SIGKILL: no clean exit, no flush on the way out.
                Assert.True(p.WaitForExit(FireRescueProcess.Timeout));
                // A non-zero code confirms that the process was killed and did not finish
                // normally.
                Assert.NotEqual(0, p.ExitCode);
            }
            finally
            {
                // When an assertion above fails, the child could still be in its 60 second wait,
                // so it is ended here.
                if (!p.HasExited) p.Kill();
            }
        }

        // Opened after the child is gone, so 42 must come from disk.
        using var store = PrefStore.Open(dir.Path, _ => { });
        Assert.Equal(42, store.GetInt("durable"));
    }

    /// <summary>
    /// Returns the next output line, or null at the end of the stream, and fails the test when none
    /// arrives within the timeout, so a silent child cannot hang it.
    /// </summary>
    private static string? ReadLine(System.Diagnostics.Process p)
    {
        var read = p.StandardOutput.ReadLineAsync();
        if (!read.Wait(FireRescueProcess.Timeout)) Assert.Fail("fire-rescue printed nothing for too long");
        return read.Result;
    }
}
