using FireRescue.Engine.Hosting;
using FireRescue.Engine.Scripting;
using FireRescue.Game.Ads;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;
using FireRescue.Game.Menu;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Interior;
using FireRescue.Game.Scenes.Menu;

namespace FireRescue.App;

/// <summary>Puts the game's scenes into a new session; every host starts the game through here.</summary>
public static class GameBootstrap
{
    /// <summary>The scene a plain launch opens: the splash, then the main menu.</summary>
    public const string StartScene = SceneNames.First;

    /// <summary>Work the first scene will need that can start before the session does (see <see cref="GameSceneBuilder.Prefetch"/>).</summary>
    public static void Prefetch() => GameSceneBuilder.Prefetch();

    /// <summary>The commands the game adds to scripted sessions.</summary>
    public static readonly IReadOnlyCollection<ScriptExtension> ScriptCommands = [AdsScriptCommand.Command];

    public static void Install(GameSession session) => Install(session, null);

    /// <param name="remoteConfig">The remote-configuration document given on the command line; it wins over services.json.</param>
    public static void Install(GameSession session, string? remoteConfig)
    {
        GameServices.Install(session.Runtime, session.Prefs);
        FirstLaunch.Apply(session.Runtime.Prefs);
        PlatformSetup.Install(session.Runtime, session.Setup.DataDirectory, remoteConfig, session.Setup.Log ?? Console.WriteLine);
        var scenes = session.Runtime.Scenes;
        scenes.Register(SceneNames.Splash, SplashSceneBuilder.Build);
        scenes.Register(SceneNames.MainMenu, MainMenuBuilder.Build);
        scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        scenes.Register(SceneNames.LevelComplete, ResultScenes.BuildLevelComplete);
        scenes.Register(SceneNames.LevelFailed, ResultScenes.BuildLevelFailed);
        scenes.Register(SceneNames.QuitScene, QuitSceneBuilder.Build);
        scenes.Register(SceneNames.CutScene, CutSceneBuilder.Build);
        InteriorSceneBuilder.RegisterAll(scenes.Register);
    }
}
