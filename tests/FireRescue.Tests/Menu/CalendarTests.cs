/*
 * Covers the seven-day reward calendar: when a reward is due, what a claim pays and stores, and
 * how the tiles show it. Tests seed the store, enter the menu, move the fixture's clock and enter
 * again, since it is the fresh menu load after a clock change whose state they check. RewardDay
 * holds the index of the next day to claim, from 0 to 7, where 7 means complete, and LastClaim
 * holds the claim time as Unix seconds in text. Check is the shared routine for the tile styles.
 */
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Scenes.Menu;

namespace FireRescue.Tests.Menu;

/// <summary>
/// The fixture reaches the calendar through the static Rewards.i and messages through the static
/// MenuSeam.LastMessage, so these tests must not overlap with others that load a menu.
/// </summary>
[Collection("game")]
public class CalendarTests
{
    /// <summary>
    /// Expected coins by day index, 0 to 6. A full week adds up to 10000.
    /// </summary>
    private static readonly int[] Coins = [500, 750, 1000, 1250, 1500, 2000, 3000];

    [Fact]
    public void FirstLaunchClaimsDayZeroAtOnceAndStoresTheClaimSaved()
    {
        var f = new CalendarFixture().Enter();
        Assert.True(f.Calendar.IsRewardAvailable);

        f.Claim();

        Assert.Equal(1, f.Int(PrefKeys.RewardDay));
        Assert.Equal(CalendarFixture.Start.ToUnixTimeSeconds().ToString(), f.Game.Store.GetString(PrefKeys.LastClaim));
        Assert.Equal(500, f.Int(PrefKeys.coins));
        Assert.Equal("YOU'VE EARNED  500 COINS.", f.Message);
        Assert.False(f.Game.Store.HasUnsavedChanges);
        Assert.False(f.Shown("claimButton"));
        Assert.False(f.Shown("DoubleRewardBtn"));
        Assert.True(f.Shown("Collected0"));
        // A second press in the same visit (a key held, a stale button) pays nothing.
        f.Calendar.ClaimReward();
        Assert.Equal(500, f.Int(PrefKeys.coins));
    }

    /// <summary>
    /// Hours accept an equal difference, minutes and seconds need a greater one. From 10:59:00, 23
    /// h less 1 s gives 09:58:59, 23 clock hours on, and 23 h 1 min gives 10:00:00, 24 on. From
    /// 10:59:30, 89 s gives 11:00:59, one minute on, and 90 s gives 11:01:00, two on. With 10
    /// seconds configured, 10 is too early and 11 is enough.
    /// </summary>
    [Theory]
    // A claim at 10:59 with 24 hours: whole clock hours count, so 10:00 the next day is enough and 09:59 is not.
    [InlineData("Hours", 24, 0, 23 * 3600 - 1, false)]
    [InlineData("Hours", 24, 0, 23 * 3600 + 60, true)]
    // A claim at 10:59:30 with one minute: the Unix minute must be two greater.
    [InlineData("Minutes", 1, 30, 89, false)]
    [InlineData("Minutes", 1, 30, 90, true)]
    [InlineData("Seconds", 10, 0, 10, false)]
    [InlineData("Seconds", 10, 0, 11, true)]
    public void TheNextRewardWaitsForTheConfiguredTime(string frame, int time, int claimSecond, int secondsLater, bool available)
    {
        var f = new CalendarFixture(r => r with { TimeFrame = frame, Time = time });
        // Moves the clock before the claim, so that the claim itself falls on the wanted second.
        f.Runtime.WallClock.Advance(TimeSpan.FromSeconds(claimSecond));
        f.Enter().Claim();

        f.Runtime.WallClock.Advance(TimeSpan.FromSeconds(secondsLater));
        f.Enter();

        Assert.Equal(available, f.Calendar.IsRewardAvailable);
        // The claim button can be seen only with the panel open, so availability is checked first
        // and the button after opening.
        f.Open();
        Assert.Equal(available, f.Shown("claimButton"));
    }

