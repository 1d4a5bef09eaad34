using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace FireRescue.Game.Content;

/// <summary>
/// Reads the content files, embedded in the game assembly (so a fresh clone runs without copying files) or from
/// a folder (the tools command and tests). Shape errors (bad JSON, a missing or unknown field, a wrong type) stop
/// the load and name the file and the field; the <see cref="ContentValidator"/> checks the meaning afterwards.
/// </summary>
public static class ContentLoader
{
    private const string ResourcePrefix = "data/";

    /// <summary>The files shipped in the assembly, parsed from their UTF-8 bytes (no decoding to text first).</summary>
    public static GameContent LoadEmbedded() => LoadEmbedded(EmbeddedFiles());

    /// <summary>The shipped files as read by <see cref="EmbeddedFiles"/>, parsed.</summary>
    public static GameContent LoadEmbedded(IReadOnlyList<(string Name, byte[] Bytes)> files) => Build(new ByteFiles(files));

    /// <summary>The shipped content from its baked form when one made from these files is at hand (see <see cref="ContentCache"/>), else parsed.</summary>
    public static GameContent LoadShipped()
    {
        var files = EmbeddedFiles();
        return ContentCache.LoadShipped(files, () => LoadEmbedded(files));
    }

    /// <summary>The bytes of every shipped file, in the order of <see cref="ContentFiles.All"/>; a missing file has none.</summary>
    public static IReadOnlyList<(string Name, byte[] Bytes)> EmbeddedFiles()
    {
        var files = new (string, byte[])[ContentFiles.All.Length];
        for (int i = 0; i < files.Length; i++)
        {
            string name = ContentFiles.All[i];
            using var stream = Assembly.GetManifestResourceStream(ResourcePrefix + name);
            var utf8 = stream == null ? [] : new byte[stream.Length];
            stream?.ReadExactly(utf8);
            files[i] = (name, utf8);
        }
        return files;
    }

    /// <summary>The files of a folder (src/Game/data in the source tree).</summary>
    public static GameContent LoadDirectory(string directory) =>
        Load(name =>
        {
            string path = Path.Combine(directory, name);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        });

    /// <summary>Reads every file through <paramref name="readFile"/> (null for a missing file) and reports all shape errors at once.</summary>
    public static GameContent Load(Func<string, string?> readFile) => Build(new TextFiles(readFile));

    private static GameContent Build(FileReader files)
    {
        // The build-time serializer code of each record, straight: no resolver chain to set up on the first read.
        var json = ContentJsonContext.Default;
        var town = files.Read(ContentFiles.Town, json.TownDef);
        var levels = files.Read(ContentFiles.Levels, json.LevelsFileDef);
        var vehicles = files.Read(ContentFiles.Vehicles, json.VehiclesFileDef);
        var characters = files.Read(ContentFiles.Characters, json.CharactersFileDef);
        var items = files.Read(ContentFiles.Items, json.ItemsFileDef);
        var interiors = files.Read(ContentFiles.Interiors, json.InteriorsFileDef);
        var rewards = files.Read(ContentFiles.Rewards, json.RewardsDef);
        if (files.Errors.Count > 0) throw new ContentException(files.Errors);
        return new GameContent
        {
            Town = town!,
            Levels = levels!,
            Vehicles = vehicles!,
            Characters = characters!,
            Items = items!,
            Interiors = interiors!,
            Rewards = rewards!,
        };
    }

    /// <summary>Reads and parses one file at a time, keeping every shape error for one report.</summary>
    private abstract class FileReader
    {
        public readonly List<ContentError> Errors = new();

        public T? Read<T>(string file, JsonTypeInfo<T> type) where T : class
        {
            try
            {
                T? value = Parse(file, type);
                if (value == null) Errors.Add(new ContentError(file, "", "file not found"));
                return value;
            }
            catch (ContentException e)
            {
                Errors.AddRange(e.Errors);
                return null;
            }
        }

        /// <summary>The parsed file, or null when there is no such file.</summary>
        protected abstract T? Parse<T>(string file, JsonTypeInfo<T> type) where T : class;
    }

    private sealed class TextFiles(Func<string, string?> readFile) : FileReader
    {
        protected override T? Parse<T>(string file, JsonTypeInfo<T> type) where T : class =>
            readFile(file) is { } text ? ContentJson.Read(file, text, type) : null;
    }

    private sealed class ByteFiles(IReadOnlyList<(string Name, byte[] Bytes)> files) : FileReader
    {
        protected override T? Parse<T>(string file, JsonTypeInfo<T> type) where T : class
        {
            foreach (var (name, utf8) in files)
                if (name == file) return utf8.Length == 0 ? null : ContentJson.Read(file, utf8, type);
            return null;
        }
    }

    /// <summary>The text of an embedded content file, or null.</summary>
    public static string? ReadEmbedded(string name)
    {
        using var stream = typeof(ContentLoader).Assembly.GetManifestResourceStream(ResourcePrefix + name);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The source folder of the content files when running from a checkout (bin/... under the repository), else null.</summary>
    public static string? FindSourceDirectory(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        for (; dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Game", "data");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    internal static Assembly Assembly => typeof(ContentLoader).Assembly;
}
