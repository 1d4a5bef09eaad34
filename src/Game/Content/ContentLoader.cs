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

    /// <summary>The files shipped in the assembly.</summary>
    public static GameContent LoadEmbedded() => Load(ReadEmbedded);

    /// <summary>The files of a folder (src/Game/data in the source tree).</summary>
    public static GameContent LoadDirectory(string directory) =>
        Load(name =>
        {
            string path = Path.Combine(directory, name);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        });

    /// <summary>Reads every file through <paramref name="readFile"/> (null for a missing file) and reports all shape errors at once.</summary>
    public static GameContent Load(Func<string, string?> readFile)
    {
        var errors = new List<ContentError>();
        T? Read<T>(string file) where T : class
        {
            string? text = readFile(file);
            if (text == null)
            {
                errors.Add(new ContentError(file, "", "file not found"));
                return null;
            }
            try
            {
                return ContentJson.Read<T>(file, text);
            }
            catch (ContentException e)
            {
                errors.AddRange(e.Errors);
                return null;
            }
        }

        var town = Read<TownDef>(ContentFiles.Town);
        var levels = Read<LevelsFileDef>(ContentFiles.Levels);
        var vehicles = Read<VehiclesFileDef>(ContentFiles.Vehicles);
        var characters = Read<CharactersFileDef>(ContentFiles.Characters);
        var items = Read<ItemsFileDef>(ContentFiles.Items);
        var interiors = Read<InteriorsFileDef>(ContentFiles.Interiors);
        var rewards = Read<RewardsDef>(ContentFiles.Rewards);
        if (errors.Count > 0) throw new ContentException(errors);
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
