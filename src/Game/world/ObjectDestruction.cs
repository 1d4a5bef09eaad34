using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>
/// A knock-over prop (a pole, a street light) that the player's vehicle drives through. The component sits on
/// a trigger object whose parent is the intact prop: the vehicle entering the trigger hides the intact prop and
/// throws a physics copy of it; 40 s later the intact prop is back and the copy is gone (later still, in 40 s
/// steps, while the vehicle stands in the trigger).
/// </summary>
public sealed class ObjectDestruction : Component
{
    /// <summary>Seconds before the intact prop comes back.</summary>
    public const float RestoreSeconds = 40f;

    /// <summary>The physics version of the prop.</summary>
    public GameObject? ObjectDestructionPrefab;
    /// <summary>While true, the restore is postponed.</summary>
    public bool CheckIsPlayerOnPosition;

    private Rigidbody? ThisObjectRigidbody;
    private GameObject? ParentObject;
    private ModelRenderer? ThisObjectRenderer;
    private MeshRenderer? ThisObjectMesh;
    private GameObject? TempObject;

    /// <summary>True from a knock until the intact prop is back.</summary>
    public bool IsDestructed { get; private set; }

    /// <summary>The current physics copy, while knocked.</summary>
    public GameObject? Copy => TempObject;

    protected override void Start()
    {
        ParentObject = Transform.Parent?.GameObject;
        ThisObjectRenderer = ParentObject?.GetComponent<ModelRenderer>();
        ThisObjectMesh = ParentObject?.GetComponent<MeshRenderer>();
    }

    /// <summary>Knocks the prop over (with no push of its own beyond the small explosion).</summary>
    public void Destruct() => Destruct(Vector3.Zero);

    /// <summary>
    /// Knocks the prop over; <paramref name="hitVelocity"/> is the velocity of what hit it, which throws the copy
    /// along and tips it over. A prop already knocked over ignores further hits until it is back: a second copy
    /// would never be cleared.
    /// </summary>
    public void Destruct(Vector3 hitVelocity)
    {
        if (IsDestructed || ParentObject == null) return;
        IsDestructed = true;
        SetIntactShown(false);
        if (ObjectDestructionPrefab != null)
        {
            var at = ParentObject.Transform;
            TempObject = Instantiate(ObjectDestructionPrefab, at.Position, at.Rotation, at);
            ThisObjectRigidbody = TempObject.GetComponent<Rigidbody>();
            if (ThisObjectRigidbody != null)
            {
                ThisObjectRigidbody.IsKinematic = false;
                ThisObjectRigidbody.UseGravity = true;
                ThisObjectRigidbody.AddExplosionForce(2f, TempObject.Transform.Position, 2f, 0.1f, ForceMode.Impulse);
                Knock(ThisObjectRigidbody, hitVelocity);
            }
        }
        Invoke(ResetPosition, RestoreSeconds);
    }

    // Along with the hit and over about the axis across it, so the prop falls away from the vehicle.
    private static void Knock(Rigidbody rb, Vector3 hit)
    {
        hit.Y = 0;
        float speed = hit.Length();
        if (speed < 0.5f) return;
        var dir = hit / speed;
        rb.Velocity += dir * MathF.Min(speed * 0.5f, 8f) + new Vector3(0, 2.5f, 0);
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        rb.AngularVelocity += axis * MathF.Min(1.5f + speed * 0.2f, 5f);
    }

    /// <summary>The delayed restore: postponed by another 40 s while the vehicle stands here, else the prop is back.</summary>
    public void ResetPosition()
    {
        if (CheckIsPlayerOnPosition)
        {
            Invoke(ResetPosition, RestoreSeconds);
            return;
        }
        SetIntactShown(true);
        if (TempObject != null) Destroy(TempObject);
        TempObject = null;
        ThisObjectRigidbody = null;
        IsDestructed = false;
    }

    private readonly List<GlowRenderer> _glows = new();

    private void SetIntactShown(bool on)
    {
        if (ThisObjectRenderer != null) ThisObjectRenderer.Enabled = on;
        if (ThisObjectMesh != null) ThisObjectMesh.Enabled = on;
        // A knocked-over street light is dark; standing again, it is lit if it is night.
        if (ParentObject == null) return;
        ParentObject.GetComponents(_glows);
        bool lit = on && Runtime.GetSystem<Platform.NightLights>().IsNight;
        foreach (var glow in _glows) glow.Enabled = lit;
    }

    /// <summary>
    /// Scene preparation: a trigger child named after <paramref name="prop"/> with "_Child" appended, carrying an
    /// <see cref="ObjectDestruction"/> with the given physics copy. The child is centred on the prop's box.
    /// </summary>
    public static ObjectDestruction MakeChildObjectUnderThisObject(GameObject prop, GameObject? prefab, Vector3 center, Vector3 size, string tag)
    {
        var child = new GameObject(prop.Name + "_Child", prop.Transform) { Tag = tag, Layer = prop.Layer };
        child.Transform.LocalPosition = center;
        var box = child.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        var d = child.AddComponent<ObjectDestruction>();
        d.ObjectDestructionPrefab = prefab;
        return d;
    }

    /// <summary>Scene preparation: switches the prop's own collider off, so only the child's trigger reports.</summary>
    public static void RemoveParentCollider(GameObject prop)
    {
        var c = prop.GetComponent<Collider>();
        if (c != null) c.Enabled = false;
    }
}
