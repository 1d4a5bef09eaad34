/*
 * Sets up the game's scenes for the menu tests, which import its members statically. Create
 * registers the scenes and runs the caller's setup; OpenMenu then applies the first-launch
 * preferences, loads the main menu and steps it once, so values stored by the setup are in place
 * before the controller starts.
 */
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Menu;
using FireRescue.Tests.Game;

namespace FireRescue.Tests.Menu;

/// <summary>The game's scenes around the menu (the mission a bare stand-in), started like a launch.</summary>
public static class MenuGame
{
    public static GameFixture Create(Action<GameFixture>? before = null)
    {
        var f = new GameFixture()
            .Register(SceneNames.Splash, SplashSceneBuilder.Build)
            .Register(SceneNames.MainMenu, MainMenuBuilder.Build)
            .Register(SceneNames.QuitScene, QuitSceneBuilder.Build)
            .Register(SceneNames.CutScene, CutSceneBuilder.Build)
            .Register(SceneNames.GameScene, s => s.CreateObject("MissionStandIn"))
            .Register(SceneNames.LevelComplete, ResultScenes.BuildLevelComplete);
        before?.Invoke(f);
        return f;
    }

    /// <summary>The main menu, started (its controller has run its start).</summary>
    public static GameFixture OpenMenu(Action<GameFixture>? before = null)
    {
        var f = Create(before);
        FirstLaunch.Apply(f.Runtime.Prefs);
        return f.Load(SceneNames.MainMenu).Step(0.05);
    }

    /// <summary>
    /// Needs a loaded menu; without one it throws here rather than failing later on a null.
    /// </summary>
    public static MenuManager M => MenuManager.instance ?? throw new InvalidOperationException("no menu");

    /// <summary>
    /// Relies on Find not returning a hidden object.
    /// </summary>
    public static bool Shown(this GameFixture f, string name) => f.Runtime.Find(name) != null;
}
