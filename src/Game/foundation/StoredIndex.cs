namespace FireRescue.Game.Foundation;

/// <summary>
/// The stored level and vehicle indexes as the game may use them. A store edited by hand or damaged on disk
/// can hold any number under these keys; readers that index a list clamp here, and the stored value stays
/// as it is until the game writes it anyway.
/// </summary>
public static class StoredIndex
{
    /// <summary>Highest level index a player can ever unlock: the last of the twenty levels.</summary>
    public const int LastLevel = 19;

    /// <summary>"levelunlocked" within 0..<see cref="LastLevel"/> (and within the levels there are).</summary>
    public static int LevelUnlocked(Prefs prefs, int levelCount = LastLevel + 1) =>
        Clamp(prefs.GetInt(PrefKeys.levelunlocked), Math.Min(levelCount, LastLevel + 1));

    /// <summary>"levelselect" as an index into a list of <paramref name="levelCount"/> levels.</summary>
    public static int LevelSelect(Prefs prefs, int levelCount) => Clamp(prefs.GetInt(PrefKeys.levelselect), levelCount);

    /// <summary>"carselect" as an index into a list of <paramref name="carCount"/> vehicles.</summary>
    public static int CarSelect(Prefs prefs, int carCount) => Clamp(prefs.GetInt(PrefKeys.carselect), carCount);

    /// <summary>A value within 0..count-1; 0 for an empty list.</summary>
    public static int Clamp(int value, int count) => count <= 0 ? 0 : Math.Clamp(value, 0, count - 1);
}
