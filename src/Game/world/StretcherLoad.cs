using System.Collections;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.World;

/// <summary>
/// The stretcher by the ambulance: a person delivered to it lies on the bed for a moment, the bed rolls to the
/// ambulance's back doors and the person is taken in, then the bed comes back for the next one.
/// </summary>
public sealed class StretcherLoad : Component
{
    /// <summary>The bed that carries the person (the stretcher's model).</summary>
    public Transform? Bed;
    /// <summary>The ambulance the bed rolls to; the level's "Ambulance" beside the stretcher when unset.</summary>
    public Transform? Ambulance;
    /// <summary>Height of the bed's mattress over the bed's origin.</summary>
    public float MattressHeight = 0.75f;
    public float LieSeconds = 1.2f, RollSeconds = 1.1f;

    private Vector3 _bedHome;
    private int _loading;

    /// <summary>People on the bed or on their way into the ambulance now.</summary>
    public int Loading => _loading;

    protected override void Start()
    {
        if (Bed != null) _bedHome = Bed.LocalPosition;
        Ambulance ??= Transform.Parent?.Find("Ambulance");
    }

    /// <summary>Lays a delivered person on the bed and starts the loading.</summary>
    public void Deliver(GameObject person)
    {
        if (Bed == null)
        {
            person.SetActive(false);
            return;
        }
        person.Transform.SetParent(Bed, false);
        person.Transform.LocalPosition = new Vector3(0, MattressHeight, 0);
        person.Transform.LocalRotation = Quaternion.Identity;
        // Lying again: off the shoulder, on the mattress.
        person.GetComponent<Animator>()?.SetBool(PersonPose.CharacterPick, false);
        person.SetActive(true);
        _loading++;
        StartCoroutine(Load(person));
    }

    private IEnumerator Load(GameObject person)
    {
        yield return new WaitForSeconds(LieSeconds);
        var bed = Bed!;
        var from = bed.Position;
        var to = from;
        if (Ambulance != null)
        {
            var toward = from - Ambulance.Position;
            toward.Y = 0;
            float d = toward.Length();
            // Up to the back doors, a couple of metres short of the ambulance's middle.
            if (d > 2.6f) to = (Ambulance.Position + toward / d * 2.6f) with { Y = from.Y };
        }
        for (float t = 0; t < RollSeconds; t += Time.DeltaTime)
        {
            bed.Position = Vector3.Lerp(from, to, t / RollSeconds);
            yield return null;
        }
        if (person) person.SetActive(false);
        bed.LocalPosition = _bedHome;
        _loading--;
    }
}
