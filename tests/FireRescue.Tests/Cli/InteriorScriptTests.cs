/*
 * Plays each listed script headless in a child process with a fresh data folder, and requires exit
 * code 0 and the output line that shows the interior scene was reached.
 */
using FireRescue.Game.Content;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Cli;

/// <summary>The interior scripted sessions of scripts/, played headless by the executable as the README shows them.</summary>
public class InteriorScriptTests
{
    [Theory]
    [InlineData("interior-house.script")]
    [InlineData("interior-timeout.script")]
    public void TheInteriorSessionsPlayThrough(string name)
    {
        // The repository root is three levels above the content source folder.
        var root = Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(ContentLoader.FindSourceDirectory()!)))!;
        string script = Path.Combine(root, "scripts", name);
        using var dir = new TempDataDirectory();

        var (code, stdout, err) = FireRescueProcess.Run("--headless", "--data-dir", dir.Path, "--script", script);

        // On failure the message adds the last 600 characters of output, or all of it when
        // shorter; Math.Min keeps the range valid.
        Assert.True(code == 0, err + stdout[^Math.Min(stdout.Length, 600)..]);
        Assert.Contains("Reached Interior Scene-Name Interior", stdout);
    }
}
