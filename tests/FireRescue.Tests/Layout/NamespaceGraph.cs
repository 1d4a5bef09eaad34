using System.Text.RegularExpressions;

namespace FireRescue.Tests.Layout;

/// <summary>
/// Which namespaces of a source tree use which, read from the source: a file depends on another namespace when
/// it names one of that namespace's types and can see it (a using, or an enclosing namespace).
/// </summary>
internal static partial class NamespaceGraph
{
    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"^using ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Using();

    [GeneratedRegex(@"\b(?:class|struct|enum|interface|record(?:\s+struct|\s+class)?)\s+(\w+)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"//.*|""(?:[^""\\]|\\.)*""")]
    private static partial Regex CommentOrString();

    [GeneratedRegex(@"\b\w+\b")]
    private static partial Regex Word();

    public static Dictionary<string, HashSet<string>> Of(string root)
    {
        var files = new List<(string Ns, string Code, HashSet<string> Usings)>();
        var declared = new Dictionary<string, HashSet<string>>();
        foreach (string path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            if (path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            string text = File.ReadAllText(path);
            var ns = Namespace().Match(text);
            if (!ns.Success) continue;
            string code = CommentOrString().Replace(text, "");
            var usings = Using().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();
            files.Add((ns.Groups[1].Value, Using().Replace(code, ""), usings));
            if (!declared.TryGetValue(ns.Groups[1].Value, out var types)) declared[ns.Groups[1].Value] = types = new();
            foreach (Match d in Declaration().Matches(code)) types.Add(d.Groups[1].Value);
        }
        var graph = declared.Keys.ToDictionary(k => k, _ => new HashSet<string>());
        foreach (var (ns, code, usings) in files)
        {
            var words = Word().Matches(code).Select(m => m.Value).ToHashSet();
            foreach (var (other, types) in declared)
            {
                if (other == ns) continue;
                bool visible = usings.Contains(other) || ns.StartsWith(other + ".", StringComparison.Ordinal);
                if (visible && types.Any(t => words.Contains(t) && !declared[ns].Contains(t))) graph[ns].Add(other);
            }
        }
        return graph;
    }

    /// <summary>A path that comes back to where it started, or null when the graph has none.</summary>
    public static List<string>? FindCycle(Dictionary<string, HashSet<string>> graph)
    {
        var state = new Dictionary<string, int>();
        var path = new List<string>();
        List<string>? Visit(string n)
        {
            state[n] = 1;
            path.Add(n);
            foreach (string m in graph.GetValueOrDefault(n) ?? [])
            {
                if (state.GetValueOrDefault(m) == 1) return [.. path.SkipWhile(p => p != m), m];
                if (state.GetValueOrDefault(m) == 0 && Visit(m) is { } found) return found;
            }
            path.RemoveAt(path.Count - 1);
            state[n] = 2;
            return null;
        }
        foreach (string n in graph.Keys.Order())
            if (state.GetValueOrDefault(n) == 0 && Visit(n) is { } cycle) return cycle;
        return null;
    }
}
