using FireRescue.Engine.Hosting;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Menu;

namespace FireRescue.App;

/// <summary>Puts the game's scenes into a new session; every host starts the game through here.</summary>
public static class GameBootstrap
{
    /// <summary>The scene a plain launch opens: the splash, then the main menu.</summary>
    public const string StartScene = SceneNames.First;

    /// <summary>Work the first scene will need that can start before the session does (see <see cref="GameSceneBuilder.Prefetch"/>).</summary>
    public static void Prefetch() => GameSceneBuilder.Prefetch();

    public static void Install(GameSession session)
    {
        GameServices.Install(session.Runtime, session.Prefs);
        FirstLaunch.Apply(session.Runtime.Prefs);
        var scenes = session.Runtime.Scenes;
        scenes.Register(SceneNames.Splash, SplashSceneBuilder.Build);
        scenes.Register(SceneNames.MainMenu, MainMenuBuilder.Build);
        scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        scenes.Register(SceneNames.LevelComplete, ResultScenes.BuildLevelComplete);
        scenes.Register(SceneNames.LevelFailed, ResultScenes.BuildLevelFailed);
        scenes.Register(SceneNames.QuitScene, QuitSceneBuilder.Build);
        scenes.Register(SceneNames.CutScene, CutSceneBuilder.Build);
        // The house interiors come with their own builders; until then each says so and leads back to the menu.
        foreach (var interior in new[] { SceneNames.InteriorScene1, SceneNames.InteriorScene2, SceneNames.InteriorScene3 })
            if (!scenes.IsRegistered(interior)) scenes.Register(interior, PlaceholderSceneBuilder.For("HOUSE INTERIOR"));
    }
}
