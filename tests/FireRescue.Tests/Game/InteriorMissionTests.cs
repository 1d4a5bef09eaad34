/*
 * Checks how a house mission starts from what the street stored, how its clock runs, and how it
 * ends. Interior.Start writes the fire count and seconds left into the store before loading, while
 * Interior.FromStreet loads the street so that the hand-over itself is exercised. The fixture
 * registers the street, result and menu scenes too, so the active scene's name tells how a mission
 * ended. A completed mission also leaves its remaining whole seconds under compleveltime.
 */
using FireRescue.Game.Foundation;
using FireRescue.Game.Interior;
using FireRescue.Game.Mission;

namespace FireRescue.Tests.Game;

[Collection("game")]
public sealed class InteriorMissionTests
{
    /// <summary>
    /// The level is chosen by fire count within a scene: InteriorScene1 gives a different level for
    /// 2 fires than for 5.
    /// </summary>
    [Theory]
    [InlineData("InteriorScene1", 2, "InteriorLevel_I04")]
    [InlineData("InteriorScene1", 5, "InteriorLevel_I13")]
    [InlineData("InteriorScene2", 6, "InteriorLevel_I16")]
    [InlineData("InteriorScene3", 4, "InteriorLevel_I10")]
    public void TheStreetsFireCountPicksTheInteriorLevel(string scene, int fires, string level)
    {
        var f = Interior.Start(scene, fires);
        var gm = Interior.Gm;
        Assert.Equal(level, gm.InteriorCurrentLevel!.Name);
        Assert.Single(gm.InteriorLevels, l => l.ActiveSelf);
        Assert.Equal(fires.ToString(), f.TextOf("InteriorTotalFireTxt"));
        // Counts tagged direct children, so the level must really hold as many fires as the stored
        // number and the text claim.
        Assert.Equal(fires, gm.InteriorCurrentLevel.Transform.Children.Count(c => c.GameObject.Tag == "Fire"));
        Assert.Contains(f.Log, l => l == "Reached Interior Scene-Name " + scene);
    }

    [Fact]
    public void TheStreetsFirstLevelsOpeningsStayOutside()
    {
        // Level 1 clears its injured when it starts; a house's level keeps them whatever level is stored.
        Interior.Start("InteriorScene1", 2, before: f => f.Store.SetInt(PrefKeys.levelselect, 1));
        // The stored level 1 was written before the scene loaded, so the manager could have seen
        // it when it set up the injured.
        Assert.Equal(1, Interior.Level.TotalInjuredCharacter);
        Assert.True(Interior.Part("Injured0").ActiveSelf);
    }

    [Fact]
    public void AFireCountWithNoInteriorLevelPlaysTheFirstOneAndSaysSoOnce()
    {
        var f = Interior.Start("InteriorScene2", 9);
        // No level here has 9 fires, so the scene falls back to its first one, logs that once and
        // still runs as a normal mission.
        Assert.Equal("InteriorLevel_I07", Interior.Gm.InteriorCurrentLevel!.Name);
        Assert.Single(f.Log, l => l.Contains("no interior level has 9 fires"));
        f.Step(1);
        Assert.True(Interior.Gm.ClockRunning);
    }

    [Fact]
    public void TheClockGoesOnFromTheStreetsSecondsAndStandsStillWhilePaused()
    {
        var f = Interior.Start("InteriorScene1", 2, seconds: 126);
        f.Step(0.5);
        // One frame and 0.5 s leave about 125.48 of the 126 s; the text drops the fraction, giving
        // 02:05.
        Assert.Equal("02:05", f.TextOf("LevelTimeText"));
        f.Press("GamePause").Step(0.1);
        Assert.True(f.Shown("PausePanel"));
        string shown = f.TextOf("LevelTimeText");
        float left = Interior.Level.LevelTime;
        f.Step(3);
        Assert.Equal(shown, f.TextOf("LevelTimeText"));
        // The text changes only once a second, so the raw value is compared too, to catch a
        // smaller drift during the pause.
        Assert.Equal(left, Interior.Level.LevelTime);
        f.Press("Resume").Step(1);
        Assert.False(f.Shown("PausePanel"));
        Assert.True(Interior.Level.LevelTime < left - 0.9f);
    }

