using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Mission;

/// <summary>
/// The firefighter: reacts to the tagged volumes it walks into by showing the matching action button and
/// recording what the action will work on; holds the equipment objects; tracks health while in fire.
/// </summary>
public sealed class PlayerManager : Component
{
    public GameObject? Axe;
    public GameObject[] Axes = Array.Empty<GameObject>();
    public GameObject? WaterHose;
    public GameObject? Extinguisher;
    public GameObject? ExtinguisherParticles;
    public GameObject? WaterHoseParticles;
    public GameObject? InjuredNPCPos;
    public GameObject? PipePositon;
    public NavmeshPathDraw? NavmeshPathDraw;
    public Slider? PlayerHealthSlider;
    public SoundOffCheck? soundoffcheckscrpt;
    public bool HealthDecrease;

    private ThirdPersonController? _controller;
    // The tagged volumes the firefighter stands in now, so leaving one of two overlapping volumes of a kind
    // can hand the button to the other.
    private readonly List<Collider> _inside = new(8);

    private float Health => _controller?.Health ?? 100f;

    protected override void Start()
    {
        _controller = GetComponent<ThirdPersonController>();
        int axe = Runtime.Prefs.GetInt(PrefKeys.axeselect);
        if (axe >= 0 && axe < Axes.Length) Axes[axe]?.SetActive(true);
    }

