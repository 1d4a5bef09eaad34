/*
 * Exercises the main menu's rules for coins, level unlocking, mission briefs, the garage and the
 * vehicle chooser. Most tests write preferences through the OpenMenu callback, so the controller
 * reads them when it starts, then press named buttons or call handlers on M directly. Results are
 * read back from the stored preferences, the shown objects and the text values. Transitions that
 * take time are awaited with Until, or given a fixed Step where nothing is expected to happen.
 */
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Tests.Game;
using static FireRescue.Tests.Menu.MenuGame;

namespace FireRescue.Tests.Menu;

[Collection("game")]
public class MenuTests
{
    /// <summary>
    /// Pins both sides of each unit change. K divides by 1,000, L by 100,000 and CR by 10,000,000,
    /// with one decimal: 250,000 / 100,000 gives 2.5L. Rounding does not move a value to the next
    /// unit, so 99,999 reads 100.0K. Negative amounts and 100,000,000 come out as plain digits.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(1500, "1.5K")]
    [InlineData(99_999, "100.0K")]
    [InlineData(100_000, "1.0L")]
    [InlineData(250_000, "2.5L")]
    [InlineData(9_999_999, "100.0L")]
    [InlineData(10_000_000, "1.0CR")]
    [InlineData(100_000_000, "100000000")]
    [InlineData(-2500, "-2500")]
    public void CoinsReadShort(int coins, string text) => Assert.Equal(text, MenuManager.ConvertNumberToK(coins));

    [Fact]
    public void DeductingMoreThanTheBalanceTakesNothingAndCreditsAreSavedAndShown()
    {
        var f = OpenMenu(f => f.Store.SetInt(PrefKeys.coins, 300));
        // One coin over the balance is refused whole, with no partial deduction; the exact balance
        // then goes through and leaves 0.
        M.DeductAmount(301);
        Assert.Equal(300, f.Int(PrefKeys.coins));
        M.DeductAmount(300);
        Assert.Equal(0, f.Int(PrefKeys.coins));
        M.AddAmount(1500);
        f.Step(0.05);
        // The credit must reach the saved store without an explicit save by the caller.
        Assert.False(f.Store.HasUnsavedChanges);
        Assert.Equal("1.5K", f.TextOf("CoinText"));
    }

    /// <summary>
    /// There are twenty levels, indexed 0 to 19, so a stored 57 opens up to 19 and a stored -3
    /// opens only level 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    [InlineData(57, 19)]
    [InlineData(-3, 0)]
    public void LevelButtonsFollowTheUnlockedLevelEvenWhenTheStoreIsOutOfRange(int stored, int open)
    {
        var f = OpenMenu(f => f.Store.SetInt(PrefKeys.levelunlocked, stored));
        // Child 3 of a level button is active just on levels above the open one; child 0 carries
        // the shine, which must be enabled on the newest open level. Both depend on the child
        // order of the button.
        for (int i = 0; i < 20; i++)
            Assert.Equal(i > open, M.Levels[i].Transform.GetChild(3).GameObject.ActiveSelf);
        Assert.True(M.Levels[open].Transform.GetChild(0).GameObject.GetComponent<FireRescue.Engine.UI.UIShine>()!.Enabled);
        Assert.Equal(stored, f.Int(PrefKeys.levelunlocked)); // read clamped, never rewritten
    }

    /// <summary>
    /// Levels 0 to 3 store 0 to 3 stars and must show that many. Level 4 stores 9, which is outside
    /// that range, so its row keeps its initial unfilled look.
    /// </summary>
    [Fact]
    public void StarRowsShowTheBestOfEachLevelAndLeaveOthersAsLaidOut()
    {
        var f = OpenMenu(f =>
        {
            f.Store.SetInt(PrefKeys.levelunlocked, 4);
            for (int i = 0; i < 4; i++) f.Store.SetInt(PrefKeys.total_stars_per_lvl + i, i);
            f.Store.SetInt(PrefKeys.total_stars_per_lvl + 4, 9);
        });
        // Turns the three star images of a level into text, with * for a filled sprite, so that
        // two stars read "**.".
        string Row(int level)
        {
            var row = M.Levels[level].Transform.GetChild(2);
            return string.Concat(Enumerable.Range(0, 3).Select(k =>
                row.GetChild(k).GameObject.GetComponent<FireRescue.Engine.UI.Image>()!.Sprite == M.LevlStarFilled ? "*" : "."));
        }
        Assert.Equal(["...", "*..", "**.", "***", "..."], Enumerable.Range(0, 5).Select(Row));
    }

