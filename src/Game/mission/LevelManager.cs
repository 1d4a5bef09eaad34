using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Physics;
using FireRescue.Game.Foundation;
using FireRescue.Game.World;

namespace FireRescue.Game.Mission;

/// <summary>
/// The data of one level object: objective, fire and injured counts, time, injured people, doors, route line,
/// stretcher and which interior the house leads to. Serves the street and the interior scenes.
/// </summary>
public sealed class LevelManager : Component
{
    public const string PoliceCarObjective = "ARRIVE TO A POLICE CAR BLAST SITE.";
    public const string FiresOnlyObjective = "DOUSE TWO BURNING FIRES AND SHOWCASE YOUR FIREFIGHTING SKILLS IN A DYNAMIC VIRTUAL ENVIRONMENT.";

    public string LevelObjective = "";
    public GameObject?[] InjuredNPC = Array.Empty<GameObject?>();
    public GameObject?[] DoorBreakForInterior = Array.Empty<GameObject?>();
    public GameObject? LevelWaypoints;
    public GameObject? StoreInjuredNPC;
    public GameObject? PlayerSpawnPos;
    public GameObject? InteriorEndPoint;
    public GameObject? StrecherCheckPoint;
    public GameObject? LevlCutScne;
    public GameObject? LevlCarSpawnPos;
    public int TotalFire;
    public int TotalInjuredCharacter;
    public float LevelTime = 300f;
    public int PreviousNumber = -1;
    public int RandomNumber;
    public bool GoToInterior1, GoToInterior2, GoToInterior3;
    public SoundOffCheck[] soundoffcheck = Array.Empty<SoundOffCheck>();
    public int CharcterCameraMoveForTruck, CharcterCameraMoveForCar;
    /// <summary>Health per second the firefighter loses while standing in this level's fire volumes.</summary>
    public float FireDamagePerSecond = 6f;
    /// <summary>The level is played inside a house.</summary>
    public bool IsInterior;

    protected override void OnEnable()
    {
        var gen = LevelWaypoints?.GetComponent<Levelwaypointgenerator>();
        if (gen != null) gen.LevelPathWidth = 5;
    }

    protected override void Start()
    {
        LevelStart();
        RandomNPCAnimation();
        soundoffcheck = GameObject.GetComponentsInChildren<SoundOffCheck>(true);
        // The first two street levels' own openings; a house's interior level is never one of them.
        if (IsInterior) return;
        int level = Runtime.Prefs.GetInt(PrefKeys.levelselect);
        if (level == 0) LevelObjective = PoliceCarObjective;
        else if (level == 1)
        {
            foreach (var p in InjuredNPC) p?.SetActive(false);
            TotalInjuredCharacter = 0;
            LevelObjective = FiresOnlyObjective;
        }
    }

    /// <summary>Arms every door of the level: its collider on and its intact child shown.</summary>
    public void LevelStart()
    {
        foreach (var door in DoorBreakForInterior)
        {
            if (door == null) continue;
            var box = door.GetComponent<BoxCollider>();
            if (box != null) box.Enabled = true;
            if (door.Transform.ChildCount > 1) door.Transform.GetChild(1).GameObject.SetActive(true);
        }
    }

    /// <summary>Gives each injured person a pose, avoiding the previous one with a single redraw.</summary>
    public void RandomNPCAnimation()
    {
        foreach (var p in InjuredNPC)
        {
            if (p == null) continue;
            RandomNumber = Random.Range(0, 6);
            if (RandomNumber == PreviousNumber) RandomNumber = Random.Range(0, 6);
            p.GetComponentInChildren<Animator>(true)?.SetInteger("RandomAnimation", RandomNumber);
            PreviousNumber = RandomNumber;
        }
    }

    public void UpdateSound(bool AudioMute)
    {
        foreach (var s in soundoffcheck)
        {
            if (s == null) continue;
            s.Sound();
            s.SoundMute(AudioMute);
        }
    }

    public void Injured_NPC_Audio(bool Audiomute)
    {
        float volume = Runtime.Prefs.GetFloat(PrefKeys.sound);
        foreach (var p in InjuredNPC)
        {
            var src = p?.GetComponent<AudioSource>();
            if (src == null) continue;
            src.Mute = Audiomute;
            src.Volume = volume;
        }
    }
}
