/*
 * Checks the reward calendar's settings: a positive period, a known time frame and indicator type,
 * and a positive coin amount for each day.
 */
namespace FireRescue.Game.Content;

public static partial class ContentValidator
{
    /// <summary>The calendar unlocks extinguisher skins 0 and 1, so there must be at least two.</summary>
    public const int MinExtinguishers = 2;

    private static void ValidateRewards(RewardsDef r, Errors e)
    {
        const string f = ContentFiles.Rewards;
        if (r.Time <= 0) e.Add(f, "time", $"{r.Time} must be a positive number of {r.TimeFrame.ToLowerInvariant()}");
        if (!RewardsDef.TimeFrames.Contains(r.TimeFrame))
            e.Add(f, "timeFrame", $"'{r.TimeFrame}' is none of {string.Join(", ", RewardsDef.TimeFrames)}");
        if (!RewardsDef.IndicatorTypes.Contains(r.IndicatorType))
            e.Add(f, "indicatorType", $"'{r.IndicatorType}' is none of {string.Join(", ", RewardsDef.IndicatorTypes)}");
        if (r.Coins.Count != RewardsDef.Days) e.Add(f, "coins", $"{r.Coins.Count} days, expected {RewardsDef.Days}");
        // Runs over the list's own length, not RewardsDef.Days, so a list that is too short or too
        // long still has its entries checked without reading past the end.
        for (int i = 0; i < r.Coins.Count; i++)
            if (r.Coins[i] <= 0) e.Add(f, $"coins[{i}]", $"{r.Coins[i]} must be positive");
    }
}
