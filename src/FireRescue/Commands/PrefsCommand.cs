using System.Globalization;
using System.Text;
using FireRescue.Engine.Storage;

namespace FireRescue.App.Commands;

/// <summary>
/// <c>prefs list | get KEY | set KEY int|float|string VALUE | delete KEY</c>: inspect and edit the stored keys
/// without starting the game. Exit codes: 0 done, 1 key absent or the change could not be saved, 2 bad usage.
/// </summary>
public static class PrefsCommand
{
    private const string Usage = "usage: prefs list | get KEY | set KEY int|float|string VALUE | delete KEY";

    /// <summary>Runs one prefs command on the store in <paramref name="dataDirectory"/>.</summary>
    /// <param name="args">The words after <c>prefs</c> (a leading <c>prefs</c> is tolerated).</param>
    public static int Run(string dataDirectory, string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (args.Length > 0 && args[0] == "prefs")
        {
            args = args[1..];
        }

        string verb = args.Length > 0 ? args[0] : "";
        int expected = verb switch
        {
            "list" => 1,
            "get" or "delete" => 2,
            "set" => 4,
            _ => -1,
        };
        if (args.Length != expected)
        {
            if (expected < 0 && args.Length > 0)
            {
                stderr.WriteLine($"prefs: unknown command '{verb}'");
            }

            stderr.WriteLine(Usage);
            return 2;
        }

        PrefValueParse parsed = default;
        if (verb == "set" && !TryParse(args[2], args[3], stderr, out parsed))
        {
            return 2;
        }

        using PrefStore store = PrefStore.Open(dataDirectory, stderr.WriteLine);
        switch (verb)
        {
            case "list":
                foreach (PrefEntry entry in store.List())
                {
                    stdout.WriteLine($"{Escape(entry.Key)}\t{TypeName(entry.Type)}\t{Escape(entry.Value)}");
                }

                return 0;
            case "get":
                PrefEntry? found = Find(store, args[1]);
                if (found is null)
                {
                    stderr.WriteLine($"prefs: no key '{args[1]}'");
                    return 1;
                }

                stdout.WriteLine(found.Value.Value);
                return 0;
            case "delete":
                if (!store.HasKey(args[1]))
                {
                    stderr.WriteLine($"prefs: no key '{args[1]}'");
                    return 1;
                }

                store.DeleteKey(args[1]);
                return SaveOrReport(store, stderr);
            default:
                switch (parsed.Type)
                {
                    case PrefType.Int:
                        store.SetInt(args[1], parsed.Int);
                        break;
                    case PrefType.Float:
                        store.SetFloat(args[1], parsed.Float);
                        break;
                    default:
                        store.SetString(args[1], args[3]);
                        break;
                }

                return SaveOrReport(store, stderr);
        }
    }

    private readonly record struct PrefValueParse(PrefType Type, int Int, float Float);

    private static bool TryParse(string typeName, string text, TextWriter stderr, out PrefValueParse parsed)
    {
        parsed = default;
        switch (typeName)
        {
            case "int":
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i))
                {
                    stderr.WriteLine($"prefs: '{text}' is not a 32-bit integer");
                    return false;
                }

                parsed = new PrefValueParse(PrefType.Int, i, 0f);
                return true;
            case "float":
                // Float parsing turns overflow into infinity; stored values are volumes and delays, so only finite ones make sense.
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f))
                {
                    stderr.WriteLine($"prefs: '{text}' is not a finite number (use a dot for decimals, e.g. 0.5)");
                    return false;
                }

                parsed = new PrefValueParse(PrefType.Float, 0, f);
                return true;
            case "string":
                parsed = new PrefValueParse(PrefType.String, 0, 0f);
                return true;
            default:
                stderr.WriteLine($"prefs: unknown type '{typeName}' (expected int, float or string)");
                return false;
        }
    }

    private static PrefEntry? Find(PrefStore store, string key)
    {
        PrefType? type = store.TypeOf(key);
        return type switch
        {
            PrefType.Int => new PrefEntry(key, PrefType.Int, store.GetInt(key).ToString(CultureInfo.InvariantCulture)),
            PrefType.Float => new PrefEntry(key, PrefType.Float, store.GetFloat(key).ToString(CultureInfo.InvariantCulture)),
            PrefType.String => new PrefEntry(key, PrefType.String, store.GetString(key)),
            _ => null,
        };
    }

    private static int SaveOrReport(PrefStore store, TextWriter stderr)
    {
        store.Save();
        if (store.HasUnsavedChanges)
        {
            stderr.WriteLine("prefs: the change could not be saved");
            return 1;
        }

        return 0;
    }

    /// <summary>Lowercase names used on the command line and in listings.</summary>
    public static string TypeName(PrefType type) => type switch
    {
        PrefType.Int => "int",
        PrefType.Float => "float",
        _ => "string",
    };

    // Keeps one entry per line and the tab as the only separator, whatever the stored text holds.
    private static string Escape(string text)
    {
        if (text.AsSpan().IndexOfAny("\\\t\n\r") < 0)
        {
            return text;
        }

        var builder = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            builder.Append(c switch
            {
                '\\' => "\\\\",
                '\t' => "\\t",
                '\n' => "\\n",
                '\r' => "\\r",
                _ => c.ToString(),
            });
        }

        return builder.ToString();
    }
}
