using System.Globalization;

namespace FireRescue.Game.Foundation;

/// <summary>
/// Time stamps kept in the store as decimal Unix seconds ("LastClaim", "LastTime"). A value that does not
/// parse (a store edited by hand, a damaged file) counts as absent, with one console line, so a bad stamp
/// never stops a screen.
/// </summary>
public static class StoredTime
{
    /// <summary>The stamp under <paramref name="key"/>; false when it is absent or unreadable.</summary>
    public static bool TryRead(Prefs prefs, string key, Action<string> log, out long unixSeconds)
    {
        unixSeconds = 0;
        if (!prefs.HasKey(key)) return false;
        string text = prefs.GetString(key);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out unixSeconds)) return true;
        log($"store: \"{key}\" holds '{Shorten(text)}', not a time; taken as absent");
        unixSeconds = 0;
        return false;
    }

    /// <summary>Stores a stamp as decimal Unix seconds.</summary>
    public static void Write(Prefs prefs, string key, long unixSeconds) =>
        prefs.SetString(key, unixSeconds.ToString(CultureInfo.InvariantCulture));

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
