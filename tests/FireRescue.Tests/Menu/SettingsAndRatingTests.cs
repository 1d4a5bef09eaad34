/*
 * Covers the settings dialog, key rebinding, the rating panel and the Escape key on the menu. Each
 * test opens a fresh menu, drives it through named buttons or simulated keys, and compares the
 * visible sprites and texts with what was stored or bound. Where stored data may be damaged, it is
 * written before the menu opens, because the bindings are read from the store.
 */
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Platform;
using FireRescue.Tests.Game;
using static FireRescue.Tests.Menu.MenuGame;

namespace FireRescue.Tests.Menu;

[Collection("game")]
public class SettingsAndRatingTests
{
    [Fact]
    public void TheSettingsShowAndStoreTheKeysTheMissionReads()
    {
        // With nothing stored, sound starts at 1 and music at 0.5. After the changes, 1 stands for
        // vibration off and 1 for the steering control, the reverse of a usual on flag for
        // vibration.
        var f = OpenMenu();
        f.Press("OpenSettingpanel").Step(0.05);
        Assert.Equal((1f, 0.5f), (M.SoundSlider!.Value, M.MusicSlider!.Value));
        Assert.Same(M.VibrationOn_SelctSprite, M.ViberationOn_Go!.Sprite);
        Assert.Same(M.ButtonSelctSprite, M.ButtonGO!.Sprite);

        // Dragging 200 to the left must take the sound from 1 to below 0.6 and store it at once,
        // before the save button is pressed.
        Assert.True(f.Runtime.UI.Drag(f.Runtime.Find("SoundSlider"), new System.Numerics.Vector2(-200, 0)));
        f.Press("ViberationOFF_Go").Press("SterringGO").Step(0.05);
        Assert.True(f.Store.GetFloat(PrefKeys.sound) < 0.6f);
        Assert.Equal((1, 1), (f.Int(PrefKeys.vibration_on_off), f.Int(PrefKeys.control)));
        Assert.Same(M.VibrationOFF_SelctSprite, M.ViberationOFF_Go!.Sprite);
        Assert.Same(M.SterringSelctSprite, M.SterringGO!.Sprite);
        f.Press("SaveSetting").Step(0.05);
        Assert.False(f.Shown("SettingPanel"));
    }

    [Fact]
    public void RebindingRefusesTakenAndReservedKeysCancelsOnEscapeAndResets()
    {
        var f = OpenMenu();
        f.Press("OpenSettingpanel").Press("OpenControls").Step(0.05);
        var page = f.Runtime.Find("ControlsPanel")!.GetComponent<ControlsPage>()!;

        // Pressing the button makes the page wait for a key. The frame before the key goes down
        // lets that wait begin, and the release leaves the key free for the next call.
        void Bind(string button, Key key)
        {
            f.Press(button).Step(1 / 60.0);
            f.Runtime.Input.SetKey(key, true);
            f.Step(1 / 60.0);
            f.Runtime.Input.SetKey(key, false);
            f.Step(0.05);
        }

        Bind("BindSpray", Key.K);
        Assert.Equal(Key.K, f.Runtime.KeyBindings.Of(GameAction.Spray));
        Assert.Equal("K", f.Store.GetString("fr_key_spray"));
        // K now belongs to Spray, so Hose keeps its default E and the page names the action that
        // holds the key.
        Bind("BindHose", Key.K);
        Assert.Equal(Key.E, f.Runtime.KeyBindings.Of(GameAction.Hose));
        Assert.Contains("ALREADY USED FOR SPRAY", page.Message.Value);
        Bind("BindHose", Key.Escape);
        Assert.Null(page.Listening);
        Assert.True(f.Shown("ControlsPanel")); // Escape cancelled the wait; it did not also leave the page
        Bind("BindHose", Key.Enter);
        Assert.Contains("KEPT FOR THE MENUS", page.Message.Value);
        // O opens the objective from the mission's HUD.
        Bind("BindHose", Key.O);
        Assert.Contains("KEPT FOR THE MENUS", page.Message.Value);
        // Hose is still on E after a taken key, a cancelled wait and two reserved keys: a refusal
        // never changes the binding.
        Assert.Equal(Key.E, f.Runtime.KeyBindings.Of(GameAction.Hose));

        // The reset must reach both the binding and the text shown on the page.
        f.Press("ResetControls").Step(0.05);
        Assert.Equal(Key.F, f.Runtime.KeyBindings.Of(GameAction.Spray));
        Assert.Equal("F", page.KeyTexts[(int)GameAction.Spray].Value);
    }

