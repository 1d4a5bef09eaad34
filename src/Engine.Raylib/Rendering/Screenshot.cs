using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>Saves the frame being drawn to a file.</summary>
public static class Screenshot
{
    /// <summary>
    /// Writes the current frame to exactly <paramref name="path"/> (PNG by its extension), making the folder if needed.
    /// Call after the frame is drawn and before EndDrawing, while the back buffer still holds it.
    /// raylib's own TakeScreenshot keeps only the file name, so it cannot aim at a folder.
    /// </summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        Image image = RL.LoadImageFromScreen();
        try
        {
            return RL.ExportImage(image, full);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
