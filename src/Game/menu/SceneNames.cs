namespace FireRescue.Game.Menu;

/// <summary>Every scene of the game by name, and which one a plain launch opens.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string GameScene = "GameScene";
    public const string InteriorScene1 = "InteriorScene1";
    public const string InteriorScene2 = "InteriorScene2";
    public const string InteriorScene3 = "InteriorScene3";
    public const string LevelComplete = "LevelComplete";
    public const string LevelFailed = "LevelFailed";
    public const string QuitScene = "QuitScene";
    public const string CutScene = World.cutSceneManager.SceneName;

    /// <summary>The first scene of the build.</summary>
    public const string First = Splash;
}
