/*
 * Moves the player between the menu's full panels and answers the main menu's buttons. Most moves
 * go through PanelOpenWihOutLoading, which hides every full panel and its scenery before showing
 * one, so a handler that needs scenery turns it on afterwards. PlayGame instead goes behind the
 * loading panel, and LoadGamePlay behind a pair of transitions. The stored loadtovehiclescreen
 * flag links the level selection to the garage: it decides where closing the garage leads and
 * whether choosing a vehicle there starts the mission.
 */
using System.Collections;
using FireRescue.Engine;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

public sealed partial class MenuManager
{
    /// <summary>Shows one full panel: every full panel and its scenery is hidden first.</summary>
    public void PanelOpenWihOutLoading(GameObject PanelName)
    {
        // Hiding comes first because PanelName is itself one of the panels HideFullPanels turns
        // off.
        HideFullPanels();
        PanelName.SetActive(true);
    }

    /// <summary>
    /// Leaves the loading and exit panels alone; LoadingDelay relies on this, calling it while the
    /// loading panel is up.
    /// </summary>
    private void HideFullPanels()
    {
        MenuPanel.SetActive(false);
        MenuObjects.SetActive(false);
        LevelSelectionPanel.SetActive(false);
        VehicleSelectionPanel.SetActive(false);
        VehicleObjects.SetActive(false);
        AppearancePanel.SetActive(false);
    }

    public void PlayGame()
    {
        MenuSound.Click();
        // Index 1 asks for an interstitial once LoadingSeconds have passed; the level selection
        // opens after that.
        StartCoroutine(LoadingDelay(1, LevelSelectionPanel));
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "GameStart");
    }

    public void backfromlevlselection()
    {
        MenuSound.Click();
        PanelOpenWihOutLoading(MenuPanel);
        MenuObjects.SetActive(true);
    }

    /// <summary>The level selection's confirm button: on to the garage, which then starts the mission.</summary>
    public void LoadGamePlay()
    {
        MenuSound.Click();
        // The button only shows for an unlocked level; a stale stored choice is still refused here.
        if (Runtime.Prefs.GetInt(PrefKeys.levelselect) > StoredIndex.LevelUnlocked(Runtime.Prefs, Levels.Length)) return;
        // With 1 stored, the garage's select button goes on to load the mission instead of only
        // storing the choice.
        Runtime.Prefs.SetInt(PrefKeys.loadtovehiclescreen, 1);
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "SelectLevel");
        StartCoroutine(delayTransition());
    }

    public void OpenVehiclePanel()
    {
        MenuSound.Click();
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "Vehicle");
        // Each visit starts on vehicle 0 with no button marked as chosen; the stored carselect
        // stays as it was.
        garagescpt.CarSelect(0);
        garagescpt.CarUnlockCheck();
        PanelOpenWihOutLoading(VehicleSelectionPanel);
        VehicleObjects.SetActive(true);
    }

    public void CloseVehiclePanel()
    {
        MenuSound.Click();
        if (Runtime.Prefs.GetInt(PrefKeys.loadtovehiclescreen) == 1)
        {
            // Cleared on the way back, so a later visit from the main menu closes to the main
            // menu.
            Runtime.Prefs.SetInt(PrefKeys.loadtovehiclescreen, 0);
            PanelOpenWihOutLoading(LevelSelectionPanel);
        }
        else
        {
            PanelOpenWihOutLoading(MenuPanel);
            MenuObjects.SetActive(true);
        }
    }

    public void OpenAppearance()
    {
        MenuSound.Click();
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "Character");
        appearancescpt?.CheckAppearanceItems();
        PanelOpenWihOutLoading(AppearancePanel);
    }

    public void CloseAppearance()
    {
        MenuSound.Click();
        StartLengthyLoading();
        PanelOpenWihOutLoading(MenuPanel);
        MenuObjects.SetActive(true);
    }

    public void OpenExit()
    {
        MenuSound.Click();
        // Opens over the current panel without hiding it, so CloseExit has no panel to bring back.
        ExitPanel.SetActive(true);
        if (Runtime.Platform.Ads != null)
        {
            Runtime.Platform.HideBanner();
            Runtime.Platform.ShowMREC();
        }
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "ExitPanel");
    }

    public void CloseExit()
    {
        MenuSound.Click();
        StartLengthyLoading();
        // WatchPlayUnderLoading ignores presses while this panel is active, so a play press counts
        // only once it is hidden.
        ExitPanel.SetActive(false);
    }

    public void Exit()
    {
        MenuSound.Click();
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "ExitGame");
        Runtime.Scenes.LoadScene(SceneNames.QuitScene);
    }

    public void RateUs()
    {
        MenuSound.Click();
        Runtime.Platform.HideBanner();
        Runtime.Platform.ShowMREC();
        Rating.instance?.OpenRateus();
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "RateUsPanel");
    }

    public void MoreGames()
    {
        MenuSound.Click();
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "MoreGame");
        OpenPage(WebPage.MoreGames);
    }

    public void PrivacyPolicy()
    {
        MenuSound.Click();
        OpenPage(WebPage.PrivacyPolicy);
    }

    /// <summary>Opens a web page; when none could be opened the player is told so rather than left guessing.</summary>
    private void OpenPage(WebPage page)
    {
        if (!Runtime.Platform.Links.Open(Runtime, page))
            PopUpManager.instance?.ShowPopup(MenuTexts.PageNotOpened, MenuTexts.Sorry, OneBtn: true, BtnChunkes: false);
    }

    private IEnumerator delayTransition()
    {
        // Locks are counted, so this needs exactly one UnblockInput; the menu stays locked for the
        // 1.3 + 0.5 = 1.8 game seconds of the sequence.
        BlockInput();
        PlayTransition(0);
        yield return new WaitForSeconds(1.3f);
        PlayTransition(1);
        yield return new WaitForSeconds(0.5f);
        // The panels swap half a second into the second transition, not between the two.
        PanelOpenWihOutLoading(VehicleSelectionPanel);
        Runtime.Platform.RequestAdmobInterstitial(false);
        VehicleObjects.SetActive(true);
        UnblockInput();
    }
}
