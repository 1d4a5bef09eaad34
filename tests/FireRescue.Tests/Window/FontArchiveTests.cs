/*
 * Checks how the Inter font is taken out of a package dll that is read as plain bytes and not
 * loaded as code. InterFontFiles says where the dll lies and what each weight is called.
 * FontArchive then opens the dll's embedded resource and looks the asset up in the index inside
 * it.
 */
using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

public class FontArchiveTests
{
    [Theory]
    [InlineData(FontWeight.Regular, 309_828)]
    [InlineData(FontWeight.SemiBold, -1)]
    [InlineData(FontWeight.Bold, -1)]
    public void EveryWeightIsReadFromThePackageCopiedNextToTheApp(FontWeight weight, int expectedSize)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, InterFontFiles.PackageDll);
        Assert.True(File.Exists(dll), "the build should copy the font package next to the app");

        byte[]? ttf = FontArchive.ReadAsset(dll, InterFontFiles.AssetName(weight));

        Assert.NotNull(ttf);
        // The -1 rows skip the size check; only Regular is pinned to an exact length.
        if (expectedSize > 0)
            Assert.Equal(expectedSize, ttf.Length);
        // A TrueType file starts with the sfnt version 1.0.
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, ttf.AsSpan(0, 4).ToArray());
    }

    [Fact]
    public void TheFontIsFoundWhereTheBuildPutItNotInAGuessedCache()
    {
        string? built = InterFontFiles.BuildPackagePath();
        Assert.False(string.IsNullOrEmpty(built));
        Assert.True(File.Exists(built), built);
        // The order counts too: the copy beside the app comes before the path recorded by the
        // build.
        Assert.Equal([Path.Combine(AppContext.BaseDirectory, InterFontFiles.PackageDll), built], InterFontFiles.CandidatePaths());
    }

    [Fact]
    public void TheFontPackageIsDataNotACodeDependency()
    {
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name!.StartsWith("Avalonia", StringComparison.Ordinal));
        // The check above sees only assemblies loaded so far; this one also catches a reference
        // that has not been loaded yet.
        Assert.DoesNotContain(typeof(InterFont).Assembly.GetReferencedAssemblies(), a => a.Name!.StartsWith("Avalonia", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAbsentAssetIsNullAndABrokenIndexIsRefused()
    {
        byte[] resource = FontArchive.ReadManifestResource(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, InterFontFiles.PackageDll)), FontArchive.ResourceName)!;
        Assert.Contains("/Assets/Inter-Regular.ttf", FontArchive.ListAssets(resource));
        // An unknown name gives null while a damaged archive throws, so a caller can tell the two
        // apart.
        Assert.Null(FontArchive.FindAsset(resource, "/Assets/NoSuchFont.ttf"));

        // Keep the index but cut the data short: the entries now point past the end.
        byte[] cut = resource.AsSpan(0, 4096).ToArray();
        Assert.Throws<InvalidDataException>(() => FontArchive.FindAsset(cut, "/Assets/Inter-Regular.ttf"));
    }
}
