/*
 * Settles a finished level when its screen starts. Start reads the level and its leftover seconds
 * from the prefs, then runs the star, unlock and reward steps in turn before sound, ads and
 * logging. Both rewards are credited through AddAmountfromlevlcomp, as is the bonus of
 * get_2xreward. The reward fields change as these steps run, so the order matters and Start's
 * steps are meant for one pass per screen. The buttons then swap the ads back and load the next
 * scene.
 */
using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Results;

/// <summary>
/// The level-complete screen: turns the seconds left into stars, keeps the best stars of the level, pays the
/// level and time rewards, unlocks the next level and leads on.
/// </summary>
public sealed class LevelCompleteManager : Component
{
    public static LevelCompleteManager? instance;

    public Text LevelRewardTxt = null!, TimeSavedTxt = null!, TotalrewardTxt = null!;
    public const int DefaultLevelReward = 500, DefaultTimeReward = 100;

    /// <summary>
    /// Working amounts of this screen: timesavingreward scales one by the level and get_2xreward
    /// doubles the other, while the constants stay fixed for RewardFor.
    /// </summary>
    public int LevlReward = DefaultLevelReward;
    public int TimeSavingReward = DefaultTimeReward;
    public Image[] Stars = Array.Empty<Image>();
    public Sprite? FillStar, EmptyStar;
    public GameObject? rewardBtn;

    /// <summary>Stars earned by this completion (1-3).</summary>
    public int EarnedStars { get; private set; }

    protected override void Start()
    {
        instance = this;
        StarPlacement();
        NextLevlUnlock();
        levelreward();
        timesavingreward();
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.PlayLevlCompSound();
        if (MusicManagerScript.instance != null) MusicManagerScript.instance.PlayMenuMusic();
        if (Runtime.Platform.Ads != null)
        {
            // NextLevlUnlock has just shown the banner, so hiding it has to come after that call.
            Runtime.Platform.HideBanner();
            Runtime.Platform.ShowInterstitialAfterBuffer(true, null, 0.5f);
            Runtime.Platform.ShowMREC();
        }
        Runtime.Platform.LogEvent("LevelProgression", "LevelCompleted", "Level" + Runtime.Prefs.GetInt(PrefKeys.levelselect).ToString(CultureInfo.InvariantCulture));
        Runtime.Platform.CrashLog("Reached Level Complete");
    }

    protected override void OnDestroy()
    {
        // Clears the reference only while it still points here, so a later screen that has taken
        // it over keeps it.
        if (instance == this) instance = null;
    }

    /// <summary>Stars from the seconds left: up to 50 one, 51-120 two, above 120 three.</summary>
    public static int StarsFor(int secondsLeft) => secondsLeft <= 50 ? 1 : secondsLeft <= 120 ? 2 : 3;

    public void StarPlacement()
    {
        int t = Runtime.Prefs.GetInt(PrefKeys.compleveltime);
        int n = Runtime.Prefs.GetInt(PrefKeys.levelselect);
        EarnedStars = StarsFor(t);
        // Fills from the left: 90 seconds left earn two stars, so images 0 and 1 are filled and
        // image 2 is empty. Unset entries are skipped.
        for (int i = 0; i < Stars.Length; i++)
            if (Stars[i] != null) Stars[i].Sprite = i < EarnedStars ? FillStar : EmptyStar;
        // The running total grows with every completion, replays included, whereas the per-level
        // entry below only ever rises to a better result.
        Runtime.Prefs.SetInt(PrefKeys.totalstars, Runtime.Prefs.GetInt(PrefKeys.totalstars) + EarnedStars);
        string key = PrefKeys.total_stars_per_lvl + n.ToString(CultureInfo.InvariantCulture);
        if (Runtime.Prefs.GetInt(key) < EarnedStars) Runtime.Prefs.SetInt(key, EarnedStars);
    }

    public void NextLevlUnlock()
    {
        // Unlocks only when the level just finished is the newest one open: finishing 4 with 4
        // unlocked opens 5, while replaying 2 changes nothing.
        if (Runtime.Prefs.GetInt(PrefKeys.levelselect) == Runtime.Prefs.GetInt(PrefKeys.levelunlocked))
            Runtime.Prefs.SetInt(PrefKeys.levelunlocked, Runtime.Prefs.GetInt(PrefKeys.levelunlocked) + 1);
        // Caps the stored index at 19: finishing 19 raises it to 20 and this line puts it back.
        if (Runtime.Prefs.GetInt(PrefKeys.levelunlocked) >= 20) Runtime.Prefs.SetInt(PrefKeys.levelunlocked, 19);
        Runtime.Platform.HideMREC();
        Runtime.Platform.ShowBanner();
    }