    [Fact]
    public void SevenDaysInARowPayEveryDayThenTheCalendarIsComplete()
    {
        var f = new CalendarFixture().Enter();
        int paid = 0;
        for (int d = 0; d < 7; d++)
        {
            Assert.True(f.Calendar.IsRewardAvailable, $"day {d}");
            f.Claim();
            paid += Coins[d];
            Assert.Equal(paid, f.Int(PrefKeys.coins));
            Assert.Equal(d + 1, f.Int(PrefKeys.RewardDay));
            // Exactly 24 hours later is due again, and the menu must be loaded anew for the next
            // pass. After the seventh claim this enters a calendar that is already complete.
            f.Hours(24).Enter();
        }

        // The panel opens by itself on every second entry while a reward waits, so several entries
        // are needed to show that it stays shut now.
        for (int entry = 0; entry < 4; entry++, f.Hours(24).Enter())
        {
            Assert.False(f.Calendar.IsRewardAvailable);
            Assert.False(f.Shown(CalendarPanel.PanelName));
        }
        // Neither way of claiming may pay again or push RewardDay past 7.
        f.Calendar.ClaimReward();
        f.Calendar.GetDailyDoubleReward();
        Assert.Equal(paid, f.Int(PrefKeys.coins));
        Assert.Equal(7, f.Int(PrefKeys.RewardDay));
        f.Open();
        Assert.False(f.Shown("claimButton"));
        for (int k = 0; k < 7; k++) Assert.True(f.Shown("Collected" + k));
    }

    [Fact]
    public void AClockSetBackNeverPaysTwiceAndWaitsOneDayFromThen()
    {
        var f = new CalendarFixture().Enter().Claim();
        f.Hours(-24 * 30).Enter();

        Assert.False(f.Calendar.IsRewardAvailable);
        // The stored claim time is replaced by the earlier present. Were it kept, the player would
        // have to wait out the 30 days before the normal delay even began.
        long now = f.Runtime.WallClock.UnixSeconds;
        Assert.Equal(now.ToString(), f.Game.Store.GetString(PrefKeys.LastClaim));
        Assert.Single(f.Game.Log, l => l.Contains("before the last claim"));

        // Twelve hours after the reset is too early, and twelve more complete the day. The coins
        // stay at 500 because a due reward pays nothing until it is claimed.
        f.Hours(12).Enter();
        Assert.False(f.Calendar.IsRewardAvailable);
        f.Hours(12).Enter();
        Assert.True(f.Calendar.IsRewardAvailable);
        Assert.Equal(500, f.Int(PrefKeys.coins));
    }

    /// <summary>
    /// The last case consists of digits but exceeds a 64-bit integer, so it has to be handled like
    /// text that is no number. RewardDay is kept: the claim pays day 2 and moves on to 3.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("99999999999999999999999")]
    public void AnUnreadableLastClaimCountsAsAbsentWithOneLine(string stored)
    {
        var f = new CalendarFixture();
        f.Game.Store.SetInt(PrefKeys.RewardDay, 2);
        f.Game.Store.SetString(PrefKeys.LastClaim, stored);
        f.Enter();

        Assert.True(f.Calendar.IsRewardAvailable);
        Assert.Single(f.Game.Log, l => l.Contains("\"LastClaim\"") && l.Contains("taken as absent"));
        f.Claim();
        Assert.Equal(3, f.Int(PrefKeys.RewardDay));
    }

    [Fact]
    public void AStoredDayOutsideTheWeekIsHeldToItsEnds()
    {
        var f = new CalendarFixture();
        // A stored 12 acts like 7, a finished week, so nothing is due and a direct claim pays
        // nothing.
        f.Game.Store.SetInt(PrefKeys.RewardDay, 12);
        f.Enter();
        Assert.False(f.Calendar.IsRewardAvailable);
        f.Calendar.ClaimReward();
        Assert.Equal(0, f.Int(PrefKeys.coins));
    }

    [Fact]
    public void ThePanelOpensByItselfOnEverySecondMenuEntryWhileARewardWaits()
    {
        var f = new CalendarFixture();
        var opened = new List<bool>();
        // Nothing is claimed between entries, so the reward keeps waiting and the entry count
        // alone decides whether the panel opens.
        for (int entry = 1; entry <= 4; entry++)
        {
            f.Enter();
            opened.Add(f.Shown(CalendarPanel.PanelName));
        }
        Assert.Equal([false, true, false, true], opened);
    }

