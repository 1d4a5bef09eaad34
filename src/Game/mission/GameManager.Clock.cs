using System.Collections;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Audio;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Mission;

public sealed partial class GameManager
{
    /// <summary>Each frame: counts the mission clock down while it runs, then the fire-reward cool-down.</summary>
    public void LevelTimer()
    {
        if (IsRunTime && CurrentLvlMnger != null)
        {
            CurrentLvlMnger.LevelTime -= Time.DeltaTime;
            LevelTimeText.Value = FormatClock(CurrentLvlMnger.LevelTime);
            if (CurrentLvlMnger.LevelTime <= 0)
            {
                StopClockForGood();
                LevelFailed();
            }
        }
        RewardCooldownStep();
    }

    private string _clockText = "00:00";
    private int _clockMinutes = -1, _clockSeconds = -1;

    // Every text of the first hour and a half, made once, so the running clock allocates nothing.
    private static readonly Lazy<string[]> ClockTexts = new(() =>
    {
        var t = new string[100 * 60];
        for (int i = 0; i < t.Length; i++) t[i] = FormatClockText(i / 60, i % 60);
        return t;
    });

    /// <summary>
    /// "mm:ss" with at least two digits each, minutes and seconds truncated toward zero, so 125.7 s reads
    /// 02:05, 6000 s 100:00 and -0.02 s 00:00.
    /// </summary>
    public string FormatClock(float seconds)
    {
        int m = (int)(seconds / 60f);
        int s = (int)(seconds % 60f);
        if (m == _clockMinutes && s == _clockSeconds) return _clockText;
        _clockMinutes = m;
        _clockSeconds = s;
        int whole = m * 60 + s;
        _clockText = m >= 0 && s >= 0 && whole < ClockTexts.Value.Length ? ClockTexts.Value[whole] : FormatClockText(m, s);
        return _clockText;
    }

    public static string FormatClockText(int minutes, int seconds) =>
        Pad(minutes) + ":" + Pad(seconds);

    private static string Pad(int v)
    {
        var t = Math.Abs(v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (t.Length < 2) t = "0" + t;
        return v < 0 ? "-" + t : t;
    }

    /// <summary>True once the completion or a failure has stopped the clock: nothing starts it again.</summary>
    public bool ClockStoppedForGood { get; private set; }

    // Whether the clock ran when the pause panel opened: resuming gives back what the pause took, so a clock
    // stopped by the objective panel or a tutorial card stays stopped.
    private bool _clockRanBeforePause = true;

    /// <summary>Stops the clock for the end of the mission (the last task done, time out).</summary>
    internal void StopClockForGood()
    {
        IsRunTime = false;
        ClockStoppedForGood = true;
    }

    /// <summary>Starts the clock unless the mission's end has stopped it.</summary>
    internal void StartClock() => IsRunTime = !ClockStoppedForGood;

    /// <summary>Handler of the pause button: game time stops at once; the panel follows the interstitial step.</summary>
    public void GamePause()
    {
        Click();
        Time.TimeScale = 0;
        Runtime.Platform.ShowInterstitialAfterBuffer(true, FunctionalityCalledAfterDelayForAdPause, 0.5f);
    }

    private void FunctionalityCalledAfterDelayForAdPause()
    {
        if (!PausePanel.ActiveSelf) _clockRanBeforePause = IsRunTime;
        PausePanel.SetActive(true);
        IsRunTime = false;
        MuteWorld(true, siren: true, levelSounds: true);
        Runtime.Platform.LogEvent("MainGame", "ButtonClick", "Pause");
    }

    public void Resume()
    {
        Time.TimeScale = 1;
        Click();
        RestoreWorld(levelSounds: true);
        // The siren plays again only when it was chosen on; the lights keep their state.
        if (IsSirenOn && Runtime.Prefs.GetFloat(PrefKeys.sound) != 0) SirenSource()?.Play();
        if (_clockRanBeforePause) StartClock();
        PausePanel.SetActive(false);
        Runtime.Platform.LogEvent("MainGame", "ButtonClick", "Pause_Resume");
    }

    // The pause panel's scene changes ask for the scene first: a scene that cannot be loaded leaves the game
    // paused with the panel up, instead of a running clock behind a panel that no longer does anything.

    public void Replay()
    {
        Click();
        if (!Runtime.Scenes.LoadScene("GameScene")) return;
        Time.TimeScale = 1;
        RestoreWorld(levelSounds: true);
        IsRunTime = true;
        Runtime.Platform.LogEvent("MainGame", "ButtonClick", "Pause_Replay");
    }

    public void Menu()
    {
        Click();
        if (!Runtime.Scenes.LoadScene("MainMenu")) return;
        Time.TimeScale = 1;
        RestoreWorld(levelSounds: false);
        IsRunTime = false;
        Runtime.Platform.LogEvent("MainGame", "ButtonClick", "Pause_Menu");
    }

    /// <summary>Stores the whole seconds left and opens the result screen. A mission ends once.</summary>
    public void LevelComplete()
    {
        if (MissionEnded || !Runtime.Scenes.LoadScene("LevelComplete")) return;
        MissionEnded = true;
        Time.TimeScale = 1;
        Runtime.Prefs.SetInt(PrefKeys.compleveltime, (int)CurrentLvlMnger!.LevelTime);
    }

    /// <summary>Opens the failed screen. A mission ends once, however many causes fire.</summary>
    public void LevelFailed()
    {
        if (MissionEnded || !Runtime.Scenes.LoadScene("LevelFailed")) return;
        MissionEnded = true;
        Time.TimeScale = 1;
        StartCoroutine(FaderIn());
    }

    public IEnumerator FaderIn() => Fade("FaderIn");
    public IEnumerator FaderOut() => Fade("FaderOut");

    private IEnumerator Fade(string clip)
    {
        Fader.SetActive(true);
        Fader.GetComponent<Animation>()?.Play(clip);
        yield return new WaitForSeconds(0.5f);
        Fader.SetActive(false);
    }

    private void MuteWorld(bool mute, bool siren, bool levelSounds)
    {
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.MuteSoundAudio(mute);
        if (MusicManagerScript.instance != null) MusicManagerScript.instance.MuteMusicAudio(mute);
        CurrentLvlMnger?.Injured_NPC_Audio(mute);
        CurrentCharacter?.GetComponent<PlayerManager>()?.GetSoundOffCheckScript(mute);
        CurrentCar?.GetComponent<CarManager>()?.CarSoundUpdate(mute);
        if (siren) SirenSource()?.Stop();
        if (levelSounds) CurrentLvlMnger?.UpdateSound(mute);
    }

    /// <summary>
    /// Undoes the pause's muting when sound effects are on. The music comes back whenever its own volume is
    /// above 0, even with sound effects off, since the music player outlives the mission.
    /// </summary>
    private void RestoreWorld(bool levelSounds)
    {
        if (Runtime.Prefs.GetFloat(PrefKeys.sound) != 0)
            MuteWorld(false, siren: false, levelSounds: levelSounds);
        else if (Runtime.Prefs.GetFloat(PrefKeys.music) > 0 && MusicManagerScript.instance != null)
            MusicManagerScript.instance.MuteMusicAudio(false);
    }

    private AudioSource? SirenSource() => CurrentCar?.GetComponent<CarManager>()?.audioSource;
}
