/*
 * Inspects and edits the preference store from the command line, one operation per run.
 * GameCommand.RunCommand picks the command, checks that enough words were given and calls the
 * matching handler, which opens the store in the data directory and disposes it on return. Reads
 * go through Find, which turns a typed value into text; writes end in SaveOrReport, which turns
 * the outcome of the save into the exit code. A CommandLineException thrown while parsing a value
 * is left for RunCommand, which reports it as bad usage.
 */
using System.Globalization;
using FireRescue.App.Cli;
using FireRescue.Engine.Storage;

namespace FireRescue.App.Commands;

/// <summary>
/// <c>prefs list | get KEY | set KEY TYPE VALUE | delete KEY</c>: inspect and edit the stored keys without
/// starting the game. Exit codes: 0 done, 1 key absent or the change could not be saved, 2 bad usage.
/// </summary>
public static class PrefsCommand
{
    /// <summary>
    /// The Positionals of these commands set how many words RunCommand demands before it calls a
    /// handler, so the handlers index them without checking; keep the names and the indexes in
    /// step.
    /// </summary>
    public static readonly CliCommand List = new("prefs list", "every stored key with its type and value (control characters escaped)", ListKeys);
    public static readonly CliCommand Get = new("prefs get", "the value stored under KEY", GetKey) { Positionals = ["KEY"] };
    public static readonly CliCommand Set = new("prefs set", "store VALUE under KEY; TYPE is int, float or string", SetKey) { Positionals = ["KEY", "TYPE", "VALUE"] };
    public static readonly CliCommand Delete = new("prefs delete", "remove KEY", DeleteKey) { Positionals = ["KEY"] };

    /// <summary>Runs <c>prefs ARGS</c> on the store in <paramref name="dataDirectory"/>, as the command line does.</summary>
    public static int Run(string dataDirectory, string[] args, TextWriter stdout, TextWriter stderr) =>
        GameCommand.RunCommand(["prefs", .. args], dataDirectory, stdout, stderr);

    private static int ListKeys(CommandContext c)
    {
        using PrefStore store = Open(c);
        // Key and value are escaped because a tab or line break inside them would split the
        // tab-separated line.
        foreach (PrefEntry entry in store.List())
            c.Out.WriteLine($"{Echo.Escape(entry.Key)}\t{TypeName(entry.Type)}\t{Echo.Escape(entry.Value)}");
        return 0;
    }

    private static int GetKey(CommandContext c)
    {
        string key = c.Args.Positionals[0];
        using PrefStore store = Open(c);
        PrefEntry? found = Find(store, key);
        if (found is null) return c.Fail($"no key {Echo.Quote(key)}");
        // Printed as stored, without the escaping that the listing applies.
        c.Out.WriteLine(found.Value.Value);
        return 0;
    }

    private static int DeleteKey(CommandContext c)
    {
        string key = c.Args.Positionals[0];
        using PrefStore store = Open(c);
        // An absent key ends here, before anything is changed or saved.
        if (!store.HasKey(key)) return c.Fail($"no key {Echo.Quote(key)}");
        store.DeleteKey(key);
        return SaveOrReport(store, c);
    }

    private static int SetKey(CommandContext c)
    {
        string key = c.Args.Positionals[0], text = c.Args.Positionals[2];
        // Parsed before the store is opened, so a bad type or value throws without touching it.
        PrefValueParse parsed = Parse(c.Args.Positionals[1], text);
        using PrefStore store = Open(c);
        switch (parsed.Type)
        {
            case PrefType.Int:
                store.SetInt(key, parsed.Int);
                break;
            case PrefType.Float:
                store.SetFloat(key, parsed.Float);
                break;
            default:
                store.SetString(key, text);
                break;
        }
        return SaveOrReport(store, c);
    }

    private static PrefStore Open(CommandContext c) => PrefStore.Open(c.DataDirectory, c.Error.WriteLine);

    /// <summary>
    /// Only the field that Type names has meaning, the other number is 0; for a string neither
    /// does, and SetKey stores the word itself.
    /// </summary>
    private readonly record struct PrefValueParse(PrefType Type, int Int, float Float);

    /// <summary>
    /// Type names are case-sensitive, so "Int" is unknown. The invariant culture keeps results the
    /// same on every machine: float "1e3" gives 1000, while "0,5" is refused, as is int "1.0".
    /// </summary>
    private static PrefValueParse Parse(string typeName, string text)
    {
        switch (typeName)
        {
            case "int":
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i))
                    throw new CommandLineException($"{Echo.Quote(text)} is not a 32-bit integer");
                return new PrefValueParse(PrefType.Int, i, 0f);
            case "float":
                // Float parsing turns overflow into infinity; stored values are volumes and delays, so only finite ones make sense.
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f))
                    throw new CommandLineException($"{Echo.Quote(text)} is not a finite number (use a dot for decimals, e.g. 0.5)");
                return new PrefValueParse(PrefType.Float, 0, f);
            case "string":
                return new PrefValueParse(PrefType.String, 0, 0f);
            default:
                throw new CommandLineException($"unknown type {Echo.Quote(typeName)} (expected int, float or string)");
        }
    }

    private static PrefEntry? Find(PrefStore store, string key)
    {
        PrefType? type = store.TypeOf(key);
        // TypeOf gives null for an absent key, which falls to the last arm and becomes null here.
        return type switch
        {
            PrefType.Int => new PrefEntry(key, PrefType.Int, store.GetInt(key).ToString(CultureInfo.InvariantCulture)),
            PrefType.Float => new PrefEntry(key, PrefType.Float, store.GetFloat(key).ToString(CultureInfo.InvariantCulture)),
            PrefType.String => new PrefEntry(key, PrefType.String, store.GetString(key)),
            _ => null,
        };
    }

    private static int SaveOrReport(PrefStore store, CommandContext c)
    {
        // Save's outcome is read from HasUnsavedChanges: changes still pending after it mean that
        // the write failed.
        store.Save();
        return store.HasUnsavedChanges ? c.Fail("the change could not be saved") : 0;
    }

    /// <summary>Lowercase names used on the command line and in listings.</summary>
    public static string TypeName(PrefType type) => type switch
    {
        PrefType.Int => "int",
        PrefType.Float => "float",
        _ => "string",
    };
}
