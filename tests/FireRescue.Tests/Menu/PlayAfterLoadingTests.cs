using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Game.Ads;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes.Menu;
using FireRescue.Game.ServiceLayer;
using FireRescue.Tests.Game;

namespace FireRescue.Tests.Menu;

/// <summary>
/// Play pressed while the lengthy loading panel (after closing the settings, the store or the exit question)
/// covers the main menu: after that panel's interstitial is closed the player is on the level selection,
/// not back on the main menu with the press lost.
/// </summary>
[Collection("game")]
public class PlayAfterLoadingTests
{
    private static GameFixture MenuWithAds()
    {
        AdsManager.instance = null;
        var f = MenuGame.OpenMenu(g =>
        {
            g.Store.SetString(ConsentKeys.consent_status, ConsentKeys.Obtained);
            g.Runtime.Platform.AdNetwork.LatencySeconds = 0.5f;
        });
        AdsSetup.Spawn(f.Runtime.Scenes.Active);
        f.Runtime.UI.ScreenSize = new Vector2(1280, 720);
        return f.Step(1);
    }

    private static void ClickPlayWhereItIs(GameFixture f)
    {
        var at = MenuGame.M.PlayGameButton!.RectTransform.ScreenRect;
        var centre = new Vector2(at.X + at.Width / 2, at.Y + at.Height / 2);
        f.Runtime.Input.SetPointer(centre, primaryDown: true);
        f.Step(0.1);
        f.Runtime.Input.SetPointer(centre, primaryDown: false);
        f.Step(0.05);
    }

    private static void PressEnter(GameFixture f)
    {
        f.Runtime.Input.SetKey(Key.Enter, down: true);
        f.Step(0.05);
        f.Runtime.Input.SetKey(Key.Enter, down: false);
        f.Step(0.05);
    }

    public static TheoryData<string, string, bool> Cases => new()
    {
        { "OpenSettingpanel", "CloseSettingpanel", true },
        { "OpenSettingpanel", "CloseSettingpanel", false },
        { "OpenExit", "CloseExit", true },
        { "OpenAppearance", "CloseAppearance", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PlayPressedUnderTheLengthyPanelOpensTheLevelSelectionAfterItsAd(string open, string close, bool click)
    {
        var f = MenuWithAds();
        f.Press(open).Step(0.2).Press(close).Step(0.1);
        Assert.True(f.Shown("lenghtyLoadingPanel"));

        if (click) ClickPlayWhereItIs(f);
        else PressEnter(f);

        f.Until(() => f.Shown("AdCloseButton"), 15, "the lengthy panel's interstitial and its close button");
        f.Press("AdCloseButton");
        f.Until(() => f.Shown("LevelSelectionPanel"), 6, "the level selection");
        Assert.False(f.Shown("MenuPanel"));
        Assert.False(f.Shown("LoadingPanel"));
        Assert.False(f.Shown("HouseAdFullScreen"));
    }

    [Fact]
    public void ThePressThatClosesTheSettingsIsNotTakenForPlay()
    {
        var f = MenuWithAds();
        f.Press("OpenSettingpanel").Step(0.2);
        // Enter is the settings' done key: it closes the panel and must not start the game as well.
        PressEnter(f);
        Assert.True(f.Shown("lenghtyLoadingPanel"));
        Assert.False(MenuGame.M.PlayWaitingForLoading);
        f.Until(() => f.Shown("AdCloseButton"), 15, "the interstitial's close button");
        f.Press("AdCloseButton").Step(4);
        Assert.True(f.Shown("MenuPanel"));
        Assert.False(f.Shown("LevelSelectionPanel"));
    }
}
