/*
 * Parses preference values the same way on every machine, for both storing and comparing them.
 */
using System.Globalization;
using FireRescue.Engine.Storage;

namespace FireRescue.Engine.Scripting;

/// <summary>Stored values as scripts write them: invariant culture, finite floats, 32-bit ints.</summary>
internal static class ScriptValues
{
    /// <summary>
    /// Spaces, decimal points and out-of-range numbers are refused.
    /// </summary>
    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// The finite check refuses "NaN" and overflow such as "1e39", which parses as infinity.
    /// </summary>
    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool IsValid(PrefType type, string text) => type switch
    {
        PrefType.Int => TryInt(text, out _),
        PrefType.Float => TryFloat(text, out _),
        _ => true,
    };
}
