namespace FireRescue.Engine.Storage;

/// <summary>Where the game keeps its files for the current user, by the usual convention of each desktop system.</summary>
public static class DataDirectory
{
    /// <summary>
    /// <c>%APPDATA%\FireRescue</c> on Windows, <c>~/Library/Application Support/FireRescue</c> on macOS, and
    /// <c>$XDG_DATA_HOME/fire-rescue</c> (falling back to <c>~/.local/share/fire-rescue</c>) elsewhere.
    /// </summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
        {
            return ForWindows(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return OperatingSystem.IsMacOS()
            ? ForMacOS(home)
            : ForLinux(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>The Windows rule, from the roaming application-data folder.</summary>
    public static string ForWindows(string appData) => Path.Combine(appData, "FireRescue");

    /// <summary>The macOS rule, from the home directory.</summary>
    public static string ForMacOS(string home) => Path.Combine(home, "Library", "Application Support", "FireRescue");

    /// <summary>The XDG rule: a relative or empty <c>XDG_DATA_HOME</c> is invalid by that convention and ignored.</summary>
    public static string ForLinux(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, "fire-rescue")
            : Path.Combine(home, ".local", "share", "fire-rescue");
}