    [Fact]
    public void DaySixUnlocksAVehicleAnAxeAndASkinNotOwnedYet()
    {
        var f = new CalendarFixture();
        f.Game.Store.SetInt(PrefKeys.RewardDay, 6);
        // Owning vehicles 1 to 3 leaves vehicle 4 as the expected draw, which makes a random pick
        // testable.
        f.Game.Store.SetInt("vehiclebuy1", 1);
        f.Game.Store.SetInt("vehiclebuy2", 1);
        f.Game.Store.SetInt("vehiclebuy3", 1);
        f.Enter().Claim();

        // Vehicle 0, axe 0 and skin 0 are owned from the start; the rest of each range is what can be drawn.
        Assert.Equal(1, f.Int("vehiclebuy4"));
        Assert.Equal(1, f.Int("axebuy1"));
        // None of the five skins is owned, so the draw may fall on any of them. The test therefore
        // counts that exactly one was unlocked.
        Assert.Equal(1, Enumerable.Range(1, 5).Count(k => f.Int("extinguisherbuy" + k) == 1));
        Assert.Equal("YOU'VE EARNED  3000 COINS AND UNLOCKED A VEHICLE, AXE AND EXTINGUISHER.", f.Message);
    }

    /// <summary>
    /// The number after the prefix is the highest index of that kind. Seeding starts at 1, as item
    /// 0 needs no flag, and leaves nothing to draw.
    /// </summary>
    [Theory]
    [InlineData(4, "axebuy", 1, "YOU'VE EARNED  1500 COINS. YOU ALREADY OWN EVERY AXE.")]
    [InlineData(5, "extinguisherbuy", 5, "YOU'VE EARNED  2000 COINS. YOU ALREADY OWN EVERY EXTINGUISHER.")]
    public void WhenEveryItemOfTheDayIsOwnedTheCoinsArePaidAndTheMessageSaysSo(int day, string prefix, int last, string message)
    {
        var f = new CalendarFixture();
        f.Game.Store.SetInt(PrefKeys.RewardDay, day);
        for (int k = 1; k <= last; k++) f.Game.Store.SetInt(prefix + k, 1);
        f.Enter().Claim();

        Assert.Equal(message, f.Message);
        Assert.Equal(Coins[day], f.Int(PrefKeys.coins));
    }

    [Fact]
    public void DaySixSaysWhichKindsWereAlreadyComplete()
    {
        var f = new CalendarFixture();
        f.Game.Store.SetInt(PrefKeys.RewardDay, 6);
        // One complete kind must not block the others: the axe moves from the list of unlocked
        // items to the closing sentence.
        f.Game.Store.SetInt("axebuy1", 1);
        f.Enter().Claim();
        Assert.Equal("YOU'VE EARNED  3000 COINS AND UNLOCKED A VEHICLE AND EXTINGUISHER. YOU ALREADY OWN EVERY AXE.", f.Message);
    }

    [Fact]
    public void AnOutfitIsDrawnAmongThoseNotOwned()
    {
        var f = new CalendarFixture();
        f.Game.Store.SetInt(PrefKeys.RewardDay, 3);
        // Outfits 1 to 4 are taken, so the draw has one possible result, outfit 5.
        for (int k = 1; k <= 4; k++) f.Game.Store.SetInt("characterbuy" + k, 1);
        f.Enter().Claim();

        Assert.Equal(1, f.Int("characterbuy5"));
        Assert.Equal("YOU'VE EARNED  1250 COINS AND UNLOCKED A CHARACTER.", f.Message);
    }

