using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

#pragma warning disable CS8981 // the component keeps the name the scene data uses
/// <summary>
/// A breakable door or prop: when crushed it hides its intact model, throws its prepared chunks (free rigid
/// bodies, inactive until then) and plays its sound; some seconds later its parent (the whole door or prop)
/// is removed. Doors that wait for an axe clear <see cref="AutoDestroy"/>.
/// </summary>
public sealed class destruction : Component
{
    public GameObject[] Chunks = Array.Empty<GameObject>();
    public GameObject[] HidingObjs = Array.Empty<GameObject>();
    /// <summary>Push along each chunk's own down axis, applied over one step.</summary>
    public float ExplosionForce = 200f;
    /// <summary>Scale of the random spin given to each chunk.</summary>
    public float ChunksRotation = 20f;
    public bool BreakByClick;
    public bool DestroyAftertime = true;
    /// <summary>Seconds from the crush to the removal of the parent.</summary>
    public float time = 15f;
    public GameObject? FX;
    public bool AutoDestroy = true;
    public float AutoDestTime = 2f;
    public bool IsInteriorIsCrushed;

    /// <summary>
    /// Where the blow lands, in this object's space; with <see cref="BlastImpulse"/> above 0 every chunk is also
    /// thrown away from it (an impulse falling off to nothing at <see cref="BlastRadius"/>), so a door bursts
    /// out of its frame instead of dropping where it stood.
    /// </summary>
    public Vector3 BlastPoint;
    public float BlastImpulse;
    public float BlastRadius = 3f;
    public float BlastUpwards = 0.4f;

    /// <summary>True once crushed (the street and interior door zones both read it).</summary>
    public bool IsCrushed => IsInteriorIsCrushed;

    protected override void Start()
    {
        // Pieces on the debris layer fall past people instead of coming to rest on a head or a shoulder.
        foreach (var chunk in Chunks)
        {
            if (chunk == null || chunk.Layer != Layers.Debris) continue;
            Runtime.Physics.IgnoreLayerCollision(Layers.Debris, Layers.Player);
            Runtime.Physics.IgnoreLayerCollision(Layers.Debris, Layers.People);
            break;
        }
        if (AutoDestroy) Invoke(Crushing, AutoDestTime);
        var source = GetComponent<AudioSource>();
        if (source != null) source.Pitch = Random.Range(0.7f, 1.1f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Animal")) Crushing();
    }

    // Taps on the 3D view exist only once something asks for them.
    protected override void OnEnable()
    {
        if (BreakByClick) _ = Runtime.Taps;
    }

    /// <summary>A tap on the object: crushes it once when <see cref="BreakByClick"/> allows.</summary>
    protected override void OnTapped()
    {
        if (!BreakByClick) return;
        BreakByClick = false;
        Crushing();
    }

    /// <summary>Breaks the object. Unguarded on purpose: a second call pushes the chunks again.</summary>
    public void Crushing()
    {
        IsInteriorIsCrushed = true;
        foreach (var o in HidingObjs) o?.SetActive(false);
        FX?.SetActive(true);
        GetComponent<AudioSource>()?.Play();

        var mesh = GetComponent<MeshRenderer>();
        if (mesh != null) mesh.Enabled = false;
        var model = GetComponent<ModelRenderer>();
        if (model != null) model.Enabled = false;
        var solid = GetComponent<Collider>();
        if (solid != null) solid.Enabled = false;
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;

        var blast = Transform.TransformPoint(BlastPoint);
        foreach (var chunk in Chunks)
        {
            if (chunk == null) continue;
            chunk.SetActive(true);
            var rb = chunk.GetComponent<Rigidbody>();
            if (rb == null) continue;
            rb.AddRelativeForce(new Vector3(0, -ExplosionForce, 0));
            rb.AddRelativeTorque(Vector3.UnitZ * (-ChunksRotation * Random.Range(-5f, 5f)));
            rb.AddRelativeTorque(Vector3.UnitX * (-ChunksRotation * Random.Range(-5f, 5f)));
            if (BlastImpulse > 0) rb.AddExplosionForce(BlastImpulse, blast, BlastRadius, BlastUpwards, ForceMode.Impulse);
        }
        if (DestroyAftertime) Invoke(DestructObject, time);
    }

    /// <summary>Removes the whole door or prop this piece belongs to.</summary>
    public void DestructObject()
    {
        var parent = Transform.Parent;
        if (parent != null) Destroy(parent.GameObject);
    }
}
#pragma warning restore CS8981
