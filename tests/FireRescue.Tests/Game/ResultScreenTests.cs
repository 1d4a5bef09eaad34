/*
 * Loads the level-complete and level-failed screens in a GameFixture and checks what they leave in
 * the preference store, what text they show and which scene their buttons lead to. The
 * level-complete tests go through Complete, which seeds the store first, since the screen works
 * out stars, coins and unlocks from it. Results are then read back from the store, or from the
 * live screen through LevelCompleteManager.instance, which needs the scene to have been loaded.
 */
using FireRescue.Game.Foundation;
using FireRescue.Game.Results;
using FireRescue.Game.Scenes;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class ResultScreenTests
{
    /// <summary>
    /// The before hook runs after the three defaults are written and ahead of the load, so a test
    /// can add earlier records or overwrite a default. The short step lets the screen finish its
    /// start-up work before anything is asserted.
    /// </summary>
    private static GameFixture Complete(int level, int secondsLeft, int unlocked = 0, Action<GameFixture>? before = null)
    {
        var f = new GameFixture()
            .Register("LevelComplete", ResultScenes.BuildLevelComplete)
            .Register("GameScene", s => s.CreateObject("Mission"))
            .Register("MainMenu", s => s.CreateObject("Menu"));
        f.Store.SetInt(PrefKeys.levelselect, level);
        f.Store.SetInt(PrefKeys.compleveltime, secondsLeft);
        f.Store.SetInt(PrefKeys.levelunlocked, unlocked);
        before?.Invoke(f);
        return f.Load("LevelComplete").Step(0.1);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: up to 50 s left earns one star, 51 to 120 two,
    /// and 121 earns three.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(120, 2)]
    [InlineData(121, 3)]
    public void SecondsLeftGiveStars(int secondsLeft, int stars)
    {
        var f = Complete(4, secondsLeft);
        Assert.Equal(stars, f.Int("total_stars_per_lvl4"));
        Assert.Equal(stars, f.Int(PrefKeys.totalstars));
        Assert.Equal(stars, LevelCompleteManager.instance!.EarnedStars);
    }

    [Fact]
    public void BestStarsAreKeptWhileTheTotalGrowsOnEveryCompletion()
    {
        // Sixty seconds left earn two stars. That is below the stored best of 3, so the record
        // stays, while the total becomes 3 + 2 = 5.
        var f = Complete(3, 60, before: f => { f.Store.SetInt("total_stars_per_lvl3", 3); f.Store.SetInt(PrefKeys.totalstars, 3); });
        Assert.Equal(3, f.Int("total_stars_per_lvl3"));
        Assert.Equal(5, f.Int(PrefKeys.totalstars));
    }

    /// <summary>
    /// Finishing level 18 with 18 unlocked opens 19, which is also the ceiling. Replaying level 2
    /// with 7 unlocked changes nothing.
    /// </summary>
    [Theory]
    [InlineData(18, 18, 19)]
    [InlineData(19, 19, 19)]
    [InlineData(2, 7, 7)]
    [InlineData(0, 0, 1)]
    public void CompletingTheNewestLevelUnlocksTheNext(int level, int unlocked, int expected)
    {
        var f = Complete(level, 200, unlocked);
        Assert.Equal(expected, f.Int(PrefKeys.levelunlocked));
    }

    /// <summary>
    /// The amounts fit 500 + 100 per level, with level 0 paid like level 1. From 1000 on the text
    /// switches to thousands with one decimal.
    /// </summary>
    [Theory]
    [InlineData(0, 600, "600")]
    [InlineData(1, 600, "600")]
    [InlineData(6, 1100, "1.1k")]
    [InlineData(5, 1000, "1.0k")]
    public void RewardsArePaidAndShown(int level, int coins, string total)
    {
        var f = Complete(level, 200);
        Assert.Equal(coins, f.Int(PrefKeys.coins));
        Assert.Equal(total, f.TextOf("TotalrewardTxt"));
    }

    [Fact]
    public void DoubledRewardIsPaidOnTopAndTheButtonGoes()
    {
        // Level 1 has already paid 600 on load, so the extra 1000 brings the store to 1600.
        var f = Complete(1, 200);
        LevelCompleteManager.instance!.get_2xreward();
        f.Step(0.05);
        Assert.Equal(1600, f.Int(PrefKeys.coins));
        Assert.Equal("1000", f.TextOf("LevelRewardTxt"));
        Assert.Null(f.Runtime.Find("LevlCompReward"));
    }

    /// <summary>
    /// Level 18 is the last one that Next leads on from; it wraps round to level 0.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(17, 18)]
    [InlineData(18, 0)]
    public void NextStartsTheFollowingLevel(int level, int next)
    {
        var f = Complete(level, 200, unlocked: 19);
        f.Press("NextBtn").Step(0.05);
        Assert.Equal(next, f.Int(PrefKeys.levelselect));
        Assert.Equal("GameScene", f.Runtime.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(600, "600")]
    [InlineData(2500, "2.5k")]
    [InlineData(12000, "12.0k")]
    public void ShortNumbers(int n, string text) => Assert.Equal(text, LevelCompleteManager.ConvertNumberToK(n));

    [Fact]
    public void FailedScreenStoresNothingAndReplays()
    {
        var f = new GameFixture().Register("LevelFailed", ResultScenes.BuildLevelFailed).Register("GameScene", s => s.CreateObject("Mission"));
        f.Store.SetInt(PrefKeys.levelselect, 3);
        f.Load("LevelFailed").Step(0.1);
        Assert.Equal(0, f.Int(PrefKeys.coins));
        f.Press("ReplayBtn").Step(0.05);
        Assert.Equal("GameScene", f.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(3, f.Int(PrefKeys.levelselect));
    }
}
