using System.Collections;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;

namespace FireRescue.Game.World;

/// <summary>A pole that something on the layer "Player" knocks: 3 s later it stands at its place again (its tilt stays).</summary>
public sealed class PoleCollision : Component
{
    /// <summary>The pole's local position when it started.</summary>
    public Vector3 localPostion;

    private static readonly int PlayerLayer = Layers.NameToLayer("Player");

    protected override void Start() => localPostion = Transform.LocalPosition;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Layer == PlayerLayer) StartCoroutine(PutBack());
    }

    private IEnumerator PutBack()
    {
        yield return new WaitForSeconds(3f);
        Transform.LocalPosition = localPostion;
    }
}
