/*
 * Holds each reward id once as a constant, so callers share one exact spelling, and gathers them
 * in a list for code that has to go through them.
 */
namespace FireRescue.Game.Ads;

/// <summary>The reward ids the reward buttons pass to <see cref="AdsManager.FetchAndCheckRewardedAd"/>.</summary>
public static class RewardIds
{
    public const string FireInterior = "watchadforfire-interior";
    public const string FireGame = "watchadforfire-game";
    public const string LevelComplete = "lvlcompreward";
    public const string DailyDouble = "daily_reward_double";
    public const string CarTrial = "watch_ad_for_car";
    public const string SkipIntro = "SkipIntro";

    /// <summary>
    /// Kept by hand: a new constant above is missing here until it is added.
    /// </summary>
    public static readonly IReadOnlyList<string> All = [FireInterior, FireGame, LevelComplete, DailyDouble, CarTrial, SkipIntro];
}
