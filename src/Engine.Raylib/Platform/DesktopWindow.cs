using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>Opens and closes the one raylib window. Check <see cref="WindowGuard"/> before opening.</summary>
public static class DesktopWindow
{
    /// <summary>True between <see cref="Open"/> and <see cref="Close"/>.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>Opens the window; returns false (with <paramref name="reason"/>) when no display can be reached.</summary>
    public static bool Open(WindowSettings settings, out string reason)
    {
        if (IsOpen)
            throw new InvalidOperationException("the window is already open");
        // raylib dies with SIGSEGV when there is no display, so ask first. The check keeps its connection, so the
        // X server has a client while the window connects (see DisplayCheck).
        if (!DisplayCheck.TryOpen(out reason))
            return false;
        ConfigFlags flags = 0;
        if (settings.Resizable)
            flags |= ConfigFlags.ResizableWindow;
        if (settings.VSync)
            flags |= ConfigFlags.VSyncHint;
        if (settings.Hidden)
            flags |= ConfigFlags.HiddenWindow;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(flags);
        RL.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!RL.IsWindowReady())
        {
            reason = "the window could not be created";
            return false;
        }
        // Escape belongs to the game (back, pause); only the close button and Quit end it.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(settings.TargetFps);
        IsOpen = true;
        reason = "";
        return true;
    }

    /// <summary>True once the player asked to close the window.</summary>
    public static bool CloseRequested => IsOpen && RL.WindowShouldClose();

    /// <summary>Closes the window if it is open.</summary>
    public static void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        DisplayLoss.Stop();
        RL.CloseWindow();
    }
}
