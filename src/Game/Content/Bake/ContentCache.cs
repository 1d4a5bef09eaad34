namespace FireRescue.Game.Content;

/// <summary>
/// Where the compact form of the shipped content is looked for and kept. The packaged game carries one next to
/// its executable, made when it was packaged; otherwise the first start in a data folder reads the JSON files and
/// leaves one in its cache folder for the next start. Either is used only when it was made from exactly the files
/// this build carries, so an edited file is read again and its new bake replaces the old one. A damaged bake is
/// reported in one line and the files are read instead.
/// </summary>
public static class ContentCache
{
    public const string FileName = "content.bake";

    /// <summary>The folder a bake is kept in between starts (the game's data folder's "cache"); null keeps none.</summary>
    public static string? Directory { get; set; }

    /// <summary>False reads the content files every time (the bench's first start of an unpackaged build).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Where the one line about an unusable bake goes.</summary>
    public static Action<string> Log { get; set; } = Console.Error.WriteLine;

    /// <summary>What the shipped content was last read from: a bake's path, or "the content files".</summary>
    public static string LastSource { get; private set; } = "";

    /// <summary>The cache folder inside a data folder.</summary>
    public static string In(string dataDirectory) => Path.Combine(dataDirectory, "cache");

    /// <summary>The bake beside the executable, then the one in <see cref="Directory"/>, then the files themselves.</summary>
    internal static GameContent LoadShipped(IReadOnlyList<(string Name, byte[] Bytes)> files, Func<GameContent> parse)
    {
        if (!Enabled)
        {
            LastSource = "the content files";
            return parse();
        }
        string? kept = Directory == null ? null : Path.Combine(Directory, FileName);
        string beside = Path.Combine(AppContext.BaseDirectory, FileName);
        var content = Load(files, parse, kept == null ? [beside] : [beside, kept], kept, Log, out string source);
        LastSource = source;
        return content;
    }

    /// <summary>
    /// The content from the first bake of <paramref name="readFrom"/> made from <paramref name="files"/>; else
    /// parsed, and a bake of it left at <paramref name="keep"/> for the next start.
    /// </summary>
    internal static GameContent Load(IReadOnlyList<(string Name, byte[] Bytes)> files, Func<GameContent> parse,
        IReadOnlyList<string> readFrom, string? keep, Action<string> log, out string source)
    {
        ulong hash = ContentHash.OfFiles(files);
        foreach (string path in readFrom)
        {
            if (!File.Exists(path)) continue;
            byte[] data;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"content bake {path}: cannot be read ({e.Message}); reading the content files");
                continue;
            }
            var content = BakedContent.TryRead(data, hash, out string? problem, out bool stale);
            if (content != null)
            {
                source = path;
                return content;
            }
            // An old bake is expected after the files change; it is replaced below without a word.
            if (!stale) log($"content bake {path}: {problem}; reading the content files");
        }

        var parsed = parse();
        source = "the content files";
        if (keep != null) Keep(keep, BakedContent.Make(parsed, hash), log);
        return parsed;
    }

    /// <summary>Writes a bake of the files to <paramref name="path"/> (the packaging step and the cache).</summary>
    public static void Write(string path)
    {
        var files = ContentLoader.EmbeddedFiles();
        Keep(path, BakedContent.Make(ContentLoader.LoadEmbedded(files), ContentHash.OfFiles(files)), Log);
    }

    // Written whole to a temporary name and then moved, so another start never reads half a file.
    private static void Keep(string path, byte[] data, Action<string> log)
    {
        string temp = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, data);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"content bake {path}: cannot be written ({e.Message}); the next start reads the content files again");
            try { File.Delete(temp); } catch (Exception ignored) when (ignored is IOException or UnauthorizedAccessException) { }
        }
    }
}
