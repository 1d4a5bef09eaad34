using FireRescue.Engine;
using FireRescue.Game.Mission;

namespace FireRescue.Game.World;

/// <summary>
/// Marks the hydrants of the running level with a ring and a bobbing pin while a hose can be connected at them
/// (no hose is connected anywhere); made for the level once it is known.
/// </summary>
public sealed class HydrantMarkers : Component
{
    public FireHydrantscpt[] Hydrants = Array.Empty<FireHydrantscpt>();
    public int[][] LevelHydrants = Array.Empty<int[]>();

    private GameObject[] _rings = Array.Empty<GameObject>();
    private bool _built;
    private bool _shown = true;

    /// <summary>The rings made for the level (read by tests).</summary>
    public IReadOnlyList<GameObject> Rings => _rings;

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null || gm.CurrentLevel == null) return;
        if (!_built) Build(gm.LevelIndex);
        bool show = !gm.IsPipeConnect;
        if (show == _shown) return;
        _shown = show;
        for (int i = 0; i < _rings.Length; i++) _rings[i].SetActive(show);
    }

    private void Build(int level)
    {
        _built = true;
        if (level < 0 || level >= LevelHydrants.Length) return;
        var ids = LevelHydrants[level];
        var rings = new List<GameObject>();
        foreach (int i in ids)
            if (i >= 0 && i < Hydrants.Length && Hydrants[i] != null) rings.Add(HoseTrailBuilder.Ring(Hydrants[i].Transform));
        _rings = rings.ToArray();
    }
}
