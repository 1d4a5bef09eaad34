using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Interior;

/// <summary>
/// The interior mission controller, one per interior scene, reached through <see cref="instance"/>. It picks the
/// interior level that belongs to the street level just played, spawns the chosen firefighter in it, carries the
/// street's clock on, and holds the indoor actions (extinguisher, doors, leading the injured out, fires and the
/// watch-a-video put-out), split by concern over the partial files.
/// </summary>
public sealed partial class InteriorGameManager : Component, IIndoorMission
{
    /// <summary>The controller of the open interior mission; gone once its scene is unloaded.</summary>
    public static InteriorGameManager? instance;

    public GameObject[] InteriorCharacters = Array.Empty<GameObject>();
    public GameObject[] InteriorLevels = Array.Empty<GameObject>();
    /// <summary>The extinguisher skins, indexed by the stored "extinguisherselect".</summary>
    public Color[] Extinguishertexture = Array.Empty<Color>();
    public GameObject DoorBreakButton = null!;
    public GameObject ExtinguisherButton = null!;
    public GameObject NPC_FollowButton = null!;
    public GameObject NPC_DropButton = null!;
    public GameObject? StoreBreakingDoor;
    public GameObject? InteriorCurrentCharacter;
    public GameObject? InteriorCurrentLevel;
    public GameObject DamageEffect = null!;
    public GameObject Fader = null!;
    public GameObject PausePanel = null!;
    public Image ViberationOn_Go = null!, ViberationOFF_Go = null!;
    public GameObject FireIconGO = null!;
    public Image SoundONBttn = null!, SoundOFFBttn = null!, MusicONBttn = null!, MusicOFFBttn = null!;
    public GameObject ExtinguisherONImg = null!, ExtinguisherOFFImg = null!;
    public GameObject InteriorRewardBtnTimerGO = null!;
    public GameObject InteriorFireTaskCompleteTick = null!, InteriorInjuredTaskCompleteTick = null!;
    public int InteriorCharacterIndex;
    public float interiorrewardTimer = 30f;
    public Text InteriorTotalFireTxt = null!, InteriorTotalInjuredCharacterTxt = null!;
    public Text LevelTimeText = null!;
    public Text FireDensityTxt = null!;
    public Text InteriorRewardBtnTimerTxt = null!;
    public LevelManager? InteriorCurrentLevlManager;
    public PlayerManager? InteriorPlayerManager;
    public Animator? InteriorPlayerAnimator;
    public bool InteriorExtinguisher;
    public bool InteriorPickNPCInjured;
    public bool IsInteriorDoorBreak;
    public Slider SoundsliderUI = null!, musicsliderUI = null!;
    public Sprite? VibrationOn_UnSelctSprite, VibrationOn_SelctSprite, VibrationOFF_UnSelctSprite, VibrationOFF_SelctSprite;
    public Sprite? AudioUnSelectSprite, AudioSelectSprite;
    public Slider FireDensityBar = null!;
    public bool IsFollow;
    public GameObject InteriorRewardedBtn = null!;
    public GameObject? FireStore;
    public bool firstenter = true;
    private bool IsRunTime = true;
    public bool InteriorStopTimer;

    /// <summary>The firefighter stands in the exit point's volume; the hand-over only happens there.</summary>
    public bool IsAtInteriorEndPoint;

    /// <summary>True once the mission has ended (completed or failed); later end calls do nothing.</summary>
    public bool MissionEnded { get; private set; }

    /// <summary>The mission clock counts down (the pause panel, the end and the menu stop it).</summary>
    public bool ClockRunning => IsRunTime;

    /// <summary>The third-person controller of the spawned firefighter.</summary>
    public ThirdPersonController? CharacterController => InteriorCurrentCharacter?.GetComponent<ThirdPersonController>();

