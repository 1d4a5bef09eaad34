using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

/// <summary>
/// The main menu's controller: coins, stars and progress on show, the panels (main menu, level selection,
/// garage, appearance store, exit question) and every hand-over to another scene. It also holds the coin
/// operations the garage, the store and the daily rewards use.
/// </summary>
public sealed partial class MenuManager : Component
{
    public static MenuManager? instance;

    public LevelDetails[] levldetails = Array.Empty<LevelDetails>();
    public GameObject[] Levels = Array.Empty<GameObject>();
    public Image[] CarsInLevelSelection = Array.Empty<Image>();
    public Sprite?[] CarsSelectedSprite = Array.Empty<Sprite?>(), CarsUnSelectedSprite = Array.Empty<Sprite?>();
    public Text[] CoinText = Array.Empty<Text>();
    public GameObject MenuPanel = null!, MenuObjects = null!;
    public GameObject LevelSelectionPanel = null!;
    public GameObject VehicleSelectionPanel = null!, VehicleObjects = null!;
    public GameObject AppearancePanel = null!;
    public GameObject ExitPanel = null!;
    public GameObject LoadingPanel = null!;
    public GameObject BuyBtnInLevlSelect = null!, SelectBtnInLevlSelect = null!;
    public GameObject LvlSelctBtn = null!;
    public Text VehiclePriceInLevl = null!;
    public Text TotalStarText = null!;
    public Text OfficeTime = null!;
    public Text MissionObjectiveTxt = null!, MissionTimePerlvl = null!, MissionRewardPerlvl = null!, totalInjurdPerLvl = null!, totalFirePerLvl = null!;
    public Slider ExpfillBar = null!;
    public Sprite? LevlStarUnFilled, LevlStarFilled;
    public GarageScript garagescpt = null!;
    public IAppearanceStore? appearancescpt;
    public TransitionProfile[] transitionProfiles = Array.Empty<TransitionProfile>();
    public LevelContentTweens? LevelContent;

    /// <summary>The wall clock's source: the device's local time (tests fix it).</summary>
    public Func<DateTime> Now = static () => DateTime.Now;

    /// <summary>The menu's input while a transition or a loading sequence runs: locked so nothing is pressed twice.</summary>
    public CanvasGroup? InputGroup;

    private string AnimationID = "";
    private int temp;
    private int _lastCoins = int.MinValue;
    private long _lastClockSecond = -1;
    private int _inputLocks;

    /// <summary>The level-list tween chosen last, empty until one was.</summary>
    public string LevelTweenId => AnimationID;

    /// <summary>The vehicle shown in the level selection's chooser.</summary>
    public int ChooserIndex => temp;

    protected override void Start()
    {
        instance = this;
        if (MusicManagerScript.instance?.audiosource != null) MusicManagerScript.instance.audiosource.Enabled = true;
        Time.TimeScale = 1f;

        UpdateFillBar();
        ControlsCheck();
        LevlsTotalStarTxt();
        CoinsTextUpdate();
        UpdateSliders();
        if (MusicManagerScript.instance != null) MusicManagerScript.instance.PlayMenuMusic();

        levlUnlockCheck();

        LvlSelctBtn.SetActive(false);
        Runtime.Prefs.SetInt(PrefKeys.loadtovehiclescreen, 0);

        if (Runtime.Platform.Ads != null)
        {
            Runtime.Platform.RequestAdmobInterstitial(false);
            Runtime.Platform.HideMREC();
            Runtime.Platform.ShowBanner();
        }
        if (Runtime.Prefs.GetInt(PrefKeys.user_enter_a_game) == 0)
        {
            Runtime.Prefs.SetInt(PrefKeys.user_enter_a_game, 1);
            Runtime.Platform.LogEvent("GameProgression", "GameStarted", "0");
        }
        Runtime.Platform.CrashLog("Reached Main Menu");
        ShowChooserVehicle();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        CoinsTextUpdate();
        WatchPlayUnderLoading();
        // The wall clock's text changes once a second; building it only then keeps the frames in between free of
        // garbage (one short string a second is all the menu allocates).
        var now = Now();
        long second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second != _lastClockSecond)
        {
            _lastClockSecond = second;
            OfficeTime.Value = now.ToString("hh:mm:ss tt", CultureInfo.InvariantCulture);
        }
    }

    // --- coins ---

    public void AddAmount(int coins)
    {
        Runtime.Prefs.SetInt(PrefKeys.coins, Runtime.Prefs.GetInt(PrefKeys.coins) + coins);
        Runtime.Prefs.Save();
        CoinsTextUpdate();
    }

    /// <summary>Takes coins only when there are enough; callers check the balance first.</summary>
    public void DeductAmount(int coins)
    {
        int have = Runtime.Prefs.GetInt(PrefKeys.coins);
        if (have < coins) return;
        Runtime.Prefs.SetInt(PrefKeys.coins, have - coins);
        Runtime.Prefs.Save();
        CoinsTextUpdate();
    }

    public void CoinsTextUpdate()
    {
        int coins = Runtime.Prefs.GetInt(PrefKeys.coins);
        // Every frame calls this; the text is only rebuilt when the balance moved.
        if (coins == _lastCoins) return;
        _lastCoins = coins;
        string text = ConvertNumberToK(coins);
        foreach (var t in CoinText) if (t != null) t.Value = text;
    }

    /// <summary>The menu's short coin text: K from a thousand, L from a hundred thousand, CR from ten million.</summary>
    public static string ConvertNumberToK(int number)
    {
        var inv = CultureInfo.InvariantCulture;
        if (number >= 1_000 && number <= 99_999) return string.Format(inv, "{0:F1}K", number / 1_000f);
        if (number >= 100_000 && number <= 9_999_999) return string.Format(inv, "{0:F1}L", number / 100_000f);
        if (number >= 10_000_000 && number <= 99_999_999) return string.Format(inv, "{0:F1}CR", number / 10_000_000f);
        return number.ToString(inv);
    }

    public void UpdateFillBar() => ExpfillBar.Value = StoredIndex.LevelUnlocked(Runtime.Prefs);

    public void LevlsTotalStarTxt() => TotalStarText.Value = "X" + Runtime.Prefs.GetInt(PrefKeys.totalstars).ToString(CultureInfo.InvariantCulture);

    /// <summary>One level's brief as the level selection shows it.</summary>
    public sealed class LevelDetails
    {
        public string MissionObjective = "";
        public int TotalRewardPerLevel;
        public int TotalFire;
        public int TotalInjured;
        public int TotalTimePerLevel;
    }
}
