/*
 * Checks the street mission's clock: its text, running out, stopping for pause and completion, and
 * the seconds saved at the end. Tests start a level with Mission.Start and usually close the
 * objective panel before timing anything. They read LevelTime and IsRunTime from the manager and
 * use the active scene's name to see how the mission ended.
 */
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Scenes;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class MissionClockTests
{
    /// <summary>
    /// Fractions are cut, not rounded (59.99 gives 00:59), minutes go past 99 without turning into
    /// hours (6000 / 60 = 100), and a clock slightly below zero reads 00:00.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(6000f, "100:00")]
    [InlineData(-0.02f, "00:00")]
    [InlineData(90f, "01:30")]
    [InlineData(59.99f, "00:59")]
    public void ClockText(float seconds, string text)
    {
        var f = Mission.Start(2);
        Assert.Equal(text, Mission.Gm.FormatClock(seconds));
        _ = f;
    }

    [Fact]
    public void RunningOutOfTimeFailsTheMissionOnce()
    {
        var f = Mission.Start(2);
        var gm = Mission.Gm;
        gm.CurrentLvlMnger!.LevelTime = 90f;
        f.Press("ObjectiveClsoe").Step(0.05);
        // 90 s less the 0.05 s step is 89.95, cut to 01:29. The 95 s limit below leaves a few
        // seconds beyond the time remaining.
        Assert.Equal("01:29", f.TextOf("LevelTimeText"));
        f.Until(() => f.Runtime.Scenes.ActiveSceneName == "LevelFailed", 95, "the failed screen");
    }

    [Fact]
    public void ASecondEndCallInTheSameMissionDoesNothing()
    {
        var f = Mission.Start(2);
        var gm = Mission.Gm;
        gm.LevelFailed();
        // The first end call wins. Had this one run, it would have stored the seconds left, so the
        // 0 read below shows that it did nothing.
        gm.LevelComplete();
        f.Step(0.05);
        Assert.Equal("LevelFailed", f.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(0, f.Int(PrefKeys.compleveltime));
    }

    [Fact]
    public void CompletionStoresTheWholeSecondsLeft()
    {
        var f = Mission.Start(2);
        Mission.Gm.CurrentLvlMnger!.LevelTime = 50.6f;
        Mission.Gm.LevelComplete();
        f.Step(0.05);
        Assert.Equal(50, f.Int(PrefKeys.compleveltime));
        Assert.Equal("LevelComplete", f.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void PauseStopsGameTimeAndResumeRestartsIt()
    {
        var f = Mission.Start(2);
        var gm = Mission.Gm;
        f.Press("ObjectiveClsoe").Step(0.5);
        f.Press("GamePause").Step(0.1);
        // Pausing sets the time scale to 0, so the 3 s step below passes without game time and
        // LevelTime stays exactly equal.
        Assert.Equal(0, f.Runtime.Time.TimeScale);
        Assert.True(f.Shown("PausePanel"));
        float t = gm.CurrentLvlMnger!.LevelTime;
        f.Step(3);
        Assert.Equal(t, gm.CurrentLvlMnger.LevelTime);
        f.Press("Resume").Step(1);
        Assert.Equal(1, f.Runtime.Time.TimeScale);
        Assert.False(f.Shown("PausePanel"));
        Assert.True(gm.CurrentLvlMnger.LevelTime < t - 0.9f);
    }

    [Theory]
    [InlineData("Replay", "GameScene")]
    [InlineData("Menu", "MainMenu")]
    public void PausePanelLeavesWithGameTimeRunning(string button, string scene)
    {
        var f = Mission.Start(4);
        f.Press("ObjectiveClsoe").Step(0.1).Press("GamePause").Step(0.1).Press(button).Step(0.1);
        Assert.Equal(scene, f.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1, f.Runtime.Time.TimeScale);
        // Leaving must keep the chosen level, so Replay starts level 4 again, from its objective
        // panel.
        Assert.Equal(4, f.Int(PrefKeys.levelselect));
        if (scene == "GameScene") Assert.True(f.Shown("ObjectivePanel"));
    }

    [Fact]
    public void UnpausingRestoresTheMusicEvenWithSoundEffectsOff()
    {
        var f = Mission.Start(2);
        f.Press("ObjectiveClsoe").Step(0.1);
        Mission.Gm.soundBtn(0);
        f.Press("GamePause").Step(0.1);
        // Pausing mutes the music as well. Music is separate from the effects switched off above,
        // so resume has to bring it back.
        Assert.True(MusicManagerScript.instance!.audiosource!.Mute);
        f.Press("Resume").Step(0.1);
        Assert.False(MusicManagerScript.instance!.audiosource!.Mute);
    }

    [Fact]
    public void PausingInTheLastSecondBeforeCompletionDoesNotRestartTheClock()
    {
        var f = Mission.Start(1);
        var gm = Mission.Gm;
        f.Press("ObjectiveClsoe").Step(0.1);
        // Forces the count to the last fire, so one FireOFF completes the level: the clock stops
        // at once, while the result scene follows later.
        gm.CurrentLvlMnger!.TotalFire = 1;
        gm.FireOFF(Firefighting.Fire(0));
        Assert.False(gm.IsRunTime);
        f.Press("GamePause").Step(0.1).Press("Resume").Step(0.1);
        // Resume must not set IsRunTime again here, or seconds would go on draining and the stored
        // result would fall below the time at completion.
        Assert.False(gm.IsRunTime);
        float left = gm.CurrentLvlMnger.LevelTime;
        f.Until(() => f.Runtime.Scenes.ActiveSceneName == "LevelComplete", 2, "the result screen");
        Assert.Equal((int)left, f.Int(PrefKeys.compleveltime));
    }

    [Fact]
    public void AMenuButtonWhoseSceneCannotLoadLeavesThePauseAsItWas()
    {
        // A mission with no "MainMenu" to go to.
        var f = new GameFixture().Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        FirstLaunch.Apply(f.Runtime.Prefs);
        f.Store.SetInt(PrefKeys.levelselect, 2);
        f.Load(GameSceneBuilder.SceneName).Step(1 / 60.0);
        f.Press("ObjectiveClsoe").Step(0.1).Press("GamePause").Step(0.1);
        var gm = Mission.Gm;
        f.Press("Menu").Step(0.5);
        // The scene change fails, so the mission has to stay loaded and still paused, with panel,
        // time scale and clock as before. Resume then works as usual.
        Assert.Equal(GameSceneBuilder.SceneName, f.Runtime.Scenes.ActiveSceneName);
        Assert.True(f.Shown("PausePanel"));
        Assert.Equal(0, f.Runtime.Time.TimeScale);
        Assert.False(gm.IsRunTime);
        f.Press("Resume").Step(0.5);
        Assert.True(gm.IsRunTime && !f.Shown("PausePanel"));
    }
}
