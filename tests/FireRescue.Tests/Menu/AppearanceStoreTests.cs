/*
 * Drives the menu's shop by its named buttons and checks both what is shown and what is stored.
 * Each test seeds coins, ownership flags or choices through WithCoins, which then enters the shop,
 * and goes on with presses that build on each other: the open tab and the previewed items carry
 * over until the shop is closed. Ownership sits under a kind prefix plus the item index, such as
 * "axebuy1", while the worn item is one index per kind. Some tests call BuyItem or SelectItem
 * directly, because the button that leads there is hidden in the case they cover.
 */
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;

namespace FireRescue.Tests.Menu;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests read the static
/// MenuSeam.LastMessage, which a test running alongside could overwrite.
/// </summary>
[Collection("game")]
public class AppearanceStoreTests
{
    /// <summary>
    /// Coins are written before the extra seeding runs, so a test can override them. Both are
    /// handed over ahead of Enter, because the shop must find them when it opens.
    /// </summary>
    private static StoreFixture WithCoins(int coins, Action<Tests.Game.GameFixture>? more = null) =>
        new StoreFixture(g => { g.Store.SetInt(PrefKeys.coins, coins); more?.Invoke(g); }).Enter();

    [Fact]
    public void ANewPlayerOwnsItemZeroOfEachKindWornAndMarked()
    {
        var f = WithCoins(0);
        Assert.Equal("Classic Turnout", f.Text("NameText"));
        Assert.Equal("0", f.Text("PriceText"));
        Assert.True(f.Shown("SelectBttn"));
        Assert.False(f.Shown("buyBttn"));
        Assert.False(f.LockShown("Cloth0"));
        Assert.True(f.LockShown("Cloth1"));
        Assert.True(f.ChosenShown("Cloth0"));
        Assert.Equal("cloth", f.Store.BuyTarget);
        Assert.Same(f.Store.characterdetails[0].Character, f.Previewed());
    }

    [Fact]
    public void BuyingAnAxeWithExactlyItsPriceLeavesNoCoinsAndDoesNotChooseIt()
    {
        // The boundary case: 2000 coins against a price of 2000 must be enough and leave 0.
        var f = WithCoins(2000).Press("AxeBtn").Press("Axe1");
        Assert.True(f.Holding(StoreFixture.HoldAxe));
        Assert.True(f.Store.characterdetails[0].CharacterAxe[1].ActiveSelf);
        Assert.Equal("2000", f.Text("PriceText"));

        f.Press("buyBttn");

        Assert.Equal(0, f.Int(PrefKeys.coins));
        Assert.Equal(1, f.Int("axebuy1"));
        Assert.Equal("0", f.Text("PriceText"));
        Assert.True(f.Shown("SelectBttn"));
        Assert.False(f.LockShown("Axe1"));
        Assert.Equal("YOU'VE BOUGHT A NEW AXE.", f.Message);
        Assert.Equal(0, f.Int(PrefKeys.axeselect));
        // The purchase must already be saved at this point, not left for a later save.
        Assert.False(f.Game.Store.HasUnsavedChanges);

        // Buying leaves axeselect at 0. This second press is what moves the choice, and the mark,
        // from axe 0 to axe 1.
        f.Press("SelectBttn");
        Assert.Equal(1, f.Int(PrefKeys.axeselect));
        Assert.True(f.ChosenShown("Axe1"));
        Assert.False(f.ChosenShown("Axe0"));
    }

    [Fact]
    public void TooFewCoinsBuyNothingAndSaySo()
    {
        var f = WithCoins(799).Press("ExtinguisherBtn").Press("Extinguisher1").Press("buyBttn");
        Assert.Equal(799, f.Int(PrefKeys.coins));
        Assert.Equal(0, f.Int("extinguisherbuy1"));
        Assert.Equal(("SORRY !!", "YOU DON'T HAVE ENOUGH COINS."), MenuSeam.LastMessage);
        Assert.True(f.Shown("buyBttn"));
    }

    [Fact]
    public void AnOwnedItemIsNotBoughtAgain()
    {
        var f = WithCoins(5000, g => g.Store.SetInt("characterbuy2", 1)).Press("Cloth2");
        Assert.False(f.Shown("buyBttn"));
        // The buy button is hidden for an owned item, so the method is called directly to prove
        // that it refuses by itself and takes no coins.
        f.Store.BuyItem();
        Assert.Equal(5000, f.Int(PrefKeys.coins));
        Assert.NotEqual("YOU DON'T HAVE ENOUGH COINS.", f.Message);
    }

