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

    /// <summary>The colliders of one cell, each with its tag (see <see cref="TagOf"/>) beside it.</summary>
    private sealed class CellList
    {
        public readonly List<Collider> Items;
        public readonly List<int> Tags;

        public CellList(int capacity)
        {
            Items = new List<Collider>(capacity);
            Tags = new List<int>(capacity);
        }
    }

    private const int TriggerTag = 0x100;

    private readonly Dictionary<long, CellList> _cells = new();
    private readonly CellList _large = new(4);

    /// <summary>Colliders too big for cells.</summary>
    public List<Collider> Large => _large.Items;

    /// <summary>Cell range that has ever held a collider; rays are clipped to it.</summary>
    public int MinCx = int.MaxValue, MinCz = int.MaxValue, MaxCx = int.MinValue, MaxCz = int.MinValue;

    public bool IsEmpty => MinCx > MaxCx && Large.Count == 0;

    public static int CellOf(float v) => (int)MathF.Floor(Math.Clamp(v, -Limit, Limit) * InvCell);

    private static long Key(int cx, int cz) => ((long)cx << 32) | (uint)cz;

    public List<Collider>? Cell(int cx, int cz) => _cells.TryGetValue(Key(cx, cz), out var list) ? list.Items : null;

    /// <summary>
    /// What a trigger search filters on without touching the collider: its layer (low bits) and whether it
    /// is a trigger, as the trigger pass last saw them.
    /// </summary>
    private static int TagOf(Collider c) => (c.GameObject.Layer & 31) | (c.SyncedTrigger ? TriggerTag : 0);

    /// <summary>Puts the collider in the cells of its current shape, moving it only when its cell range changed.</summary>
    public void Update(Collider c)
    {
        ref readonly var s = ref c.Shape;
        int x0 = CellOf(s.MinX), x1 = CellOf(s.MaxX), z0 = CellOf(s.MinZ), z1 = CellOf(s.MaxZ);
        bool large = (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider;
        int tag = TagOf(c);
        if (c.InGrid)
        {
            bool same = large ? c.InLarge
                : !c.InLarge && x0 == c.CellMinX && x1 == c.CellMaxX && z0 == c.CellMinZ && z1 == c.CellMaxZ;
            if (same)
            {
                if (tag != c.GridTag) Retag(c, tag);
                return;
            }
            Remove(c);
        }
        c.InGrid = true;
        c.InLarge = large;
        c.GridTag = tag;
        if (large)
        {
            _large.Items.Add(c);
            _large.Tags.Add(tag);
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
                    list = new CellList(4);
                    _cells.Add(key, list);
                }
                list.Items.Add(c);
                list.Tags.Add(tag);
            }
    }

    /// <summary>Writes a collider's new layer or trigger flag beside it in its cells.</summary>
    public void Retag(Collider c) => Retag(c, TagOf(c));

    private void Retag(Collider c, int tag)
    {
        if (!c.InGrid || tag == c.GridTag) return;
        c.GridTag = tag;
        if (c.InLarge)
        {
            SetTag(_large, c, tag);
            return;
        }
        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
            for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
                if (_cells.TryGetValue(Key(x, z), out var list)) SetTag(list, c, tag);
    }

    private static void SetTag(CellList list, Collider c, int tag)
    {
        for (int i = 0; i < list.Items.Count; i++)
            if (ReferenceEquals(list.Items[i], c))
            {
                list.Tags[i] = tag;
                return;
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
                if (_cells.TryGetValue(key, out var list))
                {
                    list.Items.Capacity = Math.Max(list.Items.Capacity, capacity);
                    list.Tags.Capacity = Math.Max(list.Tags.Capacity, capacity);
                }
                else _cells.Add(key, new CellList(capacity));
            }
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.InLarge)
        {
            RemoveFrom(_large, c);
            return;
        }
        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
            for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
                if (_cells.TryGetValue(Key(x, z), out var list)) RemoveFrom(list, c);
    }

    // By reference: destroyed engine objects compare equal to each other, so List.Remove could take the wrong one.
    private static void RemoveFrom(CellList list, Collider c)
    {
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (!ReferenceEquals(items[i], c)) continue;
            int last = items.Count - 1;
            items[i] = items[last];
            list.Tags[i] = list.Tags[last];
            items.RemoveAt(last);
            list.Tags.RemoveAt(last);
            return;
        }
    }

    /// <summary>Appends each collider whose cells meet the plan rectangle once (by query stamp), large ones included.</summary>
    public void Gather(float minX, float minZ, float maxX, float maxZ, int stamp, List<Collider> into) =>
        Gather(minX, minZ, maxX, maxZ, ~0, triggersOnly: false, stamp, into);

    /// <summary>
    /// As <see cref="Gather(float, float, float, float, int, List{Collider})"/>, only of the layers in
    /// <paramref name="layerMask"/> and, with <paramref name="triggersOnly"/>, only trigger volumes: the rest of a
    /// crowded cell (the car bodies and front volumes of a queue) is passed over without being looked at.
    /// </summary>
    public void Gather(float minX, float minZ, float maxX, float maxZ, int layerMask, bool triggersOnly, int stamp, List<Collider> into)
    {
        GatherFrom(_large, layerMask, triggersOnly, stamp, into);
        int x0 = Math.Max(CellOf(minX), MinCx), x1 = Math.Min(CellOf(maxX), MaxCx);
        int z0 = Math.Max(CellOf(minZ), MinCz), z1 = Math.Min(CellOf(maxZ), MaxCz);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                if (_cells.TryGetValue(Key(x, z), out var list)) GatherFrom(list, layerMask, triggersOnly, stamp, into);
    }

    private static void GatherFrom(CellList list, int layerMask, bool triggersOnly, int stamp, List<Collider> into)
    {
        var items = list.Items;
        var tags = list.Tags;
        for (int i = 0; i < items.Count; i++)
        {
            int tag = tags[i];
            if ((layerMask & (1 << (tag & 31))) == 0 || (triggersOnly && (tag & TriggerTag) == 0)) continue;
            var c = items[i];
            if (c.Stamp == stamp) continue;
            c.Stamp = stamp;
            into.Add(c);
        }
    }
}
