namespace FireRescue.Tests.Window;

/// <summary>
/// A fact that needs a real display. Under CI (the <c>CI</c> variable set, as <c>.ci/run</c> sets it) it always runs,
/// so a missing display fails it; elsewhere it is skipped, saying why, when DISPLAY is not set.
/// </summary>
/// <remarks>The check reads the environment only: an X connection opened and closed here would make a virtual
/// display reset under the window tests that follow.</remarks>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (TestDisplay.SkipReason is { } reason)
            Skip = reason;
    }
}

/// <summary>Whether window tests may skip here, and why.</summary>
internal static class TestDisplay
{
    public static bool UnderCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    public static string? SkipReason =>
        UnderCi || !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? null
            : "needs a display (DISPLAY is not set); run the tests under xvfb-run";
}

/// <summary>Window tests take turns: each opens a real window in a child process, and the machine's GL driver is shared.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
