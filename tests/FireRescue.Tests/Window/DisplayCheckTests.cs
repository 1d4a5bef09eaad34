using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":9876", "no X display answers at DISPLAY=:9876")]
    public void AMissingDisplayIsRefusedWithTheReasonAndTheHint(string? display, string reason)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var err = new StringWriter();

        bool ok = WindowGuard.CanOpenWindow(display, err);

        Assert.False(ok);
        Assert.Equal($"cannot open a window: {reason}; run with --headless or under a display{Environment.NewLine}", err.ToString());
        Assert.Equal(3, WindowGuard.NoDisplayExitCode);
    }

    [WindowFact]
    public void TheDisplayOfThisSessionOpens()
    {
        Assert.True(DisplayCheck.TryOpen(out string reason), reason);
        Assert.Equal("", reason);
    }
}