    private static bool InStreet(Component c) => c.Runtime.Scenes.ActiveSceneName == "GameScene";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_inside.Contains(other)) _inside.Add(other);
        EnterZone(other);
    }

    private void EnterZone(Collider other)
    {
        if (IndoorMission.For(this) is { } indoorsNow)
        {
            indoorsNow.ZoneEntered(this, other);
            return;
        }
        var gm = GameManager.instance;
        if (gm == null || !InStreet(this)) return;
        var lvl = gm.CurrentLvlMnger;
        var obj = other.GameObject;
        switch (obj.Tag)
        {
            case "Door":
                // A door already crushed (or gone) offers nothing to break.
                if (DoorIsBroken(obj)) return;
                gm.BreakingDoor = obj;
                gm.BreakDoorButton.SetActive(true);
                break;
            case "InjuredNPC":
                if (gm.PickNPCInjured) return;
                gm.NPC_PickButton.SetActive(true);
                if (lvl != null) lvl.StoreInjuredNPC = obj;
                break;
            case "stretcher":
                if (lvl?.StoreInjuredNPC == null) return;
                gm.NPC_DropButton.SetActive(true);
                gm.IsNPCPickToAmbulance = true;
                break;
            case "CarGate":
                if (Runtime.Prefs.GetInt(PrefKeys.user_getout_from_car) == 0) gm.Get_In_Button.SetActive(true);
                gm.PlayerVehicle = obj;
                break;
            case "PipeColider":
                gm.ConnectPipeButton.SetActive(true);
                gm.PlayerVehicle = obj;
                var car = obj.Transform.Parent?.GameObject.GetComponent<CarManager>();
                if (car != null) car.WaterPipeSourceFromCar = true;
                break;
            case "insidehouse":
                gm.InsideHouseButton.SetActive(true);
                break;
            case "Fire":
                if (PlayerHealthSlider != null)
                {
                    PlayerHealthSlider.Value = (int)Health;
                    PlayerHealthSlider.GameObject.SetActive(true);
                }
                HealthDecrease = true;
                gm.DamageEffect.SetActive(true);
                break;
            case "firehydrant":
                var hydrant = obj.GetComponentInParent<FireHydrantscpt>();
                gm.FireHydrantScrpt = hydrant;
                gm.ConnectPipeButton.SetActive(true);
                if (hydrant != null) hydrant.PlayerOnHydrant = true;
                break;
            case "removepathdraw":
                var line = NavmeshPathDraw;
                var target = gm.Levels.Length > gm.LevelIndex ? gm.Levels[gm.LevelIndex].LevelsSpawnPos : null;
                if (line != null && line.destination != null && target != null && line.destination == target.Transform)
                {
                    line.destination = null;
                    line.GameObject.SetActive(false);
                }
                break;
        }
    }

    /// <summary>
    /// The door the firefighter is at: of the unbroken doors whose zones the firefighter stands in now, the
    /// nearest. Zones of neighbouring doors overlap, so the last zone entered is not always the door in front.
    /// </summary>
    public GameObject? DoorAt()
    {
        GameObject? best = null;
        float bestD = float.MaxValue;
        var at = Transform.Position;
        for (int i = 0; i < _inside.Count; i++)
        {
            var c = _inside[i];
            if (c == null || !c.IsActiveAndEnabled || !c.GameObject.ActiveInHierarchy || c.GameObject.Tag != "Door") continue;
            var door = c.GameObject;
            if (DoorIsBroken(door)) continue;
            var d = door.Transform.Position - at;
            d.Y = 0;
            float dist = d.LengthSquared();
            if (dist < bestD) { bestD = dist; best = door; }
        }
        return best;
    }

    private static bool DoorIsBroken(GameObject door)
    {
        if (door.Transform.ChildCount == 0) return true;
        var d = door.Transform.GetChild(0).GameObject.GetComponent<destruction>();
        return d == null || d.IsCrushed;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Fire")) return;
        var indoors = IndoorMission.For(this);
        float damage = indoors?.FireDamagePerSecond ?? GameManager.instance?.CurrentLvlMnger?.FireDamagePerSecond ?? 6f;
        _controller?.TakeFireDamage(damage, Time.DeltaTime);
        int h = (int)Health;
        if (h > 0)
        {
            HealthDecrease = true;
            return;
        }
        HealthDecrease = false;
        PlayerHealthSlider?.GameObject.SetActive(false);
        if (InStreet(this)) GameManager.instance?.LevelFailed();
        else indoors?.BurntOut();
    }

    /// <summary>Entering a fire: the health bar shows the health left and starts following it.</summary>
    internal void ShowFireDamage()
    {
        if (PlayerHealthSlider != null)
        {
            PlayerHealthSlider.Value = (int)Health;
            PlayerHealthSlider.GameObject.SetActive(true);
        }
        HealthDecrease = true;
    }

    /// <summary>Leaving a fire: the health bar goes.</summary>
    internal void HideFireDamage()
    {
        PlayerHealthSlider?.GameObject.SetActive(false);
        HealthDecrease = false;
    }

    /// <summary>
    /// Leaving a volume hides its button; when the firefighter still stands in another volume of the same kind
    /// (two injured people a few metres apart), that one is entered again, so its button and record come back.
    /// </summary>
    protected override void OnTriggerExit(Collider other)
    {
        _inside.Remove(other);
        ExitZone(other);
        var still = StillInside(other.GameObject.Tag);
        if (still != null) EnterZone(still);
    }

    /// <summary>The latest entered volume with this tag that the firefighter still stands in, if any.</summary>
    private Collider? StillInside(string tag)
    {
        for (int i = _inside.Count - 1; i >= 0; i--)
        {
            var c = _inside[i];
            if (c == null || !c.IsActiveAndEnabled || !c.GameObject.ActiveInHierarchy)
            {
                _inside.RemoveAt(i);
                continue;
            }
            if (c.GameObject.Tag == tag) return c;
        }
        return null;
    }

    protected override void OnDisable() => _inside.Clear();

    private void ExitZone(Collider other)
    {
        if (IndoorMission.For(this) is { } indoorsNow)
        {
            indoorsNow.ZoneLeft(this, other);
            return;
        }
        var gm = GameManager.instance;
        if (gm == null || !InStreet(this)) return;
        var lvl = gm.CurrentLvlMnger;
        switch (other.GameObject.Tag)
        {
            case "Door":
                gm.BreakDoorButton.SetActive(false);
                break;
            case "InjuredNPC":
                if (gm.PickNPCInjured) return;
                gm.NPC_PickButton.SetActive(false);
                if (lvl != null) lvl.StoreInjuredNPC = null;
                break;
            case "stretcher":
                gm.NPC_DropButton.SetActive(false);
                gm.IsNPCPickToAmbulance = false;
                break;
            case "CarGate":
                gm.Get_In_Button.SetActive(false);
                break;
            case "PipeColider":
                gm.ConnectPipeButton.SetActive(false);
                var car = gm.PlayerVehicle?.Transform.Parent?.GameObject.GetComponent<CarManager>();
                if (car != null) car.WaterPipeSourceFromCar = false;
                break;
            case "insidehouse":
                gm.InsideHouseButton.SetActive(false);
                break;
            case "Fire":
                PlayerHealthSlider?.GameObject.SetActive(false);
                HealthDecrease = false;
                gm.DamageEffect.SetActive(false);
                break;
            case "firehydrant":
                gm.ConnectPipeButton.SetActive(false);
                if (gm.FireHydrantScrpt != null) gm.FireHydrantScrpt.PlayerOnHydrant = false;
                break;
        }
    }

    protected override void Update()
    {
        if (!HealthDecrease || PlayerHealthSlider == null) return;
        if (Runtime.Prefs.GetInt(PrefKeys.vibration_on_off) == 0) Runtime.Device.Vibrate();
        float dt = Time.DeltaTime;
        float h = Health;
        PlayerHealthSlider.Value = dt >= 0.2f ? h : PlayerHealthSlider.Value + (h - PlayerHealthSlider.Value) * Math.Clamp(5f * dt, 0f, 1f);
    }

    /// <summary>Sets the volume and mute state of the firefighter's own sounds.</summary>
    public void GetSoundOffCheckScript(bool BoolMute)
    {
        if (soundoffcheckscrpt == null) return;
        soundoffcheckscrpt.Sound();
        soundoffcheckscrpt.SoundMute(BoolMute);
    }
}
