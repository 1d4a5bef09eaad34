using System.Reflection;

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
    public static GameContent LoadEmbedded() => Build(new EmbeddedFiles());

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
        var town = files.Read<TownDef>(ContentFiles.Town);
        var levels = files.Read<LevelsFileDef>(ContentFiles.Levels);
        var vehicles = files.Read<VehiclesFileDef>(ContentFiles.Vehicles);
        var characters = files.Read<CharactersFileDef>(ContentFiles.Characters);
        var items = files.Read<ItemsFileDef>(ContentFiles.Items);
        var interiors = files.Read<InteriorsFileDef>(ContentFiles.Interiors);
        var rewards = files.Read<RewardsDef>(ContentFiles.Rewards);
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

        public T? Read<T>(string file) where T : class
        {
            try
            {
                T? value = Parse<T>(file);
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
        protected abstract T? Parse<T>(string file) where T : class;
    }

    private sealed class TextFiles(Func<string, string?> readFile) : FileReader
    {
        protected override T? Parse<T>(string file) where T : class =>
            readFile(file) is { } text ? ContentJson.Read<T>(file, text) : null;
    }

    private sealed class EmbeddedFiles : FileReader
    {
        protected override T? Parse<T>(string file) where T : class
        {
            using var stream = Assembly.GetManifestResourceStream(ResourcePrefix + file);
            if (stream == null) return null;
            var utf8 = new byte[stream.Length];
            stream.ReadExactly(utf8);
            return ContentJson.Read<T>(file, utf8);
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
