using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Window;

/// <summary>A long session of the window build: memory stays flat however often a scene is loaded.</summary>
[Collection(WindowCollection.Name)]
public class SceneMemoryTests
{
    private const int Loads = 200, WarmUp = 50;
    // Allocator and driver noise stay within a couple of MB; the old leak added ~0.9 MB a load (135 MB here).
    private const long RssSlackKb = 8 * 1024, HeapSlackKb = 1024;

    [WindowFact]
    public void TwoHundredLoadsOfTheStreetMissionKeepTheMemoryFlat()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var dir = new TempDataDirectory();

        var figures = ChildChecks.Run("scene-loads", dir.Path, Loads.ToString(System.Globalization.CultureInfo.InvariantCulture));

        long[] rss = Series(figures, "rss"), heap = Series(figures, "heap");
        long rssGrowth = rss[WarmUp..].Max() - rss[WarmUp - 1], heapGrowth = heap[WarmUp..].Max() - heap[WarmUp - 1];
        string summary = $"after {WarmUp} loads: {rss[WarmUp - 1] / 1024} MB resident, {heap[WarmUp - 1] / 1024} MB managed; " +
            $"after {Loads}: {rss[^1] / 1024} MB, {heap[^1] / 1024} MB";
        Assert.True(rssGrowth <= RssSlackKb, $"resident memory grew {rssGrowth} KB ({summary})");
        Assert.True(heapGrowth <= HeapSlackKb, $"managed heap grew {heapGrowth} KB ({summary})");
    }

    // The "NAME LOAD KB" lines, in load order.
    private static long[] Series(ChildChecks.Figures figures, string name)
    {
        var values = figures.Output.Split('\n', StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith(name + " ", StringComparison.Ordinal))
            .Select(l => long.Parse(l.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture))
            .ToArray();
        Assert.Equal(Loads, values.Length);
        return values;
    }
}
