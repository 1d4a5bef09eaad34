using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Mission;

/// <summary>
/// The street mission controller, one per "GameScene", reached through <see cref="instance"/>. It builds the
/// mission from the stored choices when it starts and holds every reference and state flag of the mission;
/// every mission action is one of its methods (split by concern over the partial files).
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The controller of the open street mission; gone once its scene is unloaded.</summary>
    public static GameManager? instance;

    /// <summary>A level template and the point its copy is placed at.</summary>
    [Serializable]
    public sealed class GameLevels
    {
        public GameObject LevelPrefabs = null!;
        public GameObject LevelsSpawnPos = null!;
    }

    // Level, vehicle and firefighter sources.
    public GameLevels[] Levels = Array.Empty<GameLevels>();
    public GameObject[] Cars = Array.Empty<GameObject>();
    public GameObject[] SceneCars = Array.Empty<GameObject>();
    public GameObject[] Character = Array.Empty<GameObject>();
    public GameObject CarSpawnPos = null!;
    public GameObject PlayerSpawnPos = null!;
    public Color[] Extinguishertexture = Array.Empty<Color>();

    // Cameras, canvases and their settings.
    public GameObject? MiniMap;
    public MinimapView? minimap;
    public GameObject MainCanvas = null!;
    public GameObject CarCamera = null!;
    public GameObject CarCanvas = null!;
    public GameObject CharacterCamera = null!;
    public GameObject CharacterCanvas = null!;
    public float CarCameraPosition = 7.5f, CarCameraHight = 3.2f;
    public float TruckCameraHight = 4.6f, TruckCameraPosition = 11f;

    // Mission objects found or made by the game.
    public int LevelIndex, CarIndex, CharacterIndex;
    public GameObject? CurrentLevel;
    public LevelManager? CurrentLvlMnger;
    public GameObject? CurrentCharacter;
    public Animator? PlayerAnimator;
    public GameObject? CurrentCar;
    public GameObject? ScenCar;
    public GameObject? PlayerVehicle;
    public FireHydrantscpt? FireHydrantScrpt;
    public GameObject? CarHosePipe;
    public GameObject? BreakingDoor;
    public GameObject? NPCPlayer;
    public GameObject? FireStore;
    public GameObject? PipeGenerator;

    // HUD elements shown and hidden by the mission.
    public GameObject DamageEffect = null!;
    public GameObject Fader = null!;
    public GameObject PausePanel = null!;
    public GameObject ObjectivePanel = null!;
    public GameObject FireIconGO = null!;
    public GameObject FireTaskCompleteTick = null!, InjuredTaskCompleteTick = null!;
    public GameObject NPC_PickButton = null!, NPC_DropButton = null!;
    public GameObject BreakDoorButton = null!;
    public GameObject Get_In_Button = null!, Get_Out_Button = null!, DriveACarSecondBtn = null!;
    public GameObject ConnectPipeButton = null!;
    public GameObject WaterButton = null!, WaterOnGO = null!, WaterOFFGO = null!;
    public GameObject ExtinguisherBtn = null!, ExtinguisherOnGO = null!, ExtinguisherOFFGO = null!;
    public GameObject InsideHouseButton = null!;
    public GameObject RewardedBtn = null!;
    public GameObject RewardBtnTimerGO = null!;
    public Slider FireDensityBar = null!;
    public Text TotalFireTxt = null!, TotalInjuredCharacterTxt = null!;
    public Text LevelTimeText = null!;
    public Text ObjectiveFireText = null!, ObjectiveInjuredText = null!, ObjectiveMessg = null!;
    public Text FireDensityTxt = null!;
    public Text RewardBtnTimerTxt = null!;

    // Settings panel widgets.
    public Image ViberationOn_Go = null!, ViberationOFF_Go = null!;
    public Image SoundONBttn = null!, SoundOFFBttn = null!, MusicONBttn = null!, MusicOFFBttn = null!;
    public Sprite? AudioUnSelectSprite, AudioSelectSprite, SelectTouchBtn, UnSelectTouchBtn, UnSelectSterring, SelectSterring;
    public Sprite? VibrationOn_UnSelctSprite, VibrationOn_SelctSprite, VibrationOFF_UnSelctSprite, VibrationOFF_SelctSprite;
    public Image SterringButton = null!, TouchButton = null!;
    public Slider SoundsliderUI = null!, musicsliderUI = null!;

    // State flags and timers.
    public bool WaterOn;
    public bool Extinguisher;
    public bool PickNPCInjured;
    public bool CarDrive;
    public bool IsExtiguisherOnHand;
    public bool IsPipeConnect;
    public bool IsNPCPickToAmbulance;
    public bool IsCarPipeConnect;
    public bool firstenter = true;
    public bool IsSirenOn;
    public bool IsOnCheckPoint;
    public bool StopTimer;
    public bool IsRunTime = true;
    public float rewardTimer = 30f;

    /// <summary>True once the mission has ended (completed or failed); later end calls do nothing.</summary>
    public bool MissionEnded { get; private set; }

    /// <summary>The guidance line of the current firefighter.</summary>
    public NavmeshPathDraw? GuidanceLine => CurrentCharacter?.GetComponent<PlayerManager>()?.NavmeshPathDraw;

    /// <summary>The third-person controller of the current firefighter.</summary>
    public ThirdPersonController? CharacterController => CurrentCharacter?.GetComponent<ThirdPersonController>();

    /// <summary>The vehicle-follow camera.</summary>
    public VehicleFollowCamera? CarFollowCamera => CarCamera?.GetComponent<VehicleFollowCamera>();

    protected override void Start()
    {
        instance = this;
        RegisterStreetMission();
        if (MusicManagerScript.instance != null) MusicManagerScript.instance.PlayMainGameMusic();
        StartLevel();
        // After the level is built: the skin goes on the firefighter's extinguisher, which exists from here on.
        ChangeExtinguisherTexture();
        ControlsCheck();
        var ads = Runtime.Platform.Ads;
        if (ads != null)
        {
            ads.ShowBanner();
            ads.RequestAdmobInterstitial(false);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        UnregisterStreetMission();
    }

    protected override void Update() => LevelTimer();

    /// <summary>Plays the button click when the sound player exists.</summary>
    internal static void Click()
    {
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.PlayButtonSound();
    }
}
