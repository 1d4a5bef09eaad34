using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>
/// The town's traffic lights. Each junction lets one road direction go while it holds the other with
/// "TrafficStop" volumes on the held lanes, with a short all-red between, so the cars of crossing roads never
/// meet in the middle. Junctions run out of step with each other (their offsets) so the town does not stop at once.
/// </summary>
public sealed class TrafficLights : Component
{
    /// <summary>One junction: the stop volumes of its two directions and its signal model.</summary>
    public sealed class Junction
    {
        /// <summary>Stop volumes on the lanes running along x (shown while those lanes are held).</summary>
        public GameObject[] StopsX = [];
        /// <summary>Stop volumes on the lanes running along z.</summary>
        public GameObject[] StopsZ = [];
        public ModelRenderer? Signal;
        /// <summary>Indexes of the signal's red and green lamp parts for the x and the z direction.</summary>
        public int[] RedX = [], GreenX = [], RedZ = [], GreenZ = [];
        /// <summary>Seconds into the cycle at the scene's start.</summary>
        public float Offset;
        internal int Phase = -1;
        internal bool HeldX = true, HeldZ = true;
    }

    /// <summary>How far a stop volume is lifted out of the cars' reach while its lanes go.</summary>
    public const float LiftWhenFree = 50f;

    public float GreenSeconds = 9f;
    public float ClearSeconds = 2.5f;
    public Junction[] Junctions = [];
    public Color RedOn = new(255, 40, 30), GreenOn = new(40, 255, 90), LampOff = new(40, 40, 44);

    private float _clock;

    /// <summary>Length of a full cycle: x green, all red, z green, all red.</summary>
    public float Cycle => 2f * (GreenSeconds + ClearSeconds);

    /// <summary>Phase at a time in the cycle: 0 = x goes, 1 = all held, 2 = z goes, 3 = all held.</summary>
    public int PhaseAt(float t)
    {
        t %= Cycle;
        if (t < 0) t += Cycle;
        if (t < GreenSeconds) return 0;
        if (t < GreenSeconds + ClearSeconds) return 1;
        if (t < 2f * GreenSeconds + ClearSeconds) return 2;
        return 3;
    }

    protected override void Start() => Apply();

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        if (_clock > 1e5f) _clock -= Cycle * MathF.Floor(1e5f / Cycle);
        Apply();
    }

    private void Apply()
    {
        for (int i = 0; i < Junctions.Length; i++)
        {
            var j = Junctions[i];
            int phase = PhaseAt(_clock + j.Offset);
            if (phase == j.Phase) continue;
            j.Phase = phase;
            bool xGoes = phase == 0, zGoes = phase == 2;
            if (j.HeldX == xGoes) Lift(j.StopsX, j.HeldX = !xGoes);
            if (j.HeldZ == zGoes) Lift(j.StopsZ, j.HeldZ = !zGoes);
            if (j.Signal != null)
            {
                Lamps(j.Signal, j.RedX, !xGoes ? RedOn : LampOff);
                Lamps(j.Signal, j.GreenX, xGoes ? GreenOn : LampOff);
                Lamps(j.Signal, j.RedZ, !zGoes ? RedOn : LampOff);
                Lamps(j.Signal, j.GreenZ, zGoes ? GreenOn : LampOff);
            }
        }
    }

    // Lifted rather than hidden: a volume that moves away ends its overlaps like one that is hidden (the cars
    // get their exit and drive on 2 s later), without taking it out of physics and putting it back each time.
    private static void Lift(GameObject[] stops, bool held)
    {
        var up = new System.Numerics.Vector3(0, held ? -LiftWhenFree : LiftWhenFree, 0);
        for (int k = 0; k < stops.Length; k++) stops[k].Transform.Position += up;
    }

    /// <summary>True while the lanes along x (or along z) of junction <paramref name="index"/> are held.</summary>
    public bool IsHeld(int index, bool alongX) => alongX ? Junctions[index].HeldX : Junctions[index].HeldZ;

    private static void Lamps(ModelRenderer r, int[] parts, Color c)
    {
        r.PartColors ??= new Color[r.Model.Parts.Count];
        for (int k = 0; k < parts.Length; k++) r.PartColors[parts[k]] = c;
    }
}