    [Fact]
    public void TheDoubledClaimPaysTwiceTheCoinsAndTheTileKeepsShowingThem()
    {
        var f = new CalendarFixture();
        f.Game.Store.SetInt(PrefKeys.RewardDay, 2);
        f.Enter().Open().Press("DoubleRewardBtn");

        // Day 2 is worth 1000, doubled to 2000. The flag "day2" records the doubling under the
        // claimed day's index, while RewardDay moves on to 3.
        Assert.Equal(2000, f.Int(PrefKeys.coins));
        Assert.Equal(1, f.Int("day2"));
        Assert.Equal(3, f.Int(PrefKeys.RewardDay));
        Assert.Equal("YOU'VE EARNED  2000 DOUBLE COINS AND UNLOCKED A VEHICLE.", f.Message);
        // A video that reports back after the claim doubles nothing more.
        f.Calendar.GetDailyDoubleReward();
        Assert.Equal(2000, f.Int(PrefKeys.coins));

        f.Hours(24).Enter();
        // The doubled amount has to survive a fresh menu load. Tile 3 shows its plain 1250, so the
        // doubling stays with its own day.
        Assert.Equal("2000", f.Game.TextOf("RewardText2"));
        Assert.Equal("1250", f.Game.TextOf("RewardText3"));
    }

    [Fact]
    public void ADoubleWhileNothingWaitsMarksNoDay()
    {
        var f = new CalendarFixture().Enter().Claim().Enter();
        f.Calendar.GetDailyDoubleReward();
        // RewardDay is 1 after the claim, so "day1" is the flag a stray doubling would set, and it
        // would wrongly double tomorrow's tile.
        Assert.Equal(0, f.Int("day1"));
        Assert.Equal(500, f.Int(PrefKeys.coins));
    }

    [Theory]
    [InlineData("Sprite")]
    [InlineData("Color")]
    [InlineData("Interactible")]
    [InlineData("EnableObject")]
    public void TilesShowClaimedCurrentAndLockedDaysInThePickedStyle(string style)
    {
        var f = new CalendarFixture(r => r with { IndicatorType = style });
        // Starting at day 2 gives each state a tile: 0 and 1 are claimed, 2 is current and 3 to 6
        // are locked.
        f.Game.Store.SetInt(PrefKeys.RewardDay, 2);
        f.Enter();
        Check(f, style, current: 2, available: true);

        f.Claim();
        // Claimed this visit: day 2 is done and day 3 is the next to come.
        Check(f, style, current: 3, available: false);
    }

    /// <summary>
    /// Tiles below current count as claimed and those above it as locked. The tile at current looks
    /// active while its reward is due and next to be unlocked otherwise. With current 3 and nothing
    /// due, tiles 0 to 2 are claimed, 3 is next and 4 to 6 are locked.
    /// </summary>
    private static void Check(CalendarFixture f, string style, int current, bool available)
    {
        var r = f.Calendar;
        f.Open();
        for (int k = 0; k < 7; k++)
        {
            var tile = f.Tile(k);
            var face = (Image)tile.TargetGraphic!;
            bool claimed = k < current;
            Assert.Equal(claimed, f.Shown("Collected" + k));
            switch (style)
            {
                case "Sprite":
                    var sprite = claimed ? r.claimedSprite : k == current ? (available ? r.activeSprite : r.nextToBeUnlockedSprite) : r.lockedSprite;
                    Assert.Same(sprite, face.Sprite);
                    break;
                case "Color":
                    Color color = claimed ? r.claimedColor : k == current ? (available ? r.activeColor : r.nextToBeUnlockedColor) : r.lockedColor;
                    Assert.Equal(color, face.Color);
                    break;
                // This style and the default one, which handles EnableObject, single out just the
                // current tile while it is due. After a claim no tile is interactable or
                // highlighted.
                case "Interactible":
                    Assert.Equal(available && k == current, tile.Interactable);
                    break;
                default:
                    Assert.Equal(available && k == current, f.Shown("Highlight" + k));
                    break;
            }
        }
    }
}

public class CalendarContentTests
{
    [Fact]
    public void TheContentNamesAreTheCalendarsOwn()
    {
        // The content keeps these names as strings, so both sides must agree in spelling and in
        // order. A new enum member needs its entry in the content list too.
        Assert.Equal(Enum.GetNames<Rewards.TimeFrame>(), FireRescue.Game.Content.RewardsDef.TimeFrames);
        Assert.Equal(Enum.GetNames<Rewards.IndicatorType>(), FireRescue.Game.Content.RewardsDef.IndicatorTypes);
    }
}
