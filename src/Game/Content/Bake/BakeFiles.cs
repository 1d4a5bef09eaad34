namespace FireRescue.Game.Content;

/// <summary>Reading and keeping the baked files of the cache: the first usable one wins, and a file is only ever replaced whole.</summary>
internal static class BakeFiles
{
    /// <summary>Reads a bake; null and why (and whether it is merely stale) when it cannot be used.</summary>
    public delegate T? Reader<T>(ReadOnlySpan<byte> data, out string? problem, out bool stale) where T : class;

    /// <summary>
    /// The first of <paramref name="paths"/> that <paramref name="read"/> accepts, or null. A stale bake is
    /// expected after the files change and passes without a word; any other problem costs one line.
    /// </summary>
    public static T? ReadFirst<T>(IReadOnlyList<string> paths, Reader<T> read, Action<string> log, out string? source) where T : class
    {
        foreach (string path in paths)
        {
            if (!File.Exists(path)) continue;
            byte[] data;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"bake {path}: cannot be read ({e.Message}); working it out again");
                continue;
            }
            var value = read(data, out string? problem, out bool stale);
            if (value != null)
            {
                source = path;
                return value;
            }
            if (!stale) log($"bake {path}: {problem}; working it out again");
        }
        source = null;
        return null;
    }

    /// <summary>Writes to a temporary name and then moves it in place, so another start never reads half a file.</summary>
    public static void Keep(string path, byte[] data, Action<string> log)
    {
        string temp = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, data);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"bake {path}: cannot be written ({e.Message}); the next start works it out again");
            try { File.Delete(temp); } catch (Exception ignored) when (ignored is IOException or UnauthorizedAccessException) { }
        }
    }
}