    /// <summary>
    /// Each bad entry falls back to the default of its own action. Hose asks for F, which Spray has
    /// by default, so Hose returns to E; Siren asks for the reserved Escape and gets H; Run names
    /// no known key and gets LeftShift. A stored interface scale of 400 reads as 100 percent.
    /// </summary>
    [Fact]
    public void AHandEditedStoreCannotGiveTwoActionsOneKeyOrAReservedOne()
    {
        var f = OpenMenu(f =>
        {
            f.Store.SetString("fr_key_hose", "F");
            f.Store.SetString("fr_key_siren", "Escape");
            f.Store.SetString("fr_key_run", "NoSuchKey");
            f.Store.SetInt(UiScale.Key, 400);
        });
        Assert.Equal((Key.E, Key.F), (f.Runtime.KeyBindings.Of(GameAction.Hose), f.Runtime.KeyBindings.Of(GameAction.Spray)));
        Assert.Equal(Key.H, f.Runtime.KeyBindings.Of(GameAction.Siren));
        Assert.Equal(Key.LeftShift, f.Runtime.KeyBindings.Of(GameAction.Run));
        Assert.Equal(100, UiScale.Percent(f.Runtime.Prefs));
        f.Runtime.KeyBindings.ResetToDefaults();
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("ftp://example.org/game", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/fire-rescue", true)]
    public void RatingOpensOnlyAnHttpStorePageAndSaysSoWhenItCannot(string address, bool opens)
    {
        var f = OpenMenu();
        // This device records the addresses it is asked to open, so the test can compare the list
        // exactly.
        var device = new NullDeviceServices();
        f.Runtime.Device = device;
        f.Runtime.Platform.Links.StorePage = address;
        try
        {
            f.Press("RateUs").Step(0.05);
            Assert.False(f.Shown("rateUsButton") || f.Shown("CloseRateUs")); // hidden until a star is tapped
            f.Press("Star0").Step(0.05).Press("rateUsButton").Step(0.05);
            Assert.Equal(opens, Rating.instance!.StorePageOpened);
            Assert.Equal(opens ? [address] : [], device.OpenedUrls);
            // The Okay button belongs to the message shown on failure, so it appears exactly when
            // no page was opened.
            Assert.Equal(!opens, f.Shown("Okaybtn"));
            if (!opens) Assert.Single(f.Log, l => l.StartsWith("StorePage: not opened", StringComparison.Ordinal));
        }
        finally
        {
            // Runs even when an assertion fails, so the test address does not stay set.
            f.Runtime.Platform.Links.StorePage = "";
        }
    }

    /// <summary>
    /// Star buttons count from 0: Star4 fills all five and Star0 leaves one. Closing discards the
    /// choice, so the panel comes back with two filled.
    /// </summary>
    [Fact]
    public void StarsFillUpToTheTappedOneAndThePanelReopensWithTwo()
    {
        var f = OpenMenu();
        f.Press("RateUs").Step(0.05).Press("Star4").Step(0.05);
        var r = Rating.instance!;
        Assert.All(r.Stars, s => Assert.Same(r.filled, s.Sprite));
        f.Press("Star0").Step(0.05);
        Assert.Equal(1, r.Stars.Count(s => s.Sprite == r.filled));
        f.Press("CloseRateUs").Step(0.05).Press("RateUs").Step(0.05);
        Assert.Equal(2, r.Stars.Count(s => s.Sprite == r.filled));
    }

    [Fact]
    public void EscapeBacksOutOnePanelAtATimeAndOnTheMainPanelAsksToQuit()
    {
        var f = OpenMenu();
        // Escape is down for a single short frame, so each call counts as one press and should
        // close one panel at most.
        void Esc()
        {
            f.Runtime.Input.SetKey(Key.Escape, true);
            f.Step(1 / 60.0);
            f.Runtime.Input.SetKey(Key.Escape, false);
            f.Step(0.05);
        }
        f.Press("OpenSettingpanel").Press("OpenControls").Step(0.05);
        Esc();
        Assert.Equal((true, false), (f.Shown("SettingPanel"), f.Shown("ControlsPanel")));
        Esc();
        Assert.False(f.Shown("SettingPanel"));
        Assert.False(f.Shown("ExitPanel"));
        f.Press("RateUs").Step(0.05);
        Esc();
        Assert.False(f.Shown("rateUs")); // no star tapped yet: Escape still leaves
        // With no panel left open, Escape brings up the quit question, and a further press closes
        // it again.
        Esc();
        Assert.True(f.Shown("ExitPanel"));
        Esc();
        Assert.False(f.Shown("ExitPanel"));
        Assert.True(f.Shown("MenuPanel"));
    }
}
