using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

/// <summary>
/// The seven-day reward calendar of the main menu. Each day index 0–6 pays its coins (days 1–6 also unlock a
/// vehicle, outfit, axe or extinguisher skin, three items on the last day) once <see cref="time"/> units of
/// <see cref="selectTimeFrame"/> have passed since the last claim. "Now" is the runtime's calendar clock, so
/// tests and scripts can move it. When a reward waits the panel opens by itself on every second menu entry of
/// a launch; after the seventh claim nothing more is offered.
/// </summary>
/// <remarks>
/// A calendar clock earlier than the last claim (the clock was put back) restarts the wait from that earlier
/// time: "LastClaim" is moved back to now, so the same day is never paid twice and the calendar is never
/// locked for longer than one waiting time.
/// </remarks>
public sealed partial class Rewards : Component
{
    public enum TimeFrame { Hours = 0, Minutes = 1, Seconds = 2 }

    public enum IndicatorType { Sprite = 0, Color = 1, Interactible = 2, EnableObject = 3 }

    public const int Days = 7;

    /// <summary>The live calendar of the menu; the pop-ups and the reward dispatch reach it here.</summary>
    public static Rewards? i;

    public GameObject[] collectedGameObjects = new GameObject[Days];
    public Button[] rewardButtons = new Button[Days];
    public Text[] RewardText = new Text[Days];
    public Sprite? activeSprite, claimedSprite, lockedSprite, nextToBeUnlockedSprite;
    public Color activeColor, claimedColor, lockedColor, nextToBeUnlockedColor;
    public GameObject DoubleRewardBtn = null!, claimButton = null!;
    public GameObject dailyRewardPanel = null!;
    public TimeFrame selectTimeFrame = TimeFrame.Hours;
    public IndicatorType selectIndicatorType = IndicatorType.Color;
    /// <summary>Waiting time between claims, in <see cref="selectTimeFrame"/> units.</summary>
    public int time = 24;
    /// <summary>Day index of the next claim, read when the calendar starts; a claim does not move it.</summary>
    public int day;
    public int[] DailyRewardsCoins = new int[Days];
    public bool autoOpenIfAvailable = true;
    /// <summary>Says, while nothing can be claimed, when the next reward comes or that all seven are claimed.</summary>
    public Text? StatusText;

    private bool isRewardAvailable;
    private bool IsDouble;

    /// <summary>True while a reward may be claimed during this visit.</summary>
    public bool IsRewardAvailable => isRewardAvailable;

    protected override void Start()
    {
        // A calendar left by an earlier runtime (tests start many) is not the live one.
        if (i == null || i.GameObject?.Runtime != Runtime) i = this;
        day = StoredDay();
        for (int k = 0; k < Days; k++) collectedGameObjects[k]?.SetActive(k < day);
        UpdateRewardText();
        CheckReward();
    }

    protected override void OnDestroy()
    {
        if (i == this) i = null;
    }

    /// <summary>"RewardDay" as 0–7; an edited store cannot push the calendar past its ends.</summary>
    private int StoredDay() => Math.Clamp(Runtime.Prefs.GetInt(PrefKeys.RewardDay), 0, Days);

    /// <summary>Doubles in memory the coins of days claimed with the video, and writes every tile's amount.</summary>
    public void UpdateRewardText()
    {
        for (int k = 0; k < Days; k++)
        {
            if (Runtime.Prefs.GetInt(PrefKeys.day + k.ToString(CultureInfo.InvariantCulture)) == 1) DailyRewardsCoins[k] *= 2;
            if (RewardText[k] != null) RewardText[k].Value = DailyRewardsCoins[k].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Decides once per visit whether a reward waits, shows it, and opens the panel every second entry.</summary>
    public void CheckReward()
    {
        if (StoredTime.TryRead(Runtime.Prefs, PrefKeys.LastClaim, Runtime.Log, out long last) && !WaitIsOver(last))
        {
            isRewardAvailable = false;
            GetDisplay();
            return;
        }
        isRewardAvailable = day <= Days - 1;
        GetDisplay();
        if (!autoOpenIfAvailable) return;
        if (day <= Days - 1) OpenRewardAvailable();
        else
        {
            dailyRewardPanel.SetActive(false);
            DoubleRewardBtn.SetActive(false);
            claimButton.SetActive(false);
        }
    }

    /// <summary>
    /// The time test against the last claim, on whole units since the Unix epoch: hours pass on the hour
    /// (a claim at 10:59 is followed from 10:00 the next day with 24 hours), minutes and seconds strictly after.
    /// </summary>
    private bool WaitIsOver(long last)
    {
        long now = Runtime.WallClock.UnixSeconds;
        if (now < last)
        {
            Runtime.Log($"calendar: the clock reads {now}, before the last claim at {last}; the wait starts again from now");
            StoredTime.Write(Runtime.Prefs, PrefKeys.LastClaim, now);
            Runtime.Prefs.Save();
            return false;
        }
        return selectTimeFrame switch
        {
            TimeFrame.Hours => now / 3600 >= last / 3600 + time,
            TimeFrame.Minutes => now / 60 > last / 60 + time,
            _ => now > last + time,
        };
    }

    /// <summary>Counts menu entries with a reward waiting; every second one opens the panel.</summary>
    public void OpenRewardAvailable()
    {
        int count = Runtime.Prefs.GetInt(PrefKeys.showdailyreward) + 1;
        if (count % 2 == 1)
        {
            Runtime.Prefs.SetInt(PrefKeys.showdailyreward, count);
            Runtime.Prefs.Save();
            return;
        }
        Runtime.Prefs.SetInt(PrefKeys.showdailyreward, 0);
        dailyRewardPanel.SetActive(true);
        DoubleRewardBtn.SetActive(true);
        claimButton.SetActive(true);
        Runtime.Prefs.Save();
    }

    /// <summary>Shows the panel of the live calendar.</summary>
    public static void ShowDailyRewardPanel() => i?.dailyRewardPanel.SetActive(true);

    /// <summary>Hides the panel of the live calendar.</summary>
    public static void HideDailyRewardPanel() => i?.dailyRewardPanel.SetActive(false);

    /// <summary>True while the live calendar's panel is up.</summary>
    public static bool IsPanelShowing => i != null && i.dailyRewardPanel.ActiveInHierarchy;

    /// <summary>The menu's calendar button: opens the panel.</summary>
    public void ShowRewardPanel()
    {
        MenuSeam.Click();
        dailyRewardPanel.SetActive(true);
        Runtime.Platform.LogEvent("MainMenu", "ButtonClick", "ShowRewardPanel");
    }

    public void ClosePanel()
    {
        MenuSeam.Click();
        dailyRewardPanel.SetActive(false);
    }
}
