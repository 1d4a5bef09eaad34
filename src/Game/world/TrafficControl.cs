using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Paths;
using FireRescue.Engine.Physics;

namespace FireRescue.Game.World;

/// <summary>
/// The trigger volume in front of a traffic car (a child of the car, which carries the path follower and the
/// animation): the car waits while an object on the layer "Player" or "TrafficStop" is inside, drives on 2 s
/// after such an object leaves, and starts its path again from its stored point when it meets a "roadbarrier".
/// </summary>
public sealed class TrafficControl : Component
{
    /// <summary>The car's path-follower start point when this component was created.</summary>
    public int PointStore;

    /// <summary>Game seconds between a blocker leaving and the car driving on.</summary>
    public const float ResumeDelay = 2f;

    private static readonly int PlayerLayer = Layers.NameToLayer("Player");
    private static readonly int StopLayer = Layers.NameToLayer("TrafficStop");
    private static readonly int BarrierLayer = Layers.NameToLayer("roadbarrier");

    private SplineFollower? _follower;
    private Animation? _animation;
    // Waits under way: who left and when its 2 s are over. Kept in place (no sequence objects) because
    // stop lights make cars wait and go all the time.
    private GameObject?[] _waitFor = new GameObject?[16];
    private double[] _waitUntil = new double[16];
    private int _waits;

    /// <summary>The car's path follower.</summary>
    public SplineFollower? Follower => _follower;

    protected override void Awake()
    {
        _follower = GetComponentInParent<SplineFollower>();
        _animation = Transform.Parent?.GameObject.GetComponent<Animation>();
        if (_follower != null) PointStore = _follower.StartPointIndex;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        int layer = other.GameObject.Layer;
        if (layer == PlayerLayer || layer == StopLayer)
        {
            _follower?.Pause(0f);
            _animation?.Stop();
        }
        if (layer == BarrierLayer && _follower != null)
        {
            _follower.StartPointIndex = PointStore;
            _follower.StartFollowing();
        }
    }

    protected override void OnTriggerExit(Collider other) => Waiting(other.GameObject);

    /// <summary>Number of waits under way.</summary>
    public int PendingWaits => _waits;

    /// <summary>
    /// Starts the delayed check for an object that left: 2 s of game time later the car drives on, unless the
    /// object still exists and is on neither "Player" nor "TrafficStop". Another blocker that entered since
    /// does not hold the car.
    /// </summary>
    public void Waiting(GameObject Go)
    {
        if (_waits == _waitFor.Length)
        {
            Array.Resize(ref _waitFor, _waits * 2);
            Array.Resize(ref _waitUntil, _waits * 2);
        }
        _waitFor[_waits] = Go;
        _waitUntil[_waits] = Time.Time + ResumeDelay;
        _waits++;
    }

    protected override void Update()
    {
        if (_waits == 0) return;
        double now = Time.Time;
        for (int i = 0; i < _waits;)
        {
            if (_waitUntil[i] > now + 1e-6)
            {
                i++;
                continue;
            }
            var go = _waitFor[i];
            _waits--;
            _waitFor[i] = _waitFor[_waits];
            _waitUntil[i] = _waitUntil[_waits];
            _waitFor[_waits] = null;
            if (go && go!.Layer != PlayerLayer && go.Layer != StopLayer) continue;
            _follower?.Resume();
            _animation?.Play();
        }
    }

    // A sequence dies with its object: waits do not outlive a deactivation.
    protected override void OnDisable()
    {
        Array.Clear(_waitFor, 0, _waits);
        _waits = 0;
    }
}
