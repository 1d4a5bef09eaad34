using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Physics;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Mission;

/// <summary>
/// On both versions of every vehicle (drivable and parked): the vehicle's parts, its siren source, and its
/// reactions to the mission checkpoint, knock-over poles and traffic.
/// </summary>
public sealed class CarManager : Component
{
    public string CarType = "truck";
    public GameObject WaterHosePipe = null!;
    public GameObject PipeColider = null!;
    public GameObject GateColider = null!;
    public GameObject PlayerSpawnPosAfterDrive = null!;
    /// <summary>The siren sound, taken from the vehicle's own object when it starts.</summary>
    public AudioSource? audioSource;
    public GameObject[] CarLights = Array.Empty<GameObject>();
    public Animator? PoliceSirenAnima;
    public bool iscar;
    public float PositionY;
    public bool WaterPipeSourceFromCar;

    /// <summary>Speed of an impact, in metres per second, from which the vehicle thuds.</summary>
    public const float ThudSpeed = 2.5f;

    private AudioSource? _thud;

    /// <summary>Thuds played so far (for tools and tests).</summary>
    public int Thuds { get; private set; }

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        // A second source of its own, so a knock never cuts the siren.
        _thud = GameObject.AddComponent<AudioSource>();
        _thud.PlayOnAwake = false;
        _thud.SpatialBlend = 0.6f;
    }

    /// <summary>Mutes or unmutes the engine sounds under the "All Audio Sources" child, restarting each.</summary>
    public void CarSoundUpdate(bool mute)
    {
        var group = Transform.Find("All Audio Sources");
        if (group == null) return;
        for (int i = 0; i < group.ChildCount; i++)
        {
            var child = group.GetChild(i).GameObject;
            var src = child.GetComponent<AudioSource>();
            if (src == null) continue;
            src.Mute = mute;
            child.SetActive(false);
            child.SetActive(true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var gm = GameManager.instance;
        if (other.CompareTag("carcheckpoint") && gm != null)
        {
            gm.IsOnCheckPoint = true;
            Runtime.Prefs.SetInt(PrefKeys.user_getout_from_car, 1);
            other.Transform.Parent?.GameObject.SetActive(false);
            gm.characterReachedPos();
        }
        else if (other.CompareTag("Pole"))
        {
            // The hit's velocity throws the pole's copy away from the vehicle.
            var hit = GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
            other.GetComponentInParent<World.ObjectDestruction>()?.Destruct(hit);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Pole")) return;
        var pole = other.GetComponentInParent<World.ObjectDestruction>();
        if (pole != null && !pole.CheckIsPlayerOnPosition) pole.CheckIsPlayerOnPosition = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Pole")) return;
        var pole = other.GetComponentInParent<World.ObjectDestruction>();
        if (pole != null && pole.CheckIsPlayerOnPosition) pole.CheckIsPlayerOnPosition = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_thud != null && collision.RelativeVelocity.Length() >= ThudSpeed)
        {
            _thud.Volume = Runtime.Prefs.GetFloat(PrefKeys.sound);
            _thud.PlayOneShot(Models.Sounds.Thud, Math.Min(1f, collision.RelativeVelocity.Length() / 10f + 0.3f));
            Thuds++;
        }
        if (collision.Layer != Layers.Layer23) return;
        // The removal sequence runs on the traffic car itself, so it survives this vehicle being hidden.
        collision.GameObject.GetComponentInParent<World.TrafficParent>()?.BeginRemoval();
    }

    protected override void LateUpdate()
    {
        if (audioSource == null) return;
        float s = Runtime.Prefs.GetFloat(PrefKeys.sound);
        audioSource.Volume = s >= 0.5f && s <= 1f ? 0.5f : s;
    }
}
