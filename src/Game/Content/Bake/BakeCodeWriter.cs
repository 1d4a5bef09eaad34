using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json.Serialization;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>
/// Writes BakedContent.Records.cs, the reading and writing code of the compact content form, from the content
/// records themselves: every property the JSON files have, in declaration order. Written code rather than
/// reflection at load, so the first load runs plain compiled code. A test fails when the records changed and the
/// file was not written again (<c>fire-rescue tools bake-code</c>).
/// </summary>
public static class BakeCodeWriter
{
    /// <summary>The record of each content file, in the order the compact form holds them.</summary>
    public static readonly Type[] Roots =
    [
        typeof(TownDef), typeof(LevelsFileDef), typeof(VehiclesFileDef), typeof(CharactersFileDef),
        typeof(ItemsFileDef), typeof(InteriorsFileDef), typeof(RewardsDef),
    ];

    /// <summary>Where the written code lives, under the repository root.</summary>
    public static readonly string RelativePath = Path.Combine("src", "Game", "Content", "Bake", "BakedContent.Records.cs");

    private const string ShapeMarker = "    // shape\n";

    private static readonly Dictionary<Type, string> Primitives = new()
    {
        [typeof(int)] = "Int",
        [typeof(float)] = "Float",
        [typeof(bool)] = "Bool",
        [typeof(string)] = "String",
        [typeof(Vector3)] = "Vector3",
        [typeof(Color)] = "Color",
    };

    /// <summary>The whole file's text.</summary>
    public static string Generate()
    {
        var records = new List<Type>();
        var lists = new List<Type>();
        foreach (var root in Roots) Collect(root, records, lists);

        var s = new StringBuilder();
        s.Append("// Written by BakeCodeWriter from the content records (fire-rescue tools bake-code); do not edit.\n");
        s.Append("#nullable enable\n");
        s.Append("using System.Collections.Generic;\n\n");
        s.Append("namespace FireRescue.Game.Content;\n\n");
        s.Append("internal static partial class BakedContent\n{\n");
        s.Append(ShapeMarker);
        foreach (var t in records) WriteRecord(s, t);
        foreach (var e in lists) WriteList(s, e);
        s.Length--; // no blank line before the closing brace
        s.Append("}\n");
        // The shape is the fingerprint of the code itself: any change to the records changes the code and so
        // refuses every bake written before it.
        string code = s.ToString();
        ulong shape = ContentHash.Of(Encoding.UTF8.GetBytes(code));
        return code.Replace(ShapeMarker, $"    internal const ulong RecordShape = 0x{shape:X16};\n\n", StringComparison.Ordinal);
    }

    private static void Collect(Type t, List<Type> records, List<Type> lists)
    {
        if (records.Contains(t)) return;
        records.Add(t);
        foreach (var p in Properties(t))
        {
            var type = Nullable.GetUnderlyingType(p.PropertyType) ?? p.PropertyType;
            if (ElementOf(type) is { } element)
            {
                if (!lists.Contains(element)) lists.Add(element);
                if (!Primitives.ContainsKey(element)) Collect(element, records, lists);
            }
            else if (!Primitives.ContainsKey(type))
            {
                if (!type.IsClass || !type.IsSealed) throw new NotSupportedException($"{t.Name}.{p.Name}: {type.Name} has no compact form");
                Collect(type, records, lists);
            }
        }
    }

    /// <summary>The properties a content file sets, in the order they are declared.</summary>
    internal static IEnumerable<PropertyInfo> Properties(Type t) =>
        t.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.SetMethod != null && p.GetCustomAttribute<JsonIgnoreAttribute>() == null)
            .OrderBy(p => p.MetadataToken);

    private static Type? ElementOf(Type t) =>
        t.IsGenericType && t.GetGenericTypeDefinition() == typeof(IReadOnlyList<>) ? t.GetGenericArguments()[0] : null;

    private static string Name(Type t) => t == typeof(Vector3) ? "System.Numerics.Vector3" : t == typeof(Color) ? "FireRescue.Engine.Rendering.Color" : t == typeof(string) ? "string" : t == typeof(int) ? "int" : t == typeof(float) ? "float" : t == typeof(bool) ? "bool" : t.Name;

    private static string ListName(Type element) => "ListOf" + (Primitives.TryGetValue(element, out var p) ? p : element.Name);

    private static void WriteRecord(StringBuilder s, Type t)
    {
        s.Append($"    internal static void Write(BakeWriter w, {t.Name}? v)\n    {{\n        if (!w.Present(v)) return;\n");
        foreach (var p in Properties(t)) s.Append("        ").Append(WriteOf(p)).Append('\n');
        s.Append("    }\n\n");
        s.Append($"    internal static {t.Name}? Read{t.Name}(ref BakeReader r)\n    {{\n        if (!r.Present()) return null;\n");
        s.Append($"        return new {t.Name}\n        {{\n");
        foreach (var p in Properties(t)) s.Append($"            {p.Name} = {ReadOf(p.PropertyType)},\n");
        s.Append("        };\n    }\n\n");
    }

    private static string WriteOf(PropertyInfo p)
    {
        var type = p.PropertyType;
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return $"w.Bool(v.{p.Name}.HasValue); if (v.{p.Name}.HasValue) w.{Primitives[inner]}(v.{p.Name}.Value);";
        if (Primitives.TryGetValue(type, out var prim)) return $"w.{prim}(v.{p.Name});";
        if (ElementOf(type) is { } element) return $"Write{ListName(element)}(w, v.{p.Name});";
        return $"Write(w, v.{p.Name});";
    }

    private static string ReadOf(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner) return $"r.Present() ? r.{Primitives[inner]}() : null";
        if (type == typeof(string)) return "r.String()!";
        if (Primitives.TryGetValue(type, out var prim)) return $"r.{prim}()";
        if (ElementOf(type) is { } element) return $"Read{ListName(element)}(ref r)!";
        return $"Read{type.Name}(ref r)!";
    }

    private static void WriteList(StringBuilder s, Type element)
    {
        string name = Name(element);
        string list = ListName(element);
        bool prim = Primitives.TryGetValue(element, out var p);
        string writeItem = prim ? $"w.{p}(item);" : "Write(w, item);";
        string readItem = prim ? (element == typeof(string) ? "r.String()!" : $"r.{p}()") : $"Read{element.Name}(ref r)!";
        s.Append($"    private static void Write{list}(BakeWriter w, IReadOnlyList<{name}>? list)\n    {{\n");
        s.Append("        w.Count(list?.Count);\n        if (list == null) return;\n");
        s.Append($"        for (int i = 0; i < list.Count; i++) {{ var item = list[i]; {writeItem} }}\n    }}\n\n");
        s.Append($"    private static {name}[]? Read{list}(ref BakeReader r)\n    {{\n");
        s.Append("        int n = r.Count();\n        if (n < 0) return null;\n");
        s.Append($"        var a = new {name}[n];\n        for (int i = 0; i < n; i++) a[i] = {readItem};\n        return a;\n    }}\n\n");
    }
}
