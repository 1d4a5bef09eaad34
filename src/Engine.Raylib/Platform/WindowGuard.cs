namespace FireRescue.Engine.Raylib;

/// <summary>The one place that decides whether the desktop build may open its window, and how it refuses.</summary>
public static class WindowGuard
{
    /// <summary>Process exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>
    /// True when a window can be opened. Otherwise writes one line to <paramref name="error"/> (stderr by default)
    /// and the caller should return <see cref="NoDisplayExitCode"/> from Main.
    /// </summary>
    public static bool CanOpenWindow(TextWriter? error = null)
    {
        if (DisplayCheck.TryOpen(out string reason))
            return true;
        Refuse(reason, error);
        return false;
    }

    /// <summary>Same as <see cref="CanOpenWindow"/> against a named X display; lets tests aim at a display that does not exist.</summary>
    public static bool CanOpenWindow(string? x11Display, TextWriter? error)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        if (DisplayCheck.TryOpenX11(x11Display, out string reason))
            return true;
        Refuse(reason, error);
        return false;
    }

    /// <summary>The exact line printed when refusing.</summary>
    public static string Message(string reason) =>
        $"cannot open a window: {reason}; run with --headless or under a display";

    private static void Refuse(string reason, TextWriter? error) => (error ?? Console.Error).WriteLine(Message(reason));
}
