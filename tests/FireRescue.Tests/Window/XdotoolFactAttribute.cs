namespace FireRescue.Tests.Window;

/// <summary>A fact that drives a real window with xdotool; like <see cref="WindowFactAttribute"/>, and outside CI also skipped without xdotool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (TestDisplay.SkipReason is { } reason)
            Skip = reason;
        else if (!TestDisplay.UnderCi && Xdotool.Path == null)
            Skip = "needs xdotool on PATH to send keys and clicks to the window (apt-get install xdotool)";
    }
}