    public void levelreward()
    {
        AddAmountfromlevlcomp(LevlReward);
        LevelRewardTxt.Value = LevlReward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What finishing level <paramref name="level"/> pays: the level reward and the time reward times the level's index (level 0 pays it once).</summary>
    public static int RewardFor(int level) => DefaultLevelReward + (level != 0 ? DefaultTimeReward * level : DefaultTimeReward);

    public void timesavingreward()
    {
        int n = Runtime.Prefs.GetInt(PrefKeys.levelselect);
        // Level 0 keeps the plain 100 and level 3 gets 300. The field is multiplied in place, so a
        // second call would scale it again.
        if (n != 0) TimeSavingReward *= n;
        AddAmountfromlevlcomp(TimeSavingReward);
        TimeSavedTxt.Value = TimeSavingReward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every coin credit of the result screen: added, saved at once, and the total shown.</summary>
    public void AddAmountfromlevlcomp(int coins)
    {
        // Writes the coins before Save, which also follows the star and unlock writes made earlier
        // in Start.
        Runtime.Prefs.SetInt(PrefKeys.coins, Runtime.Prefs.GetInt(PrefKeys.coins) + coins);
        Runtime.Prefs.Save();
        // Shows this screen's earnings, not the coin balance. At level 3 the first credit shows
        // 600, as the time reward is not scaled yet, and the second corrects it to 800.
        TotalrewardTxt.Value = ConvertNumberToK(LevlReward + TimeSavingReward);
    }

    /// <summary>Doubled level reward after a watched video.</summary>
    public void get_2xreward()
    {
        // Doubled before the credit so that the label and the total both use the new amount: at
        // level 3, 1000 + 300 reads "1.3k".
        LevlReward *= 2;
        AddAmountfromlevlcomp(LevlReward);
        LevelRewardTxt.Value = LevlReward.ToString(CultureInfo.InvariantCulture);
        rewardBtn?.SetActive(false);
    }

    /// <summary>600 → "600", 2500 → "2.5k", 12000 → "12.0k".</summary>
    public static string ConvertNumberToK(int number) =>
        number < 1000 ? number.ToString(CultureInfo.InvariantCulture) : (number / 1000f).ToString("F1", CultureInfo.InvariantCulture) + "k";

    private static void Click()
    {
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.PlayButtonSound();
    }

    public void LevlCompReward()
    {
        Click();
        // Pays nothing itself; without an ads object the click is just logged.
        Runtime.Platform.Ads?.FetchAndCheckRewardedAd("lvlcompreward");
        Runtime.Platform.LogEvent("LevelProgression", "LevelCompleteRewardButtonClick", "LevelCompleteRewardButton");
    }

    public void NextBtn()
    {
        Click();
        int next = Runtime.Prefs.GetInt(PrefKeys.levelselect) + 1;
        // Wraps round to the first level: from 18 the next would be 19, which becomes 0.
        if (next >= 19) next = 0;
        Runtime.Prefs.SetInt(PrefKeys.levelselect, next);
        Runtime.Platform.LogEvent("LevelComplete", "ButtonClick", "Next");
        Runtime.Platform.HideMREC();
        Runtime.Platform.ShowBanner();
        Runtime.Scenes.LoadScene("GameScene");
    }

    /// <summary>
    /// Leaves levelselect untouched, unlike NextBtn, so the same level stays selected.
    /// </summary>
    public void ReplayBtn()
    {
        Click();
        Runtime.Platform.HideMREC();
        Runtime.Platform.ShowBanner();
        Runtime.Platform.LogEvent("LevelComplete", "ButtonClick", "Replay");
        Runtime.Scenes.LoadScene("GameScene");
    }

    public void MenuBtn()
    {
        Click();
        Runtime.Platform.HideMREC();
        Runtime.Platform.ShowBanner();
        Runtime.Platform.LogEvent("LevelComplete", "ButtonClick", "Menu");
        Runtime.Scenes.LoadScene("MainMenu");
    }
}
