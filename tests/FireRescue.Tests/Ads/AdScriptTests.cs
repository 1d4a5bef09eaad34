/*
 * Runs the game's executable once per ad script and judges it by its exit code alone, so whatever
 * a script finds wrong has to reach the test as a non-zero exit.
 */
using FireRescue.Tests.Cli;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Ads;

/// <summary>The ad layer's scripted sessions in scripts/, each played headless on a fresh data directory by the executable.</summary>
public class AdScriptTests
{
    [Theory]
    [InlineData("first-launch-consent.script")]
    [InlineData("double-reward-video.script")]
    [InlineData("put-out-video.script")]
    [InlineData("ads-switched-off.script", "remote-ads-off.json")]
    public void TheScriptPlaysToItsEnd(string script, string? remote = null)
    {
        using var dir = new TempDataDirectory();
        var args = new List<string> { "--headless", "--data-dir", dir.Path, "--script", Path.Combine(Scripts, script) };
        if (remote != null) args.AddRange(["--remote-config", Path.Combine(Scripts, remote)]);

        var (code, output, errors) = FireRescueProcess.Run([.. args]);

        // On failure the message carries the errors and the last 2000 characters of output.
        // Math.Max keeps the start at 0 for shorter output: 500 characters give max(0, -1500) = 0.
        Assert.True(code == 0, $"exit {code}\n{errors}\n{output[Math.Max(0, output.Length - 2000)..]}");
    }

    private static string Scripts
    {
        get
        {
            // Climbs from the test binaries to the nearest folder holding FireRescue.slnx, so
            // these tests need to run from inside the source tree.
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "FireRescue.slnx"))) return Path.Combine(d.FullName, "scripts");
            throw new DirectoryNotFoundException("the source tree's scripts folder");
        }
    }
}
