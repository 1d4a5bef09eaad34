using System.Collections;
using FireRescue.Engine;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

public sealed partial class MenuManager
{
    /// <summary>How long the loading panel covers a transition, in game seconds.</summary>
    public float LoadingSeconds = 3f;

    /// <summary>Opens a menu panel behind the loading panel, giving the ad layer its chance at an interstitial.</summary>
    public IEnumerator LoadingDelay(int AdIndex, GameObject PanelName)
    {
        LoadingPanel.SetActive(true);
        Runtime.Platform.ShowMREC();
        Runtime.Platform.HideBanner();
        HideFullPanels();
        yield return new WaitForSeconds(LoadingSeconds);
        // No caller passes another index; any other opens the panel without the ad so the menu never sticks.
        if (AdIndex == 1)
            Runtime.Platform.ShowInterstitialAfterBuffer(false, () => StartCoroutine(CallingFunctionalityAfterdelayForAD_InLoading(PanelName)), 0.5f);
        else StartCoroutine(CallingFunctionalityAfterdelayForAD_InLoading(PanelName));
    }

    public IEnumerator CallingFunctionalityAfterdelayForAD_InLoading(GameObject PanelName)
    {
        Runtime.Platform.HideMREC();
        Runtime.Platform.ShowBanner();
        PanelName.SetActive(true);
        LoadingPanel.SetActive(false);
        yield return new WaitForSecondsRealtime(0.2f);
        RestartLevelTween();
    }

    /// <summary>Loads a scene behind the loading panel; the garage starts it on the way into a mission.</summary>
    public IEnumerator LoadingSceneDelay(int AdIndex, string SceneName)
    {
        BlockInput();
        LoadingPanel.SetActive(true);
        Runtime.Platform.ShowMREC();
        Runtime.Platform.HideBanner();
        yield return new WaitForSeconds(LoadingSeconds);
        if (AdIndex == 1)
            Runtime.Platform.ShowInterstitialAfterBuffer(false, () => StartCoroutine(CallingFunctionalityAfterdelayForAD_InLoading_1(SceneName)), 0.5f);
        else StartCoroutine(CallingFunctionalityAfterdelayForAD_InLoading_1(SceneName));
    }

    public IEnumerator CallingFunctionalityAfterdelayForAD_InLoading_1(string SceneName)
    {
        Runtime.Platform.HideMREC();
        Runtime.Platform.ShowBanner();
        yield return new WaitForSeconds(0.2f);
        Runtime.Scenes.LoadScene(SceneName);
        LoadingPanel.SetActive(false);
    }

    /// <summary>Plays full-screen transition <paramref name="index"/>; the engine drops it once it has ended.</summary>
    public void PlayTransition(int index)
    {
        if (index < 0 || index >= transitionProfiles.Length) return;
        Runtime.UI.PlayTransition(transitionProfiles[index]);
    }

    /// <summary>Locks the menu's buttons while a sequence moves between panels, so nothing is pressed twice.</summary>
    public void BlockInput()
    {
        _inputLocks++;
        if (InputGroup != null) InputGroup.Interactable = false;
    }

    public void UnblockInput()
    {
        if (_inputLocks > 0) _inputLocks--;
        if (InputGroup != null) InputGroup.Interactable = _inputLocks == 0;
    }

    /// <summary>True while a transition or loading sequence holds the menu's input.</summary>
    public bool IsBusy => _inputLocks > 0;
}
