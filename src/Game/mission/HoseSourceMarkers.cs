using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Mission;
using FireRescue.Game.World;

namespace FireRescue.Game.Mission;

/// <summary>
/// Marks where a hose can be connected: a ring and a bobbing pin at each hydrant of the running level while no
/// hose is connected anywhere, and the parked vehicle's hose point ring while its hose (or, for a car, its
/// extinguisher) can be taken. It follows the mission's flags, so every way equipment is taken or dropped
/// (connecting, driving off, picking someone up) keeps the rings right.
/// </summary>
public sealed class HoseSourceMarkers : Component
{
    /// <summary>Blue, like the vehicle's hose point ring: blue marks where a hose connects.</summary>
    public static readonly Color HydrantMarker = new(70, 170, 255);

    public FireHydrantscpt[] Hydrants = Array.Empty<FireHydrantscpt>();
    public int[][] LevelHydrants = Array.Empty<int[]>();

    private GameObject[] _rings = Array.Empty<GameObject>();
    private bool _built;
    private bool _hydrantsShown = true;

    /// <summary>The hydrant rings made for the level.</summary>
    public IReadOnlyList<GameObject> Rings => _rings;

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null || gm.CurrentLevel == null) return;
        if (!_built) Build(gm.LevelIndex);

        bool hydrants = !gm.IsPipeConnect;
        if (hydrants != _hydrantsShown)
        {
            _hydrantsShown = hydrants;
            for (int i = 0; i < _rings.Length; i++) _rings[i].SetActive(hydrants);
        }

        var car = gm.ScenCar?.GetComponent<CarManager>();
        var point = car?.PipeColider;
        if (point == null || point.Transform.ChildCount == 0) return;
        var ring = point.Transform.GetChild(0).GameObject;
        bool free = car!.iscar ? !gm.IsExtiguisherOnHand : !gm.IsPipeConnect;
        if (ring.ActiveSelf != free) ring.SetActive(free);
    }

    private void Build(int level)
    {
        _built = true;
        if (level < 0 || level >= LevelHydrants.Length) return;
        var rings = new List<GameObject>();
        foreach (int i in LevelHydrants[level])
            if (i >= 0 && i < Hydrants.Length && Hydrants[i] != null) rings.Add(GroundMarker.Create(Hydrants[i].Transform, "HydrantMarker", 1.8f, HydrantMarker));
        _rings = rings.ToArray();
    }
}
