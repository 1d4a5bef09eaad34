using System.Runtime.InteropServices;

namespace FireRescue.Engine.Raylib;

/// <summary>Finds out, without touching raylib, whether a window could be opened at all.</summary>
/// <remarks>
/// raylib kills the process with SIGSEGV when it cannot reach a display, so the only safe way is to ask
/// the X server ourselves first. On Windows and macOS a desktop session is assumed.
/// <para>
/// The connection that answered is kept for the rest of the process. An X server started by <c>xvfb-run</c> resets
/// as soon as its last client leaves; a check that closed its connection just before the window opened made the
/// window's own connection land in that reset (about one start in five died in GLFW). Holding the check's
/// connection means the server still has a client while the window connects. It is never closed: after a reset
/// Xlib would fail on it, and the process's end closes the socket anyway.
/// </para>
/// </remarks>
public static partial class DisplayCheck
{
    // A resetting server refuses connections for a few milliseconds; a display that is really absent refuses every try.
    private const int Attempts = 5;
    private static readonly TimeSpan BetweenAttempts = TimeSpan.FromMilliseconds(80);

    private static readonly Lock Gate = new();
    private static nint _held;

    /// <summary>True when a display connection can be opened (and is now held); otherwise <paramref name="reason"/> says why.</summary>
    public static bool TryOpen(out string reason)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            reason = "";
            return true;
        }
        lock (Gate)
        {
            if (_held != 0)
            {
                reason = "";
                return true;
            }
            nint handle = Connect(Environment.GetEnvironmentVariable("DISPLAY"), out reason);
            if (handle == 0)
                return false;
            _held = handle;
            return true;
        }
    }

    /// <summary>Opens and closes a connection to the named X display (":0", ":99" ...); it is not held.</summary>
    public static bool TryOpenX11(string? display, out string reason)
    {
        nint handle = Connect(display, out reason);
        if (handle == 0)
            return false;
        XCloseDisplay(handle);
        return true;
    }

    private static nint Connect(string? display, out string reason)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = "DISPLAY is not set";
            return 0;
        }
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                nint handle = XOpenDisplay(display);
                if (handle != 0)
                {
                    reason = "";
                    return handle;
                }
                if (attempt == Attempts)
                {
                    reason = $"no X display answers at DISPLAY={display}";
                    return 0;
                }
                Thread.Sleep(BetweenAttempts);
            }
        }
        catch (DllNotFoundException)
        {
            reason = "libX11.so.6 is not installed";
            return 0;
        }
        catch (EntryPointNotFoundException)
        {
            reason = "libX11.so.6 has no XOpenDisplay";
            return 0;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
