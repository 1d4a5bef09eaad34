namespace FireRescue.Engine.Raylib;

/// <summary>
/// Finds the Inter TTF bytes: in the copy of the font package the build puts next to the app, else where the
/// build's own restore put the package (its path is baked into this assembly). No cache folder is guessed.
/// </summary>
public static class InterFontFiles
{
    /// <summary>File name of the font package's assembly, copied next to the app as plain data.</summary>
    public const string PackageDll = "Avalonia.Fonts.Inter.dll";

    /// <summary>The name of the assembly metadata holding the package path of the build.</summary>
    public const string PackagePathMetadata = "InterFontPackage";

    /// <summary>Asset name inside the package for a weight.</summary>
    public static string AssetName(FontWeight weight) => weight switch
    {
        FontWeight.SemiBold => "/Assets/Inter-SemiBold.ttf",
        FontWeight.Bold => "/Assets/Inter-Bold.ttf",
        _ => "/Assets/Inter-Regular.ttf",
    };

    /// <summary>Places the package assembly is looked for, in order.</summary>
    public static IEnumerable<string> CandidatePaths()
    {
        yield return Path.Combine(AppContext.BaseDirectory, PackageDll);
        string? built = BuildPackagePath();
        if (!string.IsNullOrEmpty(built))
            yield return built;
    }

    /// <summary>The package path the build restored, from this assembly's metadata; null when the build had none.</summary>
    public static string? BuildPackagePath() =>
        typeof(InterFontFiles).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .OfType<System.Reflection.AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == PackagePathMetadata)?.Value;

    /// <summary>TTF bytes for a weight, or null with <paramref name="problem"/> saying why.</summary>
    public static byte[]? TryRead(FontWeight weight, out string problem)
    {
        problem = "font package assembly not found";
        foreach (string path in CandidatePaths())
        {
            if (!File.Exists(path))
                continue;
            try
            {
                byte[]? ttf = FontArchive.ReadAsset(path, AssetName(weight));
                if (ttf != null)
                {
                    problem = "";
                    return ttf;
                }
                problem = $"{AssetName(weight)} missing in {path}";
            }
            catch (Exception e) when (e is IOException or InvalidDataException or BadImageFormatException or UnauthorizedAccessException)
            {
                problem = $"{path}: {e.Message}";
            }
        }
        return null;
    }
}
