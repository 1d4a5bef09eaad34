namespace FireRescue.Engine.Physics;

/// <summary>
/// A hashed grid of square ground cells holding every registered collider, so triggers, rays and overlap
/// queries look only at what is near. A collider sits in each cell its plan extent covers; one that would
/// cover very many cells (a ground plane) goes to a short list tested by every query instead. Cells are kept
/// once made, so a body roaming over known ground allocates nothing.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 8f;
    private const float InvCell = 1f / CellSize;
    private const int MaxCellsPerCollider = 256;
    // Keeps cell indexes far from overflow for wild coordinates.
    private const float Limit = 1e6f;

    private readonly Dictionary<long, List<Collider>> _cells = new();

    /// <summary>Colliders too big for cells.</summary>
    public readonly List<Collider> Large = new();

    /// <summary>Cell range that has ever held a collider; rays are clipped to it.</summary>
    public int MinCx = int.MaxValue, MinCz = int.MaxValue, MaxCx = int.MinValue, MaxCz = int.MinValue;

    public bool IsEmpty => MinCx > MaxCx && Large.Count == 0;

    public static int CellOf(float v) => (int)MathF.Floor(Math.Clamp(v, -Limit, Limit) * InvCell);

    private static long Key(int cx, int cz) => ((long)cx << 32) | (uint)cz;

    public List<Collider>? Cell(int cx, int cz) => _cells.TryGetValue(Key(cx, cz), out var list) ? list : null;

    /// <summary>Puts the collider in the cells of its current shape, moving it only when its cell range changed.</summary>
    public void Update(Collider c)
    {
        ref readonly var s = ref c.Shape;
        int x0 = CellOf(s.MinX), x1 = CellOf(s.MaxX), z0 = CellOf(s.MinZ), z1 = CellOf(s.MaxZ);
        bool large = (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider;
        if (c.InGrid)
        {
            if (large && c.InLarge) return;
            if (!large && !c.InLarge && x0 == c.CellMinX && x1 == c.CellMaxX && z0 == c.CellMinZ && z1 == c.CellMaxZ) return;
            Remove(c);
        }
        c.InGrid = true;
        c.InLarge = large;
        if (large)
        {
            Large.Add(c);
            return;
        }
        c.CellMinX = x0;
        c.CellMaxX = x1;
        c.CellMinZ = z0;
        c.CellMaxZ = z1;
        if (x0 < MinCx) MinCx = x0;
        if (x1 > MaxCx) MaxCx = x1;
        if (z0 < MinCz) MinCz = z0;
        if (z1 > MaxCz) MaxCz = z1;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list))
                {
                    list = new List<Collider>(4);
                    _cells.Add(key, list);
                }
                list.Add(c);
            }
    }

    /// <summary>
    /// Makes the cells of an area ahead of time (with room for a few colliders each), so bodies roaming it
    /// later never allocate a cell. Does not widen the range rays are clipped to.
    /// </summary>
    public void Reserve(float minX, float minZ, float maxX, float maxZ, int capacity)
    {
        int x0 = CellOf(minX), x1 = CellOf(maxX), z0 = CellOf(minZ), z1 = CellOf(maxZ);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > 1_000_000) return;
        _cells.EnsureCapacity(_cells.Count + (x1 - x0 + 1) * (z1 - z0 + 1));
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (_cells.TryGetValue(key, out var list)) list.Capacity = Math.Max(list.Capacity, capacity);
                else _cells.Add(key, new List<Collider>(capacity));
            }
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.InLarge)
        {
            RemoveFrom(Large, c);
            return;
        }
        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
            for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
                if (_cells.TryGetValue(Key(x, z), out var list)) RemoveFrom(list, c);
    }

    // By reference: destroyed engine objects compare equal to each other, so List.Remove could take the wrong one.
    private static void RemoveFrom(List<Collider> list, Collider c)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], c)) continue;
            int last = list.Count - 1;
            list[i] = list[last];
            list.RemoveAt(last);
            return;
        }
    }

    /// <summary>Appends each collider whose cells meet the plan rectangle once (by query stamp), large ones included.</summary>
    public void Gather(float minX, float minZ, float maxX, float maxZ, int stamp, List<Collider> into) =>
        Gather(minX, minZ, maxX, maxZ, ~0, triggersOnly: false, stamp, into);

    /// <summary>
    /// As <see cref="Gather(float, float, float, float, int, List{Collider})"/>, only of the layers in
    /// <paramref name="layerMask"/> and, with <paramref name="triggersOnly"/>, only trigger volumes, as the trigger
    /// pass last saw them: the rest of a crowded cell (the bodies and front volumes of a queue) is passed over.
    /// </summary>
    public void Gather(float minX, float minZ, float maxX, float maxZ, int layerMask, bool triggersOnly, int stamp, List<Collider> into)
    {
        GatherFrom(Large, layerMask, triggersOnly, stamp, into);
        int x0 = Math.Max(CellOf(minX), MinCx), x1 = Math.Min(CellOf(maxX), MaxCx);
        int z0 = Math.Max(CellOf(minZ), MinCz), z1 = Math.Min(CellOf(maxZ), MaxCz);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                if (_cells.TryGetValue(Key(x, z), out var list)) GatherFrom(list, layerMask, triggersOnly, stamp, into);
    }

    private static void GatherFrom(List<Collider> list, int layerMask, bool triggersOnly, int stamp, List<Collider> into)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Stamp == stamp || (layerMask & (1 << (c.SyncedLayer & 31))) == 0 || (triggersOnly && !c.SyncedTrigger)) continue;
            c.Stamp = stamp;
            into.Add(c);
        }
    }
}
