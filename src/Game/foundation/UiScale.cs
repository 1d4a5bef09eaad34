namespace FireRescue.Game.Foundation;

/// <summary>The player's size for the mission screen's buttons and texts, in percent, stored under "fr_ui_scale".</summary>
public static class UiScale
{
    public const string Key = "fr_ui_scale";
    public const int Min = 90, Max = 150, Default = 100, Step = 10;

    /// <summary>The stored size, kept within 90-150 % (an absent or damaged value reads 100 %).</summary>
    public static int Percent(Prefs prefs)
    {
        int v = prefs.GetInt(Key, Default);
        return v is >= Min and <= Max ? v : Default;
    }

    public static float Factor(Prefs prefs) => Percent(prefs) / 100f;

    public static void Set(Prefs prefs, int percent) => prefs.SetInt(Key, Math.Clamp(percent, Min, Max));
}