    [Fact]
    public void ALockedLevelShowsItsBriefButCannotBeStarted()
    {
        // Level 1 is the earlier choice and level 2 the highest open one, so selecting level 5
        // must leave the stored 1 alone while the brief still changes to level 5.
        var f = OpenMenu(f => { f.Store.SetInt(PrefKeys.levelunlocked, 2); f.Store.SetInt(PrefKeys.levelselect, 1); });
        M.LevelSelect(5);
        Assert.False(f.Shown("LvlSelctBtn"));
        Assert.Equal(1, f.Int(PrefKeys.levelselect));
        Assert.Equal(MenuManager.FormatMinutes((int)FireRescue.Game.Content.GameContent.Shipped.Level(5).LevelTime), M.MissionTimePerlvl.Value);
        Assert.Equal("3", M.totalFirePerLvl.Value);

        // A stale stored choice beyond the unlocked level is refused by the confirm handler too.
        f.Store.SetInt(PrefKeys.levelselect, 9);
        M.LoadGamePlay();
        // Three seconds leave time for a delayed move to the garage to show itself, if the handler
        // had started one.
        f.Step(3);
        Assert.Equal(0, f.Int(PrefKeys.loadtovehiclescreen));
        Assert.False(f.Shown("VehicleSelectionPanel"));
    }

    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(6000, "100:00")]
    public void BriefTimesAreMinutesAndSeconds(int seconds, string text) => Assert.Equal(text, MenuManager.FormatMinutes(seconds));

    /// <summary>
    /// The vehicle costs 2,500, so 6,000 drops to 3,500. That would still cover the price, so the
    /// unchanged balance after the second call shows that a repeat purchase is refused and not
    /// charged.
    /// </summary>
    [Fact]
    public void BuyingAVehicleTwiceTakesTheCoinsOnceAndTheSecondTimeSaysSorry()
    {
        var f = OpenMenu(f => f.Store.SetInt(PrefKeys.coins, 6000));
        f.Press("OpenVehiclePanel").Step(0.05).Press("CarContainerBtn1").Step(0.05);
        var g = M.garagescpt;
        g.BuyVehicle();
        Assert.Equal(3500, f.Int(PrefKeys.coins));
        Assert.Equal(1, f.Int(PrefKeys.vehiclebuy + 1));
        Assert.Equal(MenuTexts.BoughtVehicle, PopUpManager.instance!.Message.Value);
        Assert.True(f.Shown("Okaybtn"));
        f.Press("Okaybtn").Step(0.05);

        g.BuyVehicle();
        Assert.Equal(3500, f.Int(PrefKeys.coins));
        Assert.Equal(MenuTexts.NotEnoughCoins, PopUpManager.instance!.Message.Value);
        Assert.True(f.Shown("btnChunkes"));
        Assert.False(f.Shown("Okaybtn"));
    }

    /// <summary>
    /// Having exactly the price is enough: 2,500 - 2,500 leaves 0. Vehicle 4 is marked as bought in
    /// the store before the menu starts, and must appear with price 0 and the select button in
    /// place of the buy button.
    /// </summary>
    [Fact]
    public void BuyingWithExactlyThePriceLeavesNothingAndAVehicleOwnedElsewhereShowsOwned()
    {
        var f = OpenMenu(f => { f.Store.SetInt(PrefKeys.coins, 2500); f.Store.SetInt(PrefKeys.vehiclebuy + 4, 1); });
        f.Press("OpenVehiclePanel").Step(0.05);
        M.garagescpt.CarSelect(1);
        M.garagescpt.BuyVehicle();
        Assert.Equal(0, f.Int(PrefKeys.coins));
        M.garagescpt.CarSelect(4);
        Assert.Equal("0", M.garagescpt.PriceText.Value);
        Assert.True(f.Shown("SelectVehicleBtn"));
        Assert.False(f.Shown("BuyVehicle"));
    }

    [Fact]
    public void TheFreeTrialChoosesTheLockedVehicleStopsTheClockUntilClosedAndLeavesItLocked()
    {
        var f = OpenMenu();
        f.Press("OpenVehiclePanel").Step(0.05);
        M.garagescpt.CarSelect(3);
        f.Press("WatchAdToTrial");
        Assert.Equal(3, f.Int(PrefKeys.carselect));
        // The popup holds the game clock at 0 and its Okay button must set it back to 1. No step
        // is taken between the two presses, so the checks see the direct effect of each press.
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.Equal(MenuTexts.VehicleTrial, PopUpManager.instance!.Message.Value);
        f.Press("Okaybtn");
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        // The trial changes the selected vehicle only; the purchase key stays 0 and the lock stays
        // on.
        Assert.Equal(0, f.Int(PrefKeys.vehiclebuy + 3));
        Assert.True(M.garagescpt.cardetail[3].IsVehicleLocked);
    }

    /// <summary>
    /// The loadtovehiclescreen flag is 1 while the garage was entered from the level selection.
    /// Closing the garage must reset it to 0 and return to the level panel; entering again and
    /// selecting a vehicle goes on to the mission with level 2 still stored.
    /// </summary>
    [Fact]
    public void FromTheLevelSelectionTheGarageLeadsIntoTheMissionAndBackOutClearsTheFlag()
    {
        var f = OpenMenu(f => f.Store.SetInt(PrefKeys.levelunlocked, 3));
        f.Press("PlayGame").Until(() => f.Shown("LevelSelectionPanel"), 5, "level selection");
        f.Press("Level2").Press("LvlSelctBtn").Until(() => f.Shown("VehicleSelectionPanel"), 4, "garage");
        Assert.Equal(1, f.Int(PrefKeys.loadtovehiclescreen));
        f.Press("CloseVehiclePanel").Step(0.05);
        Assert.Equal(0, f.Int(PrefKeys.loadtovehiclescreen));
        Assert.True(f.Shown("LevelSelectionPanel"));

        f.Press("LvlSelctBtn").Until(() => f.Shown("VehicleSelectionPanel"), 4, "garage again");
        f.Press("SelectVehicleBtn").Until(() => f.Runtime.Scenes.ActiveSceneName == "GameScene", 8, "the mission");
        Assert.Equal(2, f.Int(PrefKeys.levelselect));
    }

    /// <summary>
    /// Opened from the main menu, the garage has no level confirmed before it, so selecting stores
    /// the vehicle and stays put. The five seconds would expose a delayed scene change.
    /// </summary>
    [Fact]
    public void ChoosingInTheGarageFromTheMainMenuOnlyStoresTheChoice()
    {
        var f = OpenMenu(f => f.Store.SetInt(PrefKeys.vehiclebuy + 2, 1));
        f.Press("OpenVehiclePanel").Step(0.05).Press("CarContainerBtn2").Step(0.05).Press("SelectVehicleBtn").Step(5);
        Assert.Equal(2, f.Int(PrefKeys.carselect));
        Assert.Equal("MainMenu", f.Runtime.Scenes.ActiveSceneName);
        Assert.True(f.Shown("VehicleSelectionPanel"));
    }

    [Fact]
    public void TheLevelListTweenFollowsTheNewestLevelGroup()
    {
        // Tests the edges of the level groups: 1 and 6 give "1", 7 and 12 give "2", 13 gives "3",
        // 19 and 20 give "4", while 0 and 21 fall outside and give null.
        Assert.Equal([null, "1", "1", "2", "2", "3", "4", "4", null],
            new[] { 0, 1, 6, 7, 12, 13, 19, 20, 21 }.Select(MenuManager.LevelTweenFor));
        var f = OpenMenu(f => f.Store.SetInt(PrefKeys.levelunlocked, 7));
        f.Press("PlayGame").Until(() => f.Shown("LevelSelectionPanel"), 5, "level selection").Step(0.3);
        Assert.Equal("2", M.LevelTweenId);
    }

    /// <summary>
    /// One step back from the starting position lands on 5 and one step forward returns to 0, so
    /// the index stays within 0 to 5.
    /// </summary>
    [Fact]
    public void TheChooserWrapsBothWays()
    {
        OpenMenu();
        M.PreviousVehicleInLevelSelct();
        Assert.Equal(5, M.ChooserIndex);
        M.NextVehicleInLevelSelct();
        Assert.Equal(0, M.ChooserIndex);
    }
}