    [Fact]
    public void NoSecondsLeftFailsOnTheFirstCountedFrame()
    {
        var f = Interior.Start("InteriorScene3", 4, seconds: 0);
        // Zero is a real limit and not "no limit": the mission must fail within these two frames.
        f.Step(2 / 60.0);
        Assert.Equal("LevelFailed", f.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void RunningOutOfTimeIndoorsFails()
    {
        var f = Interior.Start("InteriorScene2", 3, seconds: 3);
        f.Until(() => f.Runtime.Scenes.ActiveSceneName == "LevelFailed", 5, "the failed screen");
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void ReplayGoesBackToTheStreetAndMenuToTheMainMenu()
    {
        var f = Interior.Start("InteriorScene1", 2, before: s => s.Store.SetInt(PrefKeys.levelselect, 4));
        f.Press("GamePause").Step(0.1).Press("Replay").Step(0.1);
        // Replay from indoors restarts the street mission, not the house. The time scale must be
        // back at 1, or the new scene would stand still.
        Assert.Equal("GameScene", f.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);

        f = Interior.Start("InteriorScene1", 2);
        f.Press("GamePause").Step(0.1).Press("Menu").Step(0.1);
        Assert.Equal("MainMenu", f.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheHouseButtonInTheStreetOpensItsInteriorWithTheWholeSecondsLeft()
    {
        var f = Interior.FromStreet(4);
        var street = Mission.Gm;
        // 75.9 is stored as 75, since the hand-over keeps whole seconds. The house clock then
        // starts from 75 and has already run a little when it is read.
        street.CurrentLvlMnger!.LevelTime = 75.9f;
        street.InteriorSceneLoad();
        f.Step(0.1);
        Assert.Equal("InteriorScene1", f.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(75, f.Int(PrefKeys.leveltime));
        Assert.Equal("InteriorLevel_I04", Interior.Gm.InteriorCurrentLevel!.Name);
        Assert.InRange(Interior.Level.LevelTime, 74f, 75f);
    }

    [Fact]
    public void TheLastFireAndTheLastPersonOutCompleteTheMissionOneSecondLater()
    {
        var f = Interior.Start("InteriorScene1", 2, seconds: 120);
        var gm = Interior.Gm;
        // SprayOut reports hits until the fire is destroyed. With both fires out but a person
        // inside, the 2 s step below must not end the mission.
        Interior.SprayOut(Interior.Part("Fire0"));
        Interior.SprayOut(Interior.Part("Fire1"));
        Assert.Equal(0, Interior.Level.TotalFire);
        Assert.True(f.Shown("InteriorFireTaskCompleteTick"));
        Assert.False(f.Shown("InteriorInjuredTaskCompleteTick"));
        f.Step(2);
        Assert.Equal("InteriorScene1", f.Runtime.Scenes.ActiveSceneName);

        var person = Interior.Part("Injured0");
        f.StandAt(person, shortBy: 0.5f).Press("NPC_FollowButton");
        f.StandAt(Interior.Level.InteriorEndPoint!).Step(0.1);
        // Set just before the hand-over, which stops the clock, so the stored result is 37.9 cut
        // to 37.
        Interior.Level.LevelTime = 37.9f;
        f.Press("NPC_DropButton").Step(0.1);
        Assert.True(f.Shown("InteriorInjuredTaskCompleteTick"));
        Assert.False(gm.ClockRunning);
        // With the 0.1 s after the press this makes 0.9 s, still indoors; the next 0.3 s reaches
        // 1.2 s, so the two checks bracket the one-second delay.
        f.Step(0.8);
        Assert.Equal("InteriorScene1", f.Runtime.Scenes.ActiveSceneName);
        f.Step(0.3);
        Assert.Equal("LevelComplete", f.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(37, f.Int(PrefKeys.compleveltime));
    }

    [Fact]
    public void StandingInAFireUntilTheHealthIsGoneFailsIndoors()
    {
        // 300 s on the clock is far more than the 40 s allowed below, so the failure can only come
        // from lost health and not from time.
        var f = Interior.Start("InteriorScene1", 2, seconds: 300);
        var fire = Interior.Part("Fire0");
        f.StandAt(fire);
        Assert.True(f.Shown("PlayerHealthSlider"));
        Assert.True(f.Shown("DamageEffect"));
        f.Until(() => f.Runtime.Scenes.ActiveSceneName == "LevelFailed", 40, "the failed screen");
    }
}
