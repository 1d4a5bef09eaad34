using System.Runtime.InteropServices;

namespace FireRescue.Engine.Raylib;

/// <summary>
/// What happens when the X connection dies under the open window (the window destroyed from outside, the X server
/// gone). Xlib then calls its I/O error handler and ends the process from inside a raylib call, so no code after it
/// runs: the handler set here first saves what the game holds, says so in one line, and exits with <see cref="ExitCode"/>.
/// </summary>
public static unsafe partial class DisplayLoss
{
    /// <summary>Process exit code after the display was lost.</summary>
    public const int ExitCode = 1;

    /// <summary>The exact line printed when the display is lost.</summary>
    public const string Message = "the connection to the display was lost; progress was saved before closing";

    private static Action? _beforeExit;
    private static TextWriter? _error;

    /// <summary>Runs <paramref name="beforeExit"/> if the display connection is lost while the window is open.</summary>
    public static void Watch(Action beforeExit, TextWriter? error = null)
    {
        _beforeExit = beforeExit;
        _error = error;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        try
        {
            XSetIOErrorHandler(&OnIoError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib, no X window: nothing to watch.
        }
    }

    /// <summary>Stops watching (the window closed normally).</summary>
    public static void Stop()
    {
        _beforeExit = null;
        _error = null;
    }

    [UnmanagedCallersOnly]
    private static int OnIoError(nint display)
    {
        Action? beforeExit = _beforeExit;
        TextWriter error = _error ?? Console.Error;
        try
        {
            if (beforeExit == null)
                error.WriteLine("the connection to the display was lost");
            else
            {
                beforeExit();
                error.WriteLine(Message);
            }
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"the connection to the display was lost, and saving failed: {e.Message}");
        }
        // Xlib exits the process if the handler returns; leave through the runtime instead, so output is flushed.
        Environment.Exit(ExitCode);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
