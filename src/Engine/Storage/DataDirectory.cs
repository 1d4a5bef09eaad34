namespace FireRescue.Engine.Storage;

/// <summary>
/// Where a game keeps its files for the current user, by the usual convention of each desktop system. The game
/// names its folder (<see cref="AppFolder"/>); the engine knows only the conventions.
/// </summary>
public static class DataDirectory
{
    /// <summary>
    /// <c>%APPDATA%\Name</c> on Windows, <c>~/Library/Application Support/Name</c> on macOS, and
    /// <c>$XDG_DATA_HOME/unix-name</c> (falling back to <c>~/.local/share/unix-name</c>) elsewhere.
    /// </summary>
    public static string Default(AppFolder app)
    {
        if (OperatingSystem.IsWindows())
        {
            return ForWindows(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), app);
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return OperatingSystem.IsMacOS()
            ? ForMacOS(home, app)
            : ForLinux(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home, app);
    }

    /// <summary>The Windows rule, from the roaming application-data folder.</summary>
    public static string ForWindows(string appData, AppFolder app) => Path.Combine(appData, app.Name);

    /// <summary>The macOS rule, from the home directory.</summary>
    public static string ForMacOS(string home, AppFolder app) => Path.Combine(home, "Library", "Application Support", app.Name);

    /// <summary>The XDG rule: a relative or empty <c>XDG_DATA_HOME</c> is invalid by that convention and ignored.</summary>
    public static string ForLinux(string? xdgDataHome, string home, AppFolder app) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, app.UnixName)
            : Path.Combine(home, ".local", "share", app.UnixName);
}
