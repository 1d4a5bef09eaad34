using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>
/// rewards.json: the seven-day reward calendar. <see cref="Time"/> units of <see cref="TimeFrame"/> must pass
/// between two claims (a day by default); <see cref="IndicatorType"/> picks how the day tiles show their state,
/// and the four colours are the tiles' tints for the "Color" style.
/// </summary>
public sealed record RewardsDef
{
    /// <summary>The units of the waiting time, as the calendar names them.</summary>
    public static readonly string[] TimeFrames = ["Hours", "Minutes", "Seconds"];

    /// <summary>The tile styles, as the calendar names them.</summary>
    public static readonly string[] IndicatorTypes = ["Sprite", "Color", "Interactible", "EnableObject"];

    public const int Days = 7;

    public int Time { get; init; } = 24;
    public string TimeFrame { get; init; } = "Hours";
    public string IndicatorType { get; init; } = "Color";
    public bool AutoOpenIfAvailable { get; init; } = true;

    /// <summary>Coins of each day index 0–6.</summary>
    public IReadOnlyList<int> Coins { get; init; } = [];

    public Color ActiveColor { get; init; } = Color.White;
    public Color ClaimedColor { get; init; } = Color.White;
    public Color LockedColor { get; init; } = Color.White;
    public Color NextToBeUnlockedColor { get; init; } = Color.White;
}
