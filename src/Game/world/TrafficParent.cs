using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Paths;
using FireRescue.Engine.Physics;

namespace FireRescue.Game.World;

/// <summary>
/// On a traffic car's body (the object the player's vehicle collides with, on layer 23): the car blinks out
/// when the player's vehicle hits it and comes back 40 seconds later. Once per car: later hits do nothing.
/// The sequence runs on the car itself, so it finishes even when the vehicle that hit it is hidden.
/// </summary>
public sealed class TrafficParent : Component
{
    /// <summary>Seconds the car stays away.</summary>
    public const float AwaySeconds = 40f;

    /// <summary>The car's solid collider, disabled while the car is away.</summary>
    public Collider? MeshCollider;
    /// <summary>What "hiding the car" hides: its model and its rear stop volume (the body object stays active so this sequence runs).</summary>
    public GameObject[] Visuals = [];

    private bool IsInside;

    /// <summary>True once the first hit has started the removal; never cleared.</summary>
    public bool Removing => IsInside;

    /// <summary>True while the car is shown.</summary>
    public bool IsShown { get; private set; } = true;

    private SplineFollower? _follower;
    private TrafficControl? _front;
    private Animation? _drive;
    // The blinking and the time away, kept in place rather than as a sequence object and a delayed call: the
    // player's vehicle crashes into cars all the time, and a crash costs no garbage. Step 0 is not blinking;
    // 1 to 4 wait for the next change.
    private int _blinkStep;
    private double _blinkDue;
    private bool _away;
    private double _backAt;

    /// <summary>Seconds between the blinks' hide and show.</summary>
    public const float BlinkSeconds = 0.2f;

    protected override void Awake()
    {
        MeshCollider ??= GetComponent<Collider>();
        _follower = GetComponent<SplineFollower>();
        _front = GetComponentInChildren<TrafficControl>(true);
        _drive = GetComponent<Animation>();
    }

    /// <summary>Starts <see cref="RemoveCar"/> on this car (the vehicle component calls it on a hit).</summary>
    public void BeginRemoval()
    {
        if (IsInside || !GameObject.ActiveInHierarchy) return;
        RemoveCar();
    }

    /// <summary>
    /// The delayed sequence of a hit (game time): blinks twice over 0.8 s, then stays away until
    /// <see cref="OpenDelay"/>, 40 s later. Like a sequence it ends where it stands if the car is deactivated.
    /// </summary>
    public void RemoveCar()
    {
        if (IsInside) return;
        IsInside = true;
        if (MeshCollider != null) MeshCollider.Enabled = false;
        // Away means gone: the car stands still and its front volume stops nobody while it is hidden.
        _follower?.Stop();
        _drive?.Stop();
        _front?.GameObject.SetActive(false);
        Show(false);
        _blinkStep = 1;
        _blinkDue = Time.Time + BlinkSeconds;
    }

    protected override void Update()
    {
        if (_away && Time.Time >= _backAt - 1e-9)
        {
            _away = false;
            OpenDelay();
        }
        if (_blinkStep == 0) return;
        double now = Time.Time;
        // A long frame may pass more than one change at once, as a sequence's waits would.
        while (_blinkStep != 0 && now >= _blinkDue - 1e-9)
        {
            // Steps 1 and 3 end a hide (show again); steps 2 and 4 end a show (hide again, for good after the last).
            bool show = _blinkStep % 2 == 1;
            Show(show);
            if (_blinkStep == 4)
            {
                _blinkStep = 0;
                _away = true;
                _backAt = now + AwaySeconds;
                return;
            }
            _blinkStep++;
            _blinkDue += BlinkSeconds;
        }
    }

    protected override void OnDisable() => _blinkStep = 0;

    /// <summary>The car comes back at its stored point on the lane: collider and front volume on, shown, driving.</summary>
    public void OpenDelay()
    {
        if (_follower != null)
        {
            if (_front != null) _follower.StartPointIndex = _front.PointStore;
            _follower.StartFollowing();
        }
        if (MeshCollider != null) MeshCollider.Enabled = true;
        _front?.GameObject.SetActive(true);
        _drive?.Play();
        Show(true);
    }

    private void Show(bool on)
    {
        IsShown = on;
        foreach (var v in Visuals) v?.SetActive(on);
    }
}
