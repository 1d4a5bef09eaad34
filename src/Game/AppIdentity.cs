using FireRescue.Engine.Storage;

namespace FireRescue.Game;

/// <summary>How the game names itself to the desktop: the window title and its data folder.</summary>
public static class AppIdentity
{
    /// <summary>The window's title; scripts and tools find the window by it.</summary>
    public const string Title = "Fire Rescue";

    /// <summary>The application identifier the game reports (the store page, the services).</summary>
    public const string ApplicationId = "com.studio.firerescue";

    /// <summary><c>%APPDATA%\FireRescue</c>, <c>~/Library/Application Support/FireRescue</c>, <c>~/.local/share/fire-rescue</c>.</summary>
    public static readonly AppFolder DataFolder = new("FireRescue", "fire-rescue");
}
