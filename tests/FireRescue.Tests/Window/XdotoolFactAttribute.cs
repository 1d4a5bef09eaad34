using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

/// <summary>A fact that drives a real window with xdotool; skipped, saying why, without a display or without xdotool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (!DisplayCheck.TryOpen(out string reason))
            Skip = $"needs a display ({reason}); run the tests under xvfb-run";
        else if (Xdotool.Path == null)
            Skip = "needs xdotool on PATH to send keys and clicks to the window (apt-get install xdotool)";
    }
}