    protected override void Start()
    {
        IsRunTime = false;
        instance = this;
        _registeredIn = Runtime;
        _registeredIn.Services.Set<IIndoorMission>(this);
        Runtime.Platform.Ads?.RequestAdmobInterstitial(false);
        if (MusicManagerScript.instance != null) MusicManagerScript.instance.PlayMainGameMusic();

        ChooseLevel();
        int outfits = InteriorCharacters.Length;
        InteriorCharacterIndex = Runtime.Prefs.GetInt(PrefKeys.characterselect);
        // A stored choice from another version may point past the outfits; the first one stands in.
        if (InteriorCharacterIndex < 0 || InteriorCharacterIndex >= outfits) InteriorCharacterIndex = 0;
        InteriorCurrentLevlManager = InteriorCurrentLevel?.GetComponent<LevelManager>();
        var lvl = InteriorCurrentLevlManager;
        var spawn = lvl?.PlayerSpawnPos?.Transform ?? Transform;
        if (outfits > 0)
        {
            InteriorCurrentCharacter = Instantiate(InteriorCharacters[InteriorCharacterIndex], spawn.Position, spawn.Rotation);
            InteriorCurrentCharacter.Name = "InteriorCurrentCharacter";
            InteriorPlayerManager = InteriorCurrentCharacter.GetComponent<PlayerManager>();
            InteriorPlayerAnimator = InteriorCurrentCharacter.GetComponentInChildren<Animator>(true);
            CharacterController?.SetCameraHorizontalAngle(spawn.EulerAngles.Y);
            int skin = Runtime.Prefs.GetInt(PrefKeys.extinguisherselect);
            if (skin >= 0 && skin < Extinguishertexture.Length)
                InteriorPlayerManager?.Extinguisher?.GetComponentInChildren<ModelRenderer>(true)?.SetPartColor("body", Extinguishertexture[skin]);
        }

        if (lvl != null)
        {
            InteriorTotalFireTxt.Value = lvl.TotalFire.ToString(CultureInfo.InvariantCulture);
            InteriorTotalInjuredCharacterTxt.Value = lvl.TotalInjuredCharacter.ToString(CultureInfo.InvariantCulture);
        }
        ExtinguisherButton.SetActive(true);
        ExtinguishirBttn();
        StartCoroutine(FaderOut());
        UpdateSliders();
        if (lvl != null)
        {
            lvl.LevelTime = Runtime.Prefs.GetInt(PrefKeys.leveltime);
            LevelTimeText.Value = FormatClock(lvl.LevelTime);
        }
        IsRunTime = true;
        Runtime.Platform.ShowBanner();
        string line = "Reached Interior Scene-Name " + Runtime.Scenes.ActiveSceneName;
        Runtime.Log(line);
        Runtime.Platform.CrashLog(line);
    }

    /// <summary>
    /// Activates the interior level whose fire count is the street level's. Content keeps the counts unique within
    /// a scene; should a store from another version match none, the first level is played rather than none.
    /// </summary>
    private void ChooseLevel()
    {
        int fires = Runtime.Prefs.GetInt(PrefKeys.levltotalfire);
        GameObject? chosen = null;
        foreach (var level in InteriorLevels)
        {
            if (level == null) continue;
            level.SetActive(false);
            if (level.GetComponent<LevelManager>()?.TotalFire == fires) chosen = level;
        }
        if (chosen == null && InteriorLevels.Length > 0)
        {
            chosen = InteriorLevels[0];
            Runtime.Log($"{Runtime.Scenes.ActiveSceneName}: no interior level has {fires} fires (levltotalfire); playing '{chosen.Name}'");
        }
        InteriorCurrentLevel = chosen;
        chosen?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        // By the runtime kept at registration: a destroyed object may no longer know its scene.
        if (_registeredIn != null && ReferenceEquals(_registeredIn.Services.Find<IIndoorMission>(), this))
            _registeredIn.Services.Remove<IIndoorMission>();
        _registeredIn = null;
    }

    /// <summary>After every update: the follower first, then the video lock, then the clock.</summary>
    protected override void LateUpdate()
    {
        FollowStep();
        RewardLockStep();
        LevelTimer();
    }

    private Runtime? _registeredIn;

    void IIndoorMission.ZoneEntered(PlayerManager player, Engine.Physics.Collider other) => InteriorZones.Enter(player, other);
    void IIndoorMission.ZoneLeft(PlayerManager player, Engine.Physics.Collider other) => InteriorZones.Exit(player, other);
    float IIndoorMission.FireDamagePerSecond => InteriorCurrentLevlManager?.FireDamagePerSecond ?? 6f;
    void IIndoorMission.BurntOut() => InteriorLevelFailed();
    Slider? IIndoorMission.StrengthBar => FireDensityBar;

    void IIndoorMission.SprayPutOut(GameObject fire)
    {
        InteriorRewardedBtn.SetActive(false);
        InteriorFireOFF(fire);
    }

    /// <summary>Plays the button click when the sound player exists.</summary>
    private static void Click()
    {
        if (SoundManagerScript.instance != null) SoundManagerScript.instance.PlayButtonSound();
    }
}
