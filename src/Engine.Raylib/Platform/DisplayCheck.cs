using System.Runtime.InteropServices;

namespace FireRescue.Engine.Raylib;

/// <summary>Finds out, without touching raylib, whether a window could be opened at all.</summary>
/// <remarks>
/// raylib kills the process with SIGSEGV when it cannot reach a display, so the only safe way is to ask
/// the X server ourselves first. On Windows and macOS a desktop session is assumed.
/// </remarks>
public static partial class DisplayCheck
{
    /// <summary>True when a display connection can be opened; otherwise <paramref name="reason"/> says why.</summary>
    public static bool TryOpen(out string reason)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            reason = "";
            return true;
        }
        return TryOpenX11(Environment.GetEnvironmentVariable("DISPLAY"), out reason);
    }

    /// <summary>Opens and closes a connection to the named X display (":0", ":99" ...).</summary>
    public static bool TryOpenX11(string? display, out string reason)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        try
        {
            nint handle = XOpenDisplay(display);
            if (handle == 0)
            {
                reason = $"no X display answers at DISPLAY={display}";
                return false;
            }
            XCloseDisplay(handle);
            reason = "";
            return true;
        }
        catch (DllNotFoundException)
        {
            reason = "libX11.so.6 is not installed";
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            reason = "libX11.so.6 has no XOpenDisplay";
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
