using FireRescue.Engine.Hosting;
using FireRescue.Game.Foundation;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Interior;

namespace FireRescue.App;

/// <summary>Puts the game's scenes into a new session; every host starts the game through here.</summary>
public static class GameBootstrap
{
    /// <summary>The scene a plain launch opens, until the menu exists.</summary>
    public const string StartScene = GameSceneBuilder.SceneName;

    public static void Install(GameSession session)
    {
        GameServices.Install(session.Runtime, session.Prefs);
        FirstLaunch.Apply(session.Runtime.Prefs);
        var scenes = session.Runtime.Scenes;
        scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        scenes.Register("LevelComplete", ResultScenes.BuildLevelComplete);
        scenes.Register("LevelFailed", ResultScenes.BuildLevelFailed);
        InteriorSceneBuilder.RegisterAll(scenes.Register);
    }
}
