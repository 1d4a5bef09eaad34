/*
 * Checks where saved data goes: ForLinux is given its environment values as arguments, so its
 * rules can be tested without changing the process, while Default is checked on the machine at
 * hand.
 */
using FireRescue.Engine.Storage;
using FireRescue.Game;

namespace FireRescue.Tests.Storage;

public class DataDirectoryTests
{
    /// <summary>
    /// Only an absolute XDG path is used; null, empty and relative values all fall back to
    /// .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/fire-rescue")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/fire-rescue")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/fire-rescue")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.local/share/fire-rescue")]
    public void LinuxFollowsXdgDataHome(string? xdg, string home, string expected)
    {
        if (OperatingSystem.IsWindows())
        {
            return; // these are Unix paths
        }

        Assert.Equal(expected, DataDirectory.ForLinux(xdg, home, AppIdentity.DataFolder));
    }

    [Fact]
    public void DefaultOnThisMachineEndsInTheGameFolder()
    {
        // The folder name differs by platform: lower case with a hyphen on Linux, joined capitals
        // on Windows and macOS.
        string name = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? "FireRescue" : "fire-rescue";

        Assert.Equal(name, Path.GetFileName(DataDirectory.Default(AppIdentity.DataFolder)));
        Assert.True(Path.IsPathRooted(DataDirectory.Default(AppIdentity.DataFolder)));
    }
}
