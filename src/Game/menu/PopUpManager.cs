using FireRescue.Engine;
using FireRescue.Engine.UI;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

/// <summary>
/// The game's message box, kept across scene loads: panel 1 for purchases and rewarded videos, panel 2 for the
/// daily reward (closing it gives the ad layer a chance at an interstitial). A copy met in a later scene
/// destroys itself so the first one stays in use.
/// </summary>
public sealed class PopUpManager : Component
{
    public static PopUpManager? instance;

    /// <summary>The daily-reward calendar's panel while a menu holds one; closing a pop-up closes it too.</summary>
    public static Func<GameObject?> DailyRewardPanel = static () => null;

    public GameObject Panel = null!, Panel2 = null!;
    public Text Message = null!, Message2 = null!, Heading = null!, Heading2 = null!;
    public GameObject Okaybtn = null!, Okaybtn2 = null!;
    public GameObject btnChunkes = null!;
    public GameObject? FadeImage;

    protected override void Awake()
    {
        // A copy left by an earlier runtime (tests start many) is not a live one.
        if (instance != null && instance != this && instance.GameObject.Runtime == GameObject.Runtime)
        {
            DestroyImmediate(GameObject);
            return;
        }
        instance = this;
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>True while either panel is up.</summary>
    public bool IsShowing => Panel.ActiveSelf || Panel2.ActiveSelf;

    public void ShowPopup(string message, string heading, bool OneBtn, bool BtnChunkes)
    {
        Message.Value = message;
        Heading.Value = heading;
        Okaybtn.SetActive(OneBtn);
        btnChunkes.SetActive(BtnChunkes);
        Panel.SetActive(true);
    }

    /// <summary>Panel 1 with the game clock set to <paramref name="TimeScale"/> (0 stops game time until it is closed).</summary>
    public void ShowPopup(string message, string heading, bool OneBtn, bool BtnChunkes, float TimeScale)
    {
        ShowPopup(message, heading, OneBtn, BtnChunkes);
        Time.TimeScale = TimeScale;
    }

    public void ShowPopupRewarded(string message, string heading, bool OneBtn, bool BtnChunkes)
    {
        Message2.Value = message;
        Heading2.Value = heading;
        Okaybtn2.SetActive(OneBtn);
        // One button group serves both panels; it sits on panel 1, so panel 2 shows its own close button instead.
        btnChunkes.SetActive(BtnChunkes && Panel.ActiveSelf);
        Panel2.SetActive(true);
    }

    public void ClosePopup()
    {
        Time.TimeScale = 1f;
        MenuSound.Click();
        Panel.SetActive(false);
        HideCalendar();
    }

    public void ClosePopup2()
    {
        Time.TimeScale = 1f;
        MenuSound.Click();
        Panel2.SetActive(false);
        HideCalendar();
        Runtime.Platform.ShowInterstitialAfterBuffer(true, null, 0.5f);
    }

    private static void HideCalendar()
    {
        var calendar = DailyRewardPanel();
        if (calendar != null && calendar.ActiveSelf) calendar.SetActive(false);
    }
}
