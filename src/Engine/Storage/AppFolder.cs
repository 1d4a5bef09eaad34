namespace FireRescue.Engine.Storage;

/// <summary>
/// The name of a game's data folder: <paramref name="Name"/> where folders are capitalised words (Windows,
/// macOS), <paramref name="UnixName"/> where they are lower case with hyphens (Linux and other Unix desktops).
/// </summary>
public readonly record struct AppFolder(string Name, string UnixName);
