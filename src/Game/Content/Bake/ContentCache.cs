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

    /// <summary>Where the one line about an unusable bake goes.</summary>
    public static Action<string> Log { get; set; } = Console.Error.WriteLine;

    /// <summary>What the shipped content was last read from: a bake's path, or "the content files".</summary>
    public static string LastSource { get; private set; } = "";

    /// <summary>The cache folder inside a data folder.</summary>
    public static string In(string dataDirectory) => Path.Combine(dataDirectory, "cache");

    /// <summary>The fingerprint of the shipped files, known once the shipped content was loaded (keys the walkable area's bake).</summary>
    internal static ulong ShippedHash { get; private set; }

    /// <summary>The bakes a folder of the game may carry: beside the executable, then in <see cref="Directory"/>.</summary>
    internal static string[] Places(string fileName) =>
        Directory == null ? [Path.Combine(AppContext.BaseDirectory, fileName)] : [Path.Combine(AppContext.BaseDirectory, fileName), Path.Combine(Directory, fileName)];

    /// <summary>Where a new bake is kept, or null.</summary>
    internal static string? Kept(string fileName) => Directory == null ? null : Path.Combine(Directory, fileName);

    /// <summary>The bake beside the executable, then the one in <see cref="Directory"/>, then the files themselves.</summary>
    internal static GameContent LoadShipped(IReadOnlyList<(string Name, byte[] Bytes)> files, Func<GameContent> parse)
    {
        var content = Load(files, parse, Places(FileName), Kept(FileName), Log, out string source);
        ShippedHash = ContentHash.OfFiles(files);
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
        var content = BakeFiles.ReadFirst(readFrom, (ReadOnlySpan<byte> data, out string? problem, out bool stale) =>
            BakedContent.TryRead(data, hash, out problem, out stale), log, out string? from);
        if (content != null)
        {
            source = from!;
            return content;
        }
        var parsed = parse();
        source = "the content files";
        if (keep != null) BakeFiles.Keep(keep, BakedContent.Make(parsed, hash), log);
        return parsed;
    }

    /// <summary>Writes the bakes of the shipped content and of its walkable area into <paramref name="directory"/> (packaging); a file it cannot write is a line to <paramref name="log"/>.</summary>
    public static void WriteTo(string directory, Action<string> log)
    {
        var files = ContentLoader.EmbeddedFiles();
        var content = ContentLoader.LoadEmbedded(files);
        ulong hash = ContentHash.OfFiles(files);
        BakeFiles.Keep(Path.Combine(directory, FileName), BakedContent.Make(content, hash), log);
        BakeFiles.Keep(Path.Combine(directory, WalkableCache.FileName),
            WalkableCache.Make(new TownGeometry(content.Town).Nav, WalkableCache.Key(hash)), log);
    }
}
