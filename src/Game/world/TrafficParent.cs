using System.Collections;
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
        StartCoroutine(RemoveCar());
    }

    /// <summary>Blinks twice over 0.8 s, then stays away until <see cref="OpenDelay"/>.</summary>
    public IEnumerator RemoveCar()
    {
        if (IsInside) yield break;
        IsInside = true;
        if (MeshCollider != null) MeshCollider.Enabled = false;
        // Away means gone: the car stands still and its front volume stops nobody while it is hidden.
        _follower?.Stop();
        _drive?.Stop();
        _front?.GameObject.SetActive(false);
        for (int i = 0; i < 2; i++)
        {
            Show(false);
            yield return new WaitForSeconds(0.2f);
            Show(true);
            yield return new WaitForSeconds(0.2f);
        }
        Show(false);
        Invoke(OpenDelay, AwaySeconds);
    }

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
