using System.Globalization;
using FireRescue.Engine;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Results;

/// <summary>The level-failed screen: replay, the main menu or the more-games page. Stores nothing.</summary>
public sealed class LevelFailedManager : Component
{
    protected override void Start()
    {
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.PlayLevlFailSound();
        if (MusicManagerScript.instance != null) MusicManagerScript.instance.PlayMenuMusic();
        if (Services.Ads != null)
        {
            Services.HideBanner();
            Services.ShowMREC();
            Services.ShowInterstitialAfterBuffer(true, null, 0.5f);
        }
        Services.LogEvent("LevelProgression", "LevelFailed", "Level" + Prefs.GetInt(PrefKeys.levelselect).ToString(CultureInfo.InvariantCulture));
        Services.CrashLog("Reached Level Fail");
    }

    private static void Click()
    {
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.PlayButtonSound();
    }

    public void ReplayBtn()
    {
        Click();
        Services.LogEvent("LevelFail", "ButtonClick", "Replay");
        Services.HideMREC();
        Services.ShowBanner();
        Runtime.Scenes.LoadScene("GameScene");
    }

    public void MoreGames()
    {
        Click();
        Services.LogEvent("LevelFail", "ButtonClick", "MoreGames");
        Services.Ads?.MoreGames();
    }

    public void MenuBtn()
    {
        Click();
        Services.HideMREC();
        Services.ShowBanner();
        Services.LogEvent("LevelFail", "ButtonClick", "Menu");
        Runtime.Scenes.LoadScene("MainMenu");
    }
}
