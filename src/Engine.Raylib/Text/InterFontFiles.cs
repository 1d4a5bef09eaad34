namespace FireRescue.Engine.Raylib;

/// <summary>The Inter weights the game draws text with.</summary>
public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
}

/// <summary>Finds the Inter TTF bytes: first in the copy of the font package next to the app, then in the NuGet cache.</summary>
public static class InterFontFiles
{
    /// <summary>File name of the font package's assembly, copied next to the app as plain data.</summary>
    public const string PackageDll = "Avalonia.Fonts.Inter.dll";

    private const string PackageVersion = "12.1.6";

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
        string? nugetRoot = Environment.GetEnvironmentVariable("NUGET_PACKAGES");
        if (string.IsNullOrEmpty(nugetRoot))
            nugetRoot = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        string lib = Path.Combine(nugetRoot, "avalonia.fonts.inter", PackageVersion, "lib");
        yield return Path.Combine(lib, "net8.0", PackageDll);
        yield return Path.Combine(lib, "net10.0", PackageDll);
    }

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
