using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

/// <summary>Building the opener's command touches no native library, so it is checked here.</summary>
public class DesktopDeviceTests
{
    [Theory]
    [InlineData("https://example.com/rate?app=fire rescue")]
    [InlineData("https://example.com/a\" --new-window \"b")]
    [InlineData("https://example.com/it's")]
    public void AnAddressReachesTheOpenerAsOneArgument(string url)
    {
        var info = DesktopDevice.Opener(url);

        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.False(info.UseShellExecute);
    }
}