    [Fact]
    public void ChooseCommitsOnlyTheOwnedPreviewsWhateverTabIsOpen()
    {
        var f = WithCoins(0, g => g.Store.SetInt("extinguisherbuy3", 1));
        // Two previews are now pending: outfit 4, which is not owned, and extinguisher 3, which
        // is. One press of Select must store the 3 and leave characterselect at 0.
        f.Press("Cloth4");                       // locked outfit previewed
        f.Press("ExtinguisherBtn").Press("Extinguisher3").Press("SelectBttn");
        Assert.Equal(3, f.Int(PrefKeys.extinguisherselect));
        Assert.Equal(0, f.Int(PrefKeys.characterselect));
        Assert.True(f.Store.ExtinhuisherMatt[0].ColorOf(f.Store.ExtinhuisherMatt[0].Model.IndexOf(AppearanceScript.SkinPart))
            .Equals(GameContent.Shipped.Items.Extinguishers[3].Body));
        Assert.True(f.Holding(StoreFixture.HoldExtinguisher));
    }

    [Fact]
    public void ALockedItemCannotBeChosen()
    {
        var f = WithCoins(0).Press("Cloth3");
        Assert.False(f.Shown("SelectBttn"));
        // Bypasses the hidden button: the method itself has to reject an outfit that is not owned.
        f.Store.SelectItem();
        Assert.Equal(0, f.Int(PrefKeys.characterselect));
        Assert.True(f.ChosenShown("Cloth0"));
    }

    /// <summary>
    /// Covers both sides of the range, -1 below it and 7, 9 and 40 above. One key is bad per case,
    /// and the other two kinds must still preview item 0.
    /// </summary>
    [Theory]
    [InlineData(PrefKeys.characterselect, 9)]
    [InlineData(PrefKeys.characterselect, -1)]
    [InlineData(PrefKeys.axeselect, 7)]
    [InlineData(PrefKeys.extinguisherselect, 40)]
    public void AStoredChoiceOutOfRangeFallsBackToTheFreeItem(string key, int stored)
    {
        var f = WithCoins(0, g => g.Store.SetInt(key, stored));
        Assert.Same(f.Store.characterdetails[0].Character, f.Previewed());
        Assert.Equal(0, f.Store.PreviewedAxe);
        Assert.Equal(0, f.Store.PreviewedExtinguisher);
        f.Press("AxeBtn");
        Assert.True(f.Store.characterdetails[0].CharacterAxe[0].ActiveSelf);
        f.Press("ExtinguisherBtn");
        Assert.True(f.Store.characterdetails[0].Extinguisher.ActiveSelf);
    }

    [Fact]
    public void OpeningAgainAfterLeavingOnTheAxeTabShowsTheOutfitTabItBuysFor()
    {
        // The shop is left with an axe previewed. On reopening, the buy target and the visible tab
        // must return to outfits together, or the buy button would act on a kind that is not on
        // screen.
        var f = WithCoins(10000).Press("AxeBtn").Press("Axe1").Close().Open();
        Assert.Equal("cloth", f.Store.BuyTarget);
        Assert.True(f.Shown("ClothContainer"));
        Assert.False(f.Shown("AxeContainer"));
        Assert.False(f.Holding(StoreFixture.HoldAxe));
        Assert.True(f.Shown("ClothSelectBttn"));
        Assert.False(f.Shown("AxeSelectBttn"));
    }

    [Fact]
    public void AnItemUnlockedByTheCalendarShowsOwnedNextTime()
    {
        var f = WithCoins(0);
        Assert.True(f.LockShown("Cloth5"));
        // Written while the shop is open, as a reward from elsewhere would be. The unlocked state
        // is checked after closing and opening again.
        f.Game.Store.SetInt("characterbuy5", 1);
        f.Close().Open().Press("Cloth5");
        Assert.False(f.LockShown("Cloth5"));
        Assert.Equal("0", f.Text("PriceText"));
        Assert.True(f.Shown("SelectBttn"));
    }

    [Fact]
    public void ThePreviewTurnsByItselfAndUnderADrag()
    {
        var f = WithCoins(0);
        var table = f.Game.Runtime.FindObjectOfType<PreviewTurntable>()!;
        float before = table.Yaw;
        f.Game.Step(1);
        // One second of free turning should move the table 15 to 35 degrees. Wrap keeps the
        // difference usable when the yaw passes a full turn.
        Assert.InRange(Engine.Rotations.Wrap(table.Yaw - before), 15f, 35f);

        Assert.True(f.Game.Runtime.UI.Drag(f.Game.Runtime.Find("PreviewDrag"), new System.Numerics.Vector2(100, 0), out string why), why);
        // A short step lets the drag take effect before the yaw is read. The full second that
        // follows would add at least 15 degrees if the table were turning by itself.
        f.Game.Step(0.05);
        float dragged = table.Yaw;
        // Held where the hand left it for a moment.
        f.Game.Step(1);
        Assert.Equal(dragged, table.Yaw, 3);
    }

    [Fact]
    public void TheStageShowsOnlyWhileTheStoreIsOpen()
    {
        var f = WithCoins(0);
        Assert.True(f.Shown("PreviewCamera"));
        f.Close();
        Assert.False(f.Shown("PreviewCamera"));
        Assert.False(f.Shown("PreviewCharacter0"));
    }
}
