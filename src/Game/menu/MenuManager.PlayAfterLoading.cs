using FireRescue.Engine.Input;
using FireRescue.Engine.UI;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

public sealed partial class MenuManager
{
    /// <summary>The main menu's play button; a tap on its spot while the lengthy loading panel covers it still counts.</summary>
    public Button? PlayGameButton;

    private bool _lengthyLoadingUp, _playAfterLoading;
    private long _lengthyLoadingFrame;

    /// <summary>True while a press on play, made over the lengthy loading panel, waits for the panel to close.</summary>
    public bool PlayWaitingForLoading => _playAfterLoading;

    /// <summary>
    /// The lengthy loading panel after a panel of the main menu closes. It covers the menu for seven seconds and
    /// usually ends on an interstitial, so a player who clicks play (or presses Enter) meanwhile would otherwise
    /// lose that press and land back on the main menu after closing the ad. The press is kept and carried out
    /// once the panel has gone.
    /// </summary>
    private void StartLengthyLoading()
    {
        _lengthyLoadingUp = true;
        _playAfterLoading = false;
        _lengthyLoadingFrame = Time.FrameCount;
        Runtime.Platform.StartLenghtLoadingPanel(LengthyLoadingClosed);
    }

    private void LengthyLoadingClosed()
    {
        _lengthyLoadingUp = false;
        if (!_playAfterLoading || instance != this) return;
        _playAfterLoading = false;
        if (!MenuPanel.ActiveSelf || IsBusy) return;
        // The player has just seen the panel's ad: the level selection opens behind the loading panel without a second one.
        MenuSound.Click();
        StartCoroutine(LoadingDelay(0, LevelSelectionPanel));
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "GameStart");
    }

    /// <summary>Notes a play press made while the lengthy loading panel covers the main menu.</summary>
    private void WatchPlayUnderLoading()
    {
        // The press that closed the panel (a click or Enter on its done button) is not a press on play.
        if (!_lengthyLoadingUp || _playAfterLoading || Time.FrameCount <= _lengthyLoadingFrame) return;
        if (!MenuPanel.ActiveInHierarchy || ExitPanel.ActiveSelf) return;
        var input = Runtime.Input;
        bool tap = input.GetMouseButtonUp(0) && PlayGameButton != null && input.PointerKnown
            && PlayGameButton.RectTransform.ScreenRect.Contains(input.MousePosition);
        if (tap || input.GetKeyDown(Key.Enter) || input.GetButtonDown(GamepadButton.A)) _playAfterLoading = true;
    }
}
