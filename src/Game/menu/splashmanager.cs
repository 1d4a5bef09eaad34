using System.Collections;
using FireRescue.Engine;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

/// <summary>
/// The first scene's controller: first-launch volumes, the per-launch flags, and on tap to continue the loading
/// panel for a fixed time before the main menu (the opening cut scene first, on the first launch).
/// </summary>
#pragma warning disable CS8981 // the component keeps the name the scene data uses
public sealed class splashmanager : Component
#pragma warning restore CS8981
{
    /// <summary>How long the loading panel covers the screen, in game seconds: the four hints and the bar.</summary>
    public float LoadingSeconds = 10f;

    public GameObject LoadingPanel = null!;

    private Coroutine? _continuing;

    protected override void Start()
    {
        FirstLaunch.Apply(Runtime.Prefs);
        if (MusicManagerScript.instance != null) MusicManagerScript.instance.PlayMenuMusic();
        Runtime.Platform.HideBanner();
    }

    /// <summary>The splash's tap-to-continue button. A second tap while loading changes nothing.</summary>
    public void TapToContinue()
    {
        if (_continuing is { IsRunning: true }) return;
        MenuSound.Click();
        _continuing = StartCoroutine(Continue());
    }

    private IEnumerator Continue()
    {
        LoadingPanel.SetActive(true);
        yield return new WaitForSeconds(LoadingSeconds);
        // The first launch plays the opening cut scene on its way to the menu.
        Runtime.Scenes.LoadScene(World.IntroRule.SceneAfterSplash(Runtime.Prefs));
        yield return new WaitForSeconds(0.2f);
        LoadingPanel.SetActive(false);
    }
}
