/*
 * Follows the game from the splash scene through the loading panel to the menu, with the opening
 * cut scene on a first launch, and on to the quit scene. Most tests load a scene, take a short
 * step so that its components start, then press a button and step simulated time. What passes
 * between scenes is the preference store, with its first-launch and per-launch flags, and the
 * pop-up object that outlives a scene load. The loading time of about ten seconds limits how long
 * the hint tests may run.
 */
using FireRescue.Engine;
using FireRescue.Engine.Storage;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Menu;
using FireRescue.Tests.Game;
using FireRescue.Tests.Storage;

using static FireRescue.Tests.Menu.MenuGame;

namespace FireRescue.Tests.Menu;

[Collection("game")]
public class LaunchAndQuitTests
{
    [Fact]
    public void TheSplashSetsFirstLaunchVolumesOnceAndClearsThePerLaunchFlagsEveryTime()
    {
        var f = Create(f =>
        {
            // The flags start at non-zero values, otherwise the zeros checked below would prove
            // nothing.
            f.Store.SetInt(PrefKeys.user_enter_a_game, 1);
            f.Store.SetInt(PrefKeys.user_enter_a_maingame, 1);
            f.Store.SetInt(PrefKeys.showdailyreward, 3);
        });
        f.Load(SceneNames.Splash).Step(0.05);
        Assert.Equal((1, 1f, 0.5f), (f.Int(PrefKeys.firsttime), f.Store.GetFloat(PrefKeys.sound), f.Store.GetFloat(PrefKeys.music)));
        Assert.Equal((0, 0, 0), (f.Int(PrefKeys.user_enter_a_game), f.Int(PrefKeys.user_enter_a_maingame), f.Int(PrefKeys.showdailyreward)));

        // A changed volume shows whether the defaults are written again. With firsttime already 1,
        // the second splash must leave 0.3 alone.
        f.Store.SetFloat(PrefKeys.sound, 0.3f);
        f.Load(SceneNames.Splash).Step(0.05);
        Assert.Equal(0.3f, f.Store.GetFloat(PrefKeys.sound));
    }

    [Fact]
    public void TappingToContinueShowsTheLoadingPanelForTenSecondsThenTheMenu()
    {
        // Marking the intro as seen sends the splash straight to the menu instead of the cut
        // scene.
        var f = Create(f => f.Store.SetInt(PrefKeys.fr_intro_seen, 1)).Load(SceneNames.Splash).Step(0.05);
        f.Press("TapToContinue").Step(0.05);
        Assert.True(f.Shown("LoadingPanel"));
        f.Step(9.5);
        Assert.Equal(SceneNames.Splash, f.Runtime.Scenes.ActiveSceneName);
        f.Until(() => f.Runtime.Scenes.ActiveSceneName == SceneNames.MainMenu, 1, "the menu");
        f.Step(0.05);
        Assert.Equal(1, f.Int(PrefKeys.user_enter_a_game));
    }

    [Fact]
    public void TheFirstLaunchPlaysTheOpeningCutSceneOnItsWayToTheMenu()
    {
        var f = Create().Load(SceneNames.Splash).Step(0.05);
        f.Press("TapToContinue");
        f.Until(() => f.Runtime.Scenes.ActiveSceneName == SceneNames.CutScene, 11, "the cut scene");
        f.Step(0.05).Press("MenuSceneLoad");
        f.Until(() => f.Runtime.Scenes.ActiveSceneName == SceneNames.MainMenu, 1, "the menu");
        Assert.Equal(1, f.Int(PrefKeys.fr_intro_seen));
    }

    [Fact]
    public void TheSplashTypesItsHintsBehindACursor()
    {
        var f = Create().Load(SceneNames.Splash).Step(0.05);
        var loading = f.Runtime.Find("splashmanager")!.GetComponent<splashmanager>()!.LoadingPanel.GetComponent<LoadingScript>()!;
        // Short hints are set before the press that starts the typing. There are five, one more
        // than the four that get shown.
        loading.RandomText = ["Hi", "b", "c", "d", "e"];
        f.Press("TapToContinue");
        var seen = new List<string>();
        for (int i = 0; i < 90; i++)
        {
            f.Step(1 / 60.0);
            // Records a text only when it changes, so the list holds the typing stages whatever
            // number of frames each one lasts.
            if (seen.Count == 0 || seen[^1] != loading.textObject!.Value) seen.Add(loading.textObject!.Value);
        }
        Assert.Equal(["", "H|", "Hi|", "Hi"], seen.Take(4));
        // Together with the 90 frames this makes 9.5 seconds, just short of the switch to the next
        // scene.
        f.Step(8);
        Assert.Equal(4, loading.LoadingIndex); // four hints, then nothing more changes
    }

