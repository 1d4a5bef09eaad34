/*
 * Presents a failed level: Start picks the advice line for the selected level, plays the fail
 * sound and menu music, swaps the banner for the larger ad and logs the failure. The buttons then
 * either leave for another scene, putting the banner back first, or open more games from here. The
 * selected level is read from the prefs and never changed, so a replay keeps it.
 */
using System.Globalization;
using FireRescue.Engine;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Results;

/// <summary>The level-failed screen: replay, the main menu or the more-games page. Stores nothing.</summary>
public sealed class LevelFailedManager : Component
{
    /// <summary>The advice line, fitted to the failed level when the screen starts.</summary>
    public Engine.UI.Text? Hint;

    protected override void Start()
    {
        if (Hint != null)
        {
            int level = Runtime.Prefs.GetInt(PrefKeys.levelselect);
            var levels = Content.GameContent.Shipped.Levels.Levels;
            // An index outside the level list becomes null, for which FailedAdvice.For returns its
            // general fire advice instead of the lookup throwing.
            Hint.Value = FailedAdvice.For(level >= 0 && level < levels.Count ? levels[level] : null);
        }
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.PlayLevlFailSound();
        if (MusicManagerScript.instance != null) MusicManagerScript.instance.PlayMenuMusic();
        // The ad calls are skipped as a group when there is no ads object; the logging below runs
        // either way.
        if (Runtime.Platform.Ads != null)
        {
            Runtime.Platform.HideBanner();
            Runtime.Platform.ShowMREC();
            Runtime.Platform.ShowInterstitialAfterBuffer(true, null, 0.5f);
        }
        Runtime.Platform.LogEvent("LevelProgression", "LevelFailed", "Level" + Runtime.Prefs.GetInt(PrefKeys.levelselect).ToString(CultureInfo.InvariantCulture));
        Runtime.Platform.CrashLog("Reached Level Fail");
    }

    private static void Click()
    {
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.PlayButtonSound();
    }

    public void ReplayBtn()
    {
        Click();
        Runtime.Platform.LogEvent("LevelFail", "ButtonClick", "Replay");
        Runtime.Platform.HideMREC();
        Runtime.Platform.ShowBanner();
        Runtime.Scenes.LoadScene("GameScene");
    }

    /// <summary>
    /// Loads no scene and leaves the ads as they are, since the player stays on this screen.
    /// Without an ads object the click is only logged.
    /// </summary>
    public void MoreGames()
    {
        Click();
        Runtime.Platform.LogEvent("LevelFail", "ButtonClick", "MoreGames");
        Runtime.Platform.Ads?.MoreGames();
    }

    public void MenuBtn()
    {
        Click();
        Runtime.Platform.HideMREC();
        Runtime.Platform.ShowBanner();
        Runtime.Platform.LogEvent("LevelFail", "ButtonClick", "Menu");
        Runtime.Scenes.LoadScene("MainMenu");
    }
}
