/*
 * Works out from source text alone which namespaces depend on each other. Of reads the files under
 * a folder in two passes: the first collects the types each namespace declares, the second looks
 * for those names in each file's code and adds an edge from the file's namespace to the one it
 * uses. Cycles takes such a graph and returns the groups whose members can all reach one another.
 * The matching is by regular expression, so a type counts as used when its name appears as a word.
 */
using System.Text.RegularExpressions;

namespace FireRescue.Tests.Layout;

/// <summary>
/// Which namespaces of a source tree use which, read from the source: a file depends on another namespace when
/// it names one of that namespace's types and can see it (a using, or an enclosing namespace).
/// </summary>
internal static partial class NamespaceGraph
{
    /// <summary>
    /// Matches the form that ends in a semicolon, at the start of a line. Files without it are
    /// skipped by Of.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"^using ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Using();

    /// <summary>
    /// The optional struct or class after record keeps that keyword from being taken for the name:
    /// "record struct Foo" yields Foo.
    /// </summary>
    [GeneratedRegex(@"\b(?:class|struct|enum|interface|record(?:\s+struct|\s+class)?)\s+(\w+)")]
    private static partial Regex Declaration();

    /// <summary>
    /// Whichever starts first on a line wins, so two slashes inside a string do not start a
    /// comment, and a quote inside a comment does not start a string.
    /// </summary>
    [GeneratedRegex(@"//.*|""(?:[^""\\]|\\.)*""")]
    private static partial Regex CommentOrString();

    [GeneratedRegex(@"\b\w+\b")]
    private static partial Regex Word();

    // A type named through its namespace: FireRescue.Game.Interior.InteriorZones, or Interior.InteriorZones from
    // inside FireRescue.Game.
    [GeneratedRegex(@"\b\w+(?:\.\w+)+")]
    private static partial Regex Qualified();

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
            // The using lines are taken out so that merely importing a namespace does not count as
            // use. Otherwise the last part of "using FireRescue.Engine.Input;" would match a type
            // called Input.
            files.Add((ns.Groups[1].Value, Using().Replace(code, ""), usings));
            if (!declared.TryGetValue(ns.Groups[1].Value, out var types)) declared[ns.Groups[1].Value] = types = new();
            foreach (Match d in Declaration().Matches(code)) types.Add(d.Groups[1].Value);
        }
        var graph = declared.Keys.ToDictionary(k => k, _ => new HashSet<string>());
        // This has to wait until every file is read, since a file may name types declared in one
        // that comes later.
        foreach (var (ns, code, usings) in files)
        {
            var words = Word().Matches(code).Select(m => m.Value).ToHashSet();
            foreach (Match q in Qualified().Matches(code))
            {
                // Each split of a dotted name is tried as namespace plus type.
                // Interior.InteriorZones gives the prefix Interior, which is also looked up as
                // FireRescue.Game.Interior. No using is needed here, because the name carries its
                // namespace.
                string[] parts = q.Value.Split('.');
                for (int i = 1; i < parts.Length; i++)
                {
                    string prefix = string.Join('.', parts[..i]);
                    foreach (string other in new[] { prefix, "FireRescue.Game." + prefix })
                        if (other != ns && declared.TryGetValue(other, out var named) && named.Contains(parts[i])) graph[ns].Add(other);
                }
            }
            foreach (var (other, types) in declared)
            {
                if (other == ns) continue;
                // The added dot makes sure of a real parent: FireRescue.Game encloses
                // FireRescue.Game.World but not a namespace called FireRescue.Games.
                bool visible = usings.Contains(other) || ns.StartsWith(other + ".", StringComparison.Ordinal);
                // A name the namespace declares itself is left out, since C# prefers the type of
                // the own namespace to an imported one.
                if (visible && types.Any(t => words.Contains(t) && !declared[ns].Contains(t))) graph[ns].Add(other);
            }
        }
        return graph;
    }

    /// <summary>The groups of namespaces that reach each other (every cycle lies inside one), each sorted.</summary>
    public static List<List<string>> Cycles(Dictionary<string, HashSet<string>> graph)
    {
        // Tarjan's algorithm: index is the order of first visit, and low the smallest index known
        // to be reachable among namespaces still on the stack.
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var groups = new List<List<string>>();
        int next = 0;
        void Strong(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            foreach (string w in graph.GetValueOrDefault(v) ?? [])
            {
                // For A and B using each other, A gets 0 and B gets 1. B then finds A on the stack
                // and lowers its low to 0, so B stays there until A closes the group. A visited
                // namespace no longer on the stack belongs to a finished group and is ignored.
                if (!index.ContainsKey(w))
                {
                    Strong(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            // Only the first visited member of a group keeps low equal to index. The others return
            // here and wait on the stack for it to pop them.
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string n;
            do
            {
                n = stack.Pop();
                onStack.Remove(n);
                group.Add(n);
            } while (n != v);
            // A namespace alone in its group is no cycle; Of never adds an edge from a namespace
            // to itself.
            if (group.Count > 1) groups.Add(group.Order().ToList());
        }
        // Each namespace is tried as a start, as one that no earlier start reaches would otherwise
        // be missed.
        foreach (string v in graph.Keys.Order())
            if (!index.ContainsKey(v)) Strong(v);
        return groups;
    }
}