    [Fact]
    public void ALongHintIsReplacedByTheNextNotWovenIntoIt()
    {
        var f = Create().Load(SceneNames.Splash).Step(0.05);
        var loading = f.Runtime.Find("splashmanager")!.GetComponent<splashmanager>()!.LoadingPanel.GetComponent<LoadingScript>()!;
        // Each hint repeats one letter, so any mixture of two hints shows as more than one
        // distinct character.
        string[] hints = [new string('a', 120), new string('b', 120), new string('c', 120), new string('d', 120)];
        loading.RandomText = hints;
        f.Press("TapToContinue");
        for (int i = 0; i < 9 * 60; i++)
        {
            f.Step(1 / 60.0);
            // The cursor is removed first, as it would count as a second character.
            string shown = loading.textObject!.Value.TrimEnd('|');
            Assert.True(shown.Length == 0 || shown.Distinct().Count() == 1, $"hints woven together: '{shown}'");
        }
    }

    /// <summary>
    /// The percentage is cut off, not rounded: 0.457 gives 45%, not 46%.
    /// </summary>
    [Theory]
    [InlineData(0.457f, "45%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    public void TheLoadingCounterMirrorsTheBar(float fill, string text)
    {
        var f = OpenMenu();
        var panel = M.LoadingPanel;
        panel.SetActive(true);
        var script = panel.GetComponent<LoadingScript>()!;
        // The component that fills the bar is switched off, or it could overwrite the value set
        // here during the step.
        panel.GetComponent<LoadingBarFill>()!.Enabled = false;
        script.LoadingBar!.FillAmount = fill;
        f.Step(1 / 60.0);
        Assert.Equal(text, script.counter!.Value);
    }

    [Fact]
    public void TheQuitSceneClearsTheFlagsWritesTheStoreAndQuits()
    {
        using var dir = new TempDataDirectory();
        using (var store = PrefStore.Open(dir.Path))
        {
            var f = Create();
            // Puts a store on disk in place of the fixture's own. This must happen before the quit
            // scene loads, so that the scene writes to that file.
            GameServices.Install(f.Runtime, store);
            store.SetInt(PrefKeys.user_enter_a_game, 1);
            store.SetInt(PrefKeys.user_enter_a_maingame, 1);
            // Saving the flags as 1 means that the zeros read back later can only come from the
            // quit scene.
            store.Save();
            store.SetInt(PrefKeys.coins, 40); // not saved yet: the quit must write it
            f.Load(SceneNames.QuitScene).Step(0.05);
            Assert.True(f.Runtime.QuitRequested);
            // Opened while the first store is still in use, so the values come from what the quit
            // wrote and not from a save on disposal.
            using var reopened = PrefStore.Open(dir.Path);
            Assert.Equal((0, 0, 40), (reopened.GetInt(PrefKeys.user_enter_a_game), reopened.GetInt(PrefKeys.user_enter_a_maingame),
                reopened.GetInt(PrefKeys.coins)));
        }
    }

    [Fact]
    public void ThePopUpsOfTheFirstSceneStayAndALaterCopyGoes()
    {
        var f = Create().Load(SceneNames.Splash).Step(0.05);
        var first = PopUpManager.instance!;
        f.Load(SceneNames.MainMenu).Step(0.05);
        Assert.Same(first, PopUpManager.instance);
        // Stands for a later scene that brings its own pop-ups. The step after it gives the copy
        // time to remove itself.
        var copy = PopUpBuilder.Build(f.Runtime.Scenes.Active);
        f.Step(0.05);
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, PopUpManager.instance);
        // The surviving instance must still work after the scene change, not merely exist.
        first.ShowPopup("m", "h", OneBtn: true, BtnChunkes: false);
        f.Step(0.05);
        Assert.True(f.Shown("Okaybtn"));
    }
}
