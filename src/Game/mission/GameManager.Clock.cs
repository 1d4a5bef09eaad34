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
                IsRunTime = false;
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

    /// <summary>Handler of the pause button: game time stops at once; the panel follows the interstitial step.</summary>
    public void GamePause()
    {
        Click();
        Time.TimeScale = 0;
        Runtime.Platform.ShowInterstitialAfterBuffer(true, FunctionalityCalledAfterDelayForAdPause, 0.5f);
    }

    private void FunctionalityCalledAfterDelayForAdPause()
    {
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
        IsRunTime = true;
        PausePanel.SetActive(false);
        Runtime.Platform.LogEvent("MainGame", "ButtonClick", "Pause_Resume");
    }

    public void Replay()
    {
        Time.TimeScale = 1;
        Click();
        RestoreWorld(levelSounds: true);
        IsRunTime = true;
        Runtime.Platform.LogEvent("MainGame", "ButtonClick", "Pause_Replay");
        Runtime.Scenes.LoadScene("GameScene");
    }

    public void Menu()
    {
        Time.TimeScale = 1;
        Click();
        RestoreWorld(levelSounds: false);
        IsRunTime = false;
        Runtime.Platform.LogEvent("MainGame", "ButtonClick", "Pause_Menu");
        Runtime.Scenes.LoadScene("MainMenu");
    }

    /// <summary>Stores the whole seconds left and opens the result screen. A mission ends once.</summary>
    public void LevelComplete()
    {
        if (MissionEnded) return;
        MissionEnded = true;
        Time.TimeScale = 1;
        Runtime.Prefs.SetInt(PrefKeys.compleveltime, (int)CurrentLvlMnger!.LevelTime);
        Runtime.Scenes.LoadScene("LevelComplete");
    }

    /// <summary>Opens the failed screen. A mission ends once, however many causes fire.</summary>
    public void LevelFailed()
    {
        if (MissionEnded) return;
        MissionEnded = true;
        Time.TimeScale = 1;
        StartCoroutine(FaderIn());
        Runtime.Scenes.LoadScene("LevelFailed");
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
