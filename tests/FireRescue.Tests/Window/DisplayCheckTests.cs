/*
 * Hands WindowGuard a missing, an empty and an unanswered display name, and checks that each is
 * refused with a reason, a hint and exit code 3.
 */
using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

/// <summary>Refusals only: no X connection is made in the test host (see <see cref="WindowFactAttribute"/>).</summary>
public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":9876", "no X display answers at DISPLAY=:9876")]
    public void AMissingDisplayIsRefusedWithTheReasonAndTheHint(string? display, string reason)
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        var err = new StringWriter();

        bool ok = WindowGuard.CanOpenWindow(display, err);

        Assert.False(ok);
        // Comparing the whole text also pins the closing line break.
        Assert.Equal($"cannot open a window: {reason}; run with --headless or under a display{Environment.NewLine}", err.ToString());
        Assert.Equal(3, WindowGuard.NoDisplayExitCode);
    }
}
