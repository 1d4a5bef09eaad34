/*
 * Checks when the ads manager lets a request through: remote switches, the device block list, the
 * pause after many clicks, the network and the consent answer. Each test builds its own
 * AdsFixture, changes the stored values, device or clock, calls the manager and then usually steps
 * the game, since panels and banners are checked after time has moved on. Refusal is read from the
 * fixture network's load count, from the panels shown or from the manager's own answers.
 */
using System.Globalization;
using FireRescue.Game.Ads;
using FireRescue.Game.ServiceLayer;

namespace FireRescue.Tests.Ads;

/// <summary>
/// xUnit runs the tests of one collection one after another, not in parallel.
/// </summary>
[Collection("game")]
public class AdGateTests
{
    public static TheoryData<string> Gates => new() { "switch", "block-list", "click-pause", "network" };

    /// <summary>
    /// Shuts exactly one gate and leaves the others as the fixture set them, so a refusal can be
    /// traced to it. The network case is the default branch, so a misspelt gate name would cut the
    /// network instead of failing.
    /// </summary>
    private static void Close(AdsFixture f, string gate)
    {
        switch (gate)
        {
            case "switch":
                f.Remote(RemoteKeys.show_interstitial_ad, "false").Remote(RemoteKeys.show_rewarded_ad, "false").Remote(RemoteKeys.show_banner_ad, "false");
                break;
            case "block-list":
                f.Remote(RemoteKeys.device_model, "Other Phone, Test Desk 3000");
                break;
            case "click-pause":
                for (int i = 0; i < AdsManager.ClicksBeforePause; i++) f.Ads.ClickCount_for_Ad();
                break;
            default:
                f.Device.IsNetworkReachable = false;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Gates))]
    public void EachGateRefusesInterstitialsBannersAndNewVideos(string gate)
    {
        var f = new AdsFixture();
        Assert.True(f.Ads.isAdmobInitialized);
        Close(f, gate);
        // Counted after start-up and after the gate closes, because loads may already have
        // happened; only an increase from here on would break the rule.
        int loads = f.Network.LoadCount;

        f.Ads.RequestAdmobInterstitial(false);
        // Allows the banner request by its own flag, so that the closed gate is what has to refuse
        // it.
        f.Ads.isBannerAllowedToRequestAd = true;
        f.Ads.RequestAdmobBanner();
        f.Ads.FetchAndCheckRewardedAd(RewardIds.LevelComplete);
        f.Step(0.1);

        Assert.Equal(loads, f.Network.LoadCount);
        Assert.True(f.Shown("noAdAvailablePanel"));
        Assert.False(f.Shown("loadingAdPanel"));
        // The notice is up after 0.1 s and must be gone by 0.1 + 1.6 = 1.7 s.
        f.Step(1.6);
        Assert.False(f.Shown("noAdAvailablePanel"));
    }

    [Fact]
    public void TheBlockListIgnoresSpacesButNotCase()
    {
        var f = new AdsFixture();
        f.Device.Model = " Test Desk 3000 ";
        // With spaces dropped on both sides, the second entry and the model both become
        // TestDesk3000 and access is refused. The lower-case model differs and passes, and so does
        // a model checked against a stored NAN.
        f.Game.Store.SetString(RemoteKeys.device_model, "Other Phone ,  Test  Desk3000 ");
        f.Ads.deviceModel = f.Device.Model;
        Assert.False(f.Ads.GiveAccess());
        f.Ads.deviceModel = "test desk 3000";
        Assert.True(f.Ads.GiveAccess());
        f.Game.Store.SetString(RemoteKeys.device_model, "NAN");
        f.Ads.deviceModel = "Test Desk 3000";
        Assert.True(f.Ads.GiveAccess());
    }

    /// <summary>
    /// The pause is measured between clock hours, not elapsed time. It starts at 10:59:59, which
    /// counts as hour 10; at 9:59:59 the next day 23 hours are counted and ads stay off, while at
    /// 10:00:00 it is 24 and they return, 23 hours and one second after the click.
    /// </summary>
    [Fact]
    public void TheTenthClickStartsAPauseThatEndsTwentyFourWholeHoursLater()
    {
        var f = new AdsFixture();
        f.Ads.ShowBanner();
        f.Until(() => f.Shown("BannerAd"), 5, "the banner");
        f.Now = new DateTimeOffset(2026, 12, 24, 10, 59, 59, TimeSpan.Zero);
        for (int i = 0; i < 9; i++) f.Ads.ClickCount_for_Ad();
        Assert.True(f.Ads.CheckTimeDifference());

        f.Ads.ClickCount_for_Ad();

        // The tenth click resets the counter and stores the start as Unix seconds in text, so the
        // next pause needs ten new clicks.
        Assert.Equal(0, f.Game.Store.GetInt(AdPrefKeys.clickedcount));
        Assert.Equal(f.Now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), f.Game.Store.GetString(AdPrefKeys.LastTime));
        f.Step(0.1);
        Assert.False(f.Shown("BannerAd"));
        f.Now = new DateTimeOffset(2026, 12, 25, 9, 59, 59, TimeSpan.Zero);
        Assert.False(f.Ads.CheckTimeDifference());
        f.Now = new DateTimeOffset(2026, 12, 25, 10, 0, 0, TimeSpan.Zero);
        Assert.True(f.Ads.CheckTimeDifference());
    }

    [Fact]
    public void ClicksBeforeTheMirrorIsAppliedPauseNothingUntilItIs()
    {
        var f = new AdsFixture();
        // With the flag off, clicks are still counted but start no pause. Once the keys are
        // applied, the 13th click starts it, so the limit must be tested as reached or passed, not
        // as exactly ten.
        f.Ads.Stop_Ads_After_10_Clicks = false;
        for (int i = 0; i < 12; i++) f.Ads.ClickCount_for_Ad();
        Assert.Equal(12, f.Game.Store.GetInt(AdPrefKeys.clickedcount));
        Assert.True(f.Ads.CheckTimeDifference());

        f.Ads.UpdatedFirebaseKeys();
        f.Ads.ClickCount_for_Ad();

        Assert.False(f.Ads.CheckTimeDifference());
    }

    /// <summary>
    /// Text that cannot be read as a time counts as no pause.
    /// </summary>
    [Fact]
    public void ADamagedPauseTimeDoesNotStopAdsForGood()
    {
        var f = new AdsFixture();
        f.Game.Store.SetString(AdPrefKeys.LastTime, "yesterday");
        Assert.True(f.Ads.CheckTimeDifference());
    }

    [Fact]
    public void WithoutConsentNoAdIsRequestedAndTheFormWaitsForAnAnswer()
    {
        var f = new AdsFixture(consentGiven: false);
        Assert.True(f.Shown("ConsentForm"));
        Assert.False(f.Ads.isAdmobInitialized);
        f.Step(2);
        Assert.Equal(0, f.Network.LoadCount);

        // Declining is an answer too: it is stored, closes the form and lets the ad network
        // initialize, just as the wait before it did not.
        f.Press("ConsentDecline");
        f.Step(0.5);

        Assert.False(f.Shown("ConsentForm"));
        Assert.Equal(ConsentKeys.Declined, f.Game.Store.GetString(ConsentKeys.consent_status));
        Assert.True(f.Ads.isAdmobInitialized);
    }

    /// <summary>
    /// Leaving the main menu hides the form without answering it, so the ads stay uninitialized and
    /// the form returns with the menu.
    /// </summary>
    [Fact]
    public void AnUnansweredFormStaysAtTheFrontDoorWhenTheRunGoesElsewhere()
    {
        var f = new AdsFixture(consentGiven: false, scenes: g => g.Register("GameScene", s => s.CreateObject("Mission")));
        f.Game.Load("GameScene").Step(0.1);
        Assert.False(f.Shown("ConsentForm"));
        f.Game.Load("MainMenu").Step(0.1);
        Assert.True(f.Shown("ConsentForm"));
        Assert.False(f.Ads.isAdmobInitialized);
    }

    [Fact]
    public void AnAnswerStoredFromOutsideIsTakenAtTheNextScene()
    {
        var f = new AdsFixture(consentGiven: false);
        // Writes the answer straight to the store, bypassing the form's buttons; the scene load
        // that follows is what makes it count.
        f.Game.Store.SetString(ConsentKeys.consent_status, ConsentKeys.Declined);
        f.Game.Load("MainMenu").Step(0.5);
        Assert.False(f.Shown("ConsentForm"));
        Assert.True(f.Ads.isAdmobInitialized);
    }

    [Fact]
    public void TheConsentFormOpensAgainAndItsPrivacyLinkOpensTheAccountsPage()
    {
        var f = new AdsFixture();
        Assert.False(f.Shown("ConsentForm"));
        f.Ads._consentController.ShowConsentForm();
        f.Step(0.1);
        // The privacy link must leave the form open, because the accept button is pressed right
        // after it.
        f.Press("ConsentPrivacyPolicy");
        f.Press("ConsentAccept");

        Assert.Equal(["https://publisher0.example.com/privacy-policy"], f.Device.OpenedUrls);
        Assert.Equal(ConsentKeys.Obtained, f.Game.Store.GetString(ConsentKeys.consent_status));
        Assert.False(f.Shown("ConsentForm"));
    }

    [Fact]
    public void WebPagesOpenOnlyAsAbsoluteWebAddresses()
    {
        var f = new AdsFixture();
        f.Ads.selectStore = Stores.Store10;
        f.Ads.MoreGames();
        f.Ads.RateUs();
        // Three calls yield only two opened pages: the store value cast from 11 gives
        // PrivacyPolicy nothing it will open.
        f.Ads.selectStore = (Stores)11;
        f.Ads.PrivacyPolicy();
        Assert.Equal(["https://publisher10.example.com/games", "https://store.example.com/app/details?id=com.studio.firerescue"], f.Device.OpenedUrls);
    }
}
