using FireRescue.Game.Foundation;

namespace FireRescue.Game.World;

/// <summary>
/// When the opening cut scene plays: on the first launch the splash (after the consent form) opens it, and once
/// it has been seen or left every later launch goes straight to the main menu. The menu's settings can play it
/// again.
/// </summary>
public static class IntroRule
{
    public const string MenuScene = "MainMenu";

    /// <summary>The scene the splash hands over to.</summary>
    public static string SceneAfterSplash(Prefs prefs) =>
        prefs.GetInt(PrefKeys.fr_intro_seen) == 0 ? cutSceneManager.SceneName : MenuScene;

    /// <summary>Stored at once, so a launch that ends in the menu never shows the intro again.</summary>
    public static void MarkSeen(Prefs prefs)
    {
        if (prefs.GetInt(PrefKeys.fr_intro_seen) == 1) return;
        prefs.SetInt(PrefKeys.fr_intro_seen, 1);
        prefs.Save();
    }
}
