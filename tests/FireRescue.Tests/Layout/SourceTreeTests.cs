/*
 * Checks layout rules against three different sources: the folders on disk, the types in the
 * assembly that holds GameManager, and a namespace graph read from src/Game. The disk and graph
 * checks both start from RepositoryRoot, which climbs from the test binaries, so those tests need
 * a build output that lies inside the checkout. Offenders are gathered before asserting, so one
 * failure lists them together.
 */
using FireRescue.Engine;
using FireRescue.Game.Mission;

namespace FireRescue.Tests.Layout;

/// <summary>The rules of the source tree that the compiler does not check.</summary>
public class SourceTreeTests
{
    [Fact]
    public void NoTwoPathsDifferOnlyInCase()
    {
        // Windows and macOS clones fold case: two such folders would become one and lose files.
        var clashes = new List<string>();
        foreach (var dir in Walk(new DirectoryInfo(RepositoryRoot())))
        {
            // Files and folders of one directory are pooled here, so a file "menu" beside a folder
            // "Menu" also makes a group of two and is reported.
            var names = dir.EnumerateFileSystemInfos().Select(i => i.Name)
                .GroupBy(n => n, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1);
            foreach (var g in names) clashes.Add($"{dir.FullName}: {string.Join(", ", g)}");
        }
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }

    [Fact]
    public void ComponentsLiveInTheSubsystemFoldersNotInBuildersModelsOrContent()
    {
        string[] notHere = ["FireRescue.Game.Scenes", "FireRescue.Game.Models", "FireRescue.Game.Content"];
        // The added dot keeps a sibling such as FireRescue.Game.ModelsExtra from matching
        // FireRescue.Game.Models. A type without a namespace gives null, which is not true, and
        // passes.
        var misplaced = typeof(GameManager).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t))
            .Where(t => notHere.Any(ns => t.Namespace == ns || t.Namespace?.StartsWith(ns + ".") == true))
            .Select(t => t.FullName);
        Assert.Empty(misplaced);
    }

    [Fact]
    public void TheGamesNamespacesDependOnEachOtherWithoutACycle()
    {
        var graph = NamespaceGraph.Of(Path.Combine(RepositoryRoot(), "src", "Game"));
        var unknown = NamespaceGraph.Cycles(graph).ToList();
        Assert.True(unknown.Count == 0, "namespaces that use each other: " + string.Join("; ", unknown.Select(c => string.Join(" <-> ", c))));
        // The layering the docs draw: data and art below the components, the builders on top.
        Assert.DoesNotContain(graph["FireRescue.Game.Content"], n => n.StartsWith("FireRescue.Game.Scenes", StringComparison.Ordinal));
        Assert.DoesNotContain("FireRescue.Game.Mission", graph["FireRescue.Game.World"]);
        Assert.DoesNotContain("FireRescue.Game.Interior", graph["FireRescue.Game.Mission"]);
    }

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FireRescue.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no FireRescue.slnx above " + AppContext.BaseDirectory);
    }

    private static IEnumerable<DirectoryInfo> Walk(DirectoryInfo dir)
    {
        yield return dir;
        foreach (var sub in dir.EnumerateDirectories())
        {
            // Pruned before descending. The folder's own name is still compared, since the test
            // lists the parent's entries itself.
            if (sub.Name is ".git" or "bin" or "obj" or "TestResults") continue;
            foreach (var d in Walk(sub)) yield return d;
        }
    }
}
