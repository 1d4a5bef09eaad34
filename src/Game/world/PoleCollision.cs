using System.Collections;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;

namespace FireRescue.Game.World;

/// <summary>
/// A pole or cone that something on the layer "Player" knocks: 3 s after the last knock it stands at its place
/// again (its tilt stays), but only once nothing stands on that place: a vehicle parked over it, a person, a car
/// or another knocked cone. Popping back under a truck would wedge it inside the truck's body.
/// </summary>
public sealed class PoleCollision : Component
{
    /// <summary>Seconds after a knock before the pole may stand again.</summary>
    public const float PutBackSeconds = 3f;
    /// <summary>How often a pole whose place is taken looks again.</summary>
    public const float RecheckSeconds = 0.25f;

    /// <summary>The pole's local position when it started.</summary>
    public Vector3 localPostion;
    /// <summary>Radius round its place (and height of that place's middle) that must be free before it stands again.</summary>
    public float ClearRadius = 0.5f, ClearHeight = 0.4f;

    private static readonly int PlayerLayer = Layers.NameToLayer("Player");

    /// <summary>What can stand on a pole's place: vehicles, traffic, people and loose props; not the ground or the buildings.</summary>
    public const int OccupantMask = (1 << Layers.Player) | (1 << Layers.Vehicle) | (1 << Layers.Traffic) | (1 << Layers.Layer23) |
                                    (1 << Layers.People) | (1 << Layers.Props) | (1 << Layers.Debris);

    private readonly Collider[] _found = new Collider[8];
    private Coroutine? _putBack;

    /// <summary>True from a knock until the pole stands at its place again.</summary>
    public bool IsKnocked => _putBack != null;

    protected override void Start() => localPostion = Transform.LocalPosition;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Layer != PlayerLayer) return;
        // One put-back at a time, counted from the last knock: a truck nudging a cone along keeps it down.
        if (_putBack != null) StopCoroutine(_putBack);
        _putBack = StartCoroutine(PutBack());
    }

    private IEnumerator PutBack()
    {
        yield return new WaitForSeconds(PutBackSeconds);
        while (PlaceTaken()) yield return new WaitForSeconds(RecheckSeconds);
        Transform.LocalPosition = localPostion;
        var rb = GetComponent<Rigidbody>();
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        _putBack = null;
    }

    /// <summary>True while something other than this pole stands on the place it would go back to.</summary>
    public bool PlaceTaken()
    {
        var home = Transform.Parent?.TransformPoint(localPostion) ?? localPostion;
        int n = Runtime.Physics.OverlapSphere(home + new Vector3(0, ClearHeight, 0), ClearRadius, _found, OccupantMask);
        for (int i = 0; i < n; i++)
        {
            var c = _found[i];
            if (c.GameObject != GameObject && !c.Transform.IsChildOf(Transform)) return true;
        }
        return false;
    }

    protected override void OnDisable() => _putBack = null;
}
