using System.Collections;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Interior;

public sealed partial class InteriorGameManager
{
    /// <summary>The analytics category of the interior mission's buttons.</summary>
    public const string AnalyticsCategory = "InteriorMainGame";

    private string _clockText = "00:00";
    private int _clockMinutes = int.MinValue, _clockSeconds = int.MinValue;

    /// <summary>The mission countdown in game time; at 0 the mission fails.</summary>
    public void LevelTimer()
    {
        var lvl = InteriorCurrentLevlManager;
        if (!IsRunTime || lvl == null) return;
        lvl.LevelTime -= Time.DeltaTime;
        float t = lvl.LevelTime;
        LevelTimeText.Value = FormatClock(t);
        if (t <= 0)
        {
            IsRunTime = false;
            InteriorLevelFailed();
        }
    }

    /// <summary>"mm:ss", each part truncated toward zero with at least two digits (125.7 s reads 02:05); a new text only when it changes.</summary>
    public string FormatClock(float seconds)
    {
        int m = (int)(seconds / 60f);
        int s = (int)(seconds % 60f);
        if (m == _clockMinutes && s == _clockSeconds) return _clockText;
        _clockMinutes = m;
        _clockSeconds = s;
        int whole = m * 60 + s;
        _clockText = m >= 0 && s >= 0 && whole < ClockTexts.Value.Length ? ClockTexts.Value[whole] : GameManager.FormatClockText(m, s);
        return _clockText;
    }

    // Every text of the first hour and a half, made once on first use, so the running clock allocates nothing.
    private static readonly Lazy<string[]> ClockTexts = new(() =>
    {
        var t = new string[100 * 60];
        for (int i = 0; i < t.Length; i++) t[i] = GameManager.FormatClockText(i / 60, i % 60);
        return t;
    });

    /// <summary>Handler of the pause button: the sound stops and game time stands still at once; the panel follows the interstitial step.</summary>
    public void GamePause()
    {
        if (SoundManagerScript.instance != null)
        {
            SoundManagerScript.instance.PlayButtonSound();
            SoundManagerScript.instance.MuteSoundAudio(true);
        }
        Time.TimeScale = 0;
        Runtime.Platform.ShowInterstitialAfterBuffer(true, AfterPause, 0.5f);
    }

    private void AfterPause()
    {
        PausePanel.SetActive(true);
        var lvl = InteriorCurrentLevlManager;
        lvl?.Injured_NPC_Audio(true);
        InteriorPlayerManager?.GetSoundOffCheckScript(true);
        lvl?.UpdateSound(true);
        if (MusicManagerScript.instance != null) MusicManagerScript.instance.MuteMusicAudio(true);
        IsRunTime = false;
        Runtime.Platform.LogEvent(AnalyticsCategory, "ButtonClick", "Pause");
    }

    /// <summary>Undoes the pause's muting, only while sound effects are on.</summary>
    private void Unmute()
    {
        if (Runtime.Prefs.GetFloat(PrefKeys.sound) == 0) return;
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.MuteSoundAudio(false);
        if (MusicManagerScript.instance != null) MusicManagerScript.instance.MuteMusicAudio(false);
        var lvl = InteriorCurrentLevlManager;
        lvl?.Injured_NPC_Audio(false);
        InteriorPlayerManager?.GetSoundOffCheckScript(false);
        lvl?.UpdateSound(false);
    }

    public void Resume()
    {
        Time.TimeScale = 1;
        Click();
        Unmute();
        IsRunTime = true;
        PausePanel.SetActive(false);
        Runtime.Platform.LogEvent(AnalyticsCategory, "ButtonClick", "Pause_Resume");
    }

    /// <summary>Replays the whole mission from the street, which reads the stored choices again.</summary>
    public void Replay()
    {
        Time.TimeScale = 1;
        Click();
        Unmute();
        IsRunTime = true;
        Runtime.Platform.LogEvent(AnalyticsCategory, "ButtonClick", "Pause_Replay");
        Runtime.Scenes.LoadScene("GameScene");
    }

    public void Menu()
    {
        Time.TimeScale = 1;
        Click();
        IsRunTime = false;
        Unmute();
        Runtime.Platform.LogEvent(AnalyticsCategory, "ButtonClick", "Pause_Menu");
        Runtime.Scenes.LoadScene("MainMenu");
    }

    /// <summary>Stores the whole seconds left for the stars and opens the result screen. A mission ends once.</summary>
    public void InteriorLevelComplete()
    {
        if (MissionEnded) return;
        MissionEnded = true;
        Time.TimeScale = 1;
        Runtime.Prefs.SetInt(PrefKeys.compleveltime, (int)(InteriorCurrentLevlManager?.LevelTime ?? 0f));
        Runtime.Scenes.LoadScene("LevelComplete");
    }

    /// <summary>Opens the failed screen. A mission ends once, however many causes fire.</summary>
    public void InteriorLevelFailed()
    {
        if (MissionEnded) return;
        MissionEnded = true;
        IsRunTime = false;
        Time.TimeScale = 1;
        Runtime.Scenes.LoadScene("LevelFailed");
    }

    private IEnumerator FaderOut()
    {
        Fader.SetActive(true);
        Fader.GetComponent<Animation>()?.Play("FaderOut");
        yield return new WaitForSeconds(0.5f);
        Fader.SetActive(false);
    }
}
