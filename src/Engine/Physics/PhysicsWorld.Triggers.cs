namespace FireRescue.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private struct TriggerPair : IComparable<TriggerPair>
    {
        /// <summary>The two sides' ids when the pair was found, the lower one high: the pairs' order.</summary>
        public ulong Key;
        public Collider A, B;
        public bool Dropped;

        public readonly int IdA => (int)(Key >> 32);
        public readonly int IdB => (int)(uint)Key;

        public readonly int CompareTo(TriggerPair other) => Key.CompareTo(other.Key);
    }

    // Room for this many overlaps for each trigger volume that moves with a body, made when volumes join rather
    // than while they drive: the front and rear volumes of a thousand traffic cars in queues have 0.3 each.
    // Counted by volume, not by collider: a street's many solid bodies would make the lists megabytes.
    private const int PairsPerMovingTrigger = 1;
    private int _movingTriggers;

    private enum TriggerKind : byte
    {
        Exit,
        Enter,
        Stay,
    }

    private struct TriggerEvent
    {
        public TriggerKind Kind;
        public int Index;
    }

    private TriggerPair[] _pairs = new TriggerPair[64];
    private TriggerPair[] _lastPairs = new TriggerPair[64];
    private int _pairCount, _lastPairCount;
    private TriggerEvent[] _triggerEvents = new TriggerEvent[64];
    private int _triggerEventCount;
    private TriggerPair[] _kept = new TriggerPair[64];
    private TriggerPair[] _merged = new TriggerPair[64];
    private int _keptCount;
    private readonly List<Collider> _candidates = new(64);
    private readonly List<Collider> _dirtyPairs = new(64);
    private bool _rescanPairs;

    /// <summary>Number of trigger overlaps found by the last step.</summary>
    public int TriggerPairCount => _lastPairCount;

    private void UpdateTriggers()
    {
        FindPairs();
        DiffPairs();
        DispatchTriggers(TriggerKind.Exit);
        DispatchTriggers(TriggerKind.Enter);
        DispatchTriggers(TriggerKind.Stay);
        // This step's pairs, less those whose enter was never delivered, are the next step's last pairs.
        int n = 0;
        for (int i = 0; i < _pairCount; i++)
            if (!_pairs[i].Dropped) _pairs[n++] = _pairs[i];
        Array.Clear(_lastPairs, 0, _lastPairCount);
        (_pairs, _lastPairs) = (_lastPairs, _pairs);
        _lastPairCount = n;
        Array.Clear(_lastPairs, n, _pairCount - n);
        _pairCount = 0;
    }

    /// <summary>
    /// This step's overlaps. A pair whose two sides neither moved nor changed since the last pass is kept as it
    /// was; only colliders that moved, changed shape, trigger flag or layer, or just joined, look for overlaps
    /// again, so parked bodies and the many static shapes cost nothing. Pairs always have a side that moves
    /// with a rigid body (two static shapes never report), and two bodies' colliders meet once.
    /// </summary>
    private void FindPairs()
    {
        _pairCount = 0;
        if (_rescanPairs)
        {
            FindAllPairs();
            _pairs.AsSpan(0, _pairCount).Sort();
        }
        else
        {
            // Kept pairs come out in the last step's order (sorted by key); the new ones are sorted apart and
            // merged in, so the whole list is never sorted again.
            _keptCount = 0;
            for (int i = 0; i < _lastPairCount; i++)
            {
                ref readonly var p = ref _lastPairs[i];
                if (p.A.Id != p.IdA || p.B.Id != p.IdB || p.A.PairsDirty || p.B.PairsDirty) continue;
                if (_keptCount == _kept.Length) Array.Resize(ref _kept, _kept.Length * 2);
                _kept[_keptCount++] = p;
            }
            for (int i = 0; i < _dirtyPairs.Count; i++)
            {
                var c = _dirtyPairs[i];
                if (ReferenceEquals(c.World, this)) FindPairsOf(c);
            }
            _pairs.AsSpan(0, _pairCount).Sort();
            MergeKept();
        }
        for (int i = 0; i < _dirtyPairs.Count; i++) _dirtyPairs[i].PairsDirty = false;
        _dirtyPairs.Clear();
        _rescanPairs = false;
        _candidates.Clear();
    }

    /// <summary>Every overlap, seen from the colliders that move with a rigid body (after a change of the layer matrix).</summary>
    private void FindAllPairs()
    {
        for (int i = 0; i < _moving.Count; i++)
        {
            var c = _moving[i];
            int layer = c.GameObject.Layer;
            int meets = GetLayerTriggerMask(layer);
            if (meets == 0) continue;
            _candidates.Clear();
            _grid.Gather(c.Shape.MinX, c.Shape.MinZ, c.Shape.MaxX, c.Shape.MaxZ, meets, triggersOnly: !c.SyncedTrigger, ++_stamp, _candidates);
            for (int j = 0; j < _candidates.Count; j++)
            {
                var o = _candidates[j];
                if (ReferenceEquals(o, c) || (!c.SyncedTrigger && !o.SyncedTrigger)) continue;
                if (o.Rb is not null && (ReferenceEquals(o.Rb, c.Rb) || o.Id < c.Id)) continue;
                if ((GetLayerTriggerMask(layer) & (1 << (o.GameObject.Layer & 31))) == 0 || !ShapeMath.Overlaps(c.Shape, o.Shape)) continue;
                AddPair(c, o);
            }
        }
    }

    /// <summary>
    /// The overlaps of one changed collider. When both sides changed, the pair is found once: by the side that
    /// moves with a body, and between two such by the lower id.
    /// </summary>
    private void FindPairsOf(Collider c)
    {
        bool moving = c.Rb is not null;
        // A layer that reports no trigger overlaps (solid traffic bodies) has nothing to look for.
        int meets = GetLayerTriggerMask(c.GameObject.Layer);
        if (meets == 0) return;
        _candidates.Clear();
        // Only the layers it meets, and only volumes when it is solid itself, are looked at.
        _grid.Gather(c.Shape.MinX, c.Shape.MinZ, c.Shape.MaxX, c.Shape.MaxZ, meets, triggersOnly: !c.SyncedTrigger, ++_stamp, _candidates);
        for (int j = 0; j < _candidates.Count; j++)
        {
            var o = _candidates[j];
            if (ReferenceEquals(o, c) || (!c.SyncedTrigger && !o.SyncedTrigger)) continue;
            if ((meets & (1 << (o.SyncedLayer & 31))) == 0) continue;
            if (moving)
            {
                if (o.Rb is not null && (ReferenceEquals(o.Rb, c.Rb) || (o.PairsDirty && o.Id < c.Id))) continue;
            }
            else if (o.Rb is null || o.PairsDirty) continue;
            if (!ShapeMath.Overlaps(c.Shape, o.Shape)) continue;
            AddPair(c, o);
        }
    }

    /// <summary>Merges the kept pairs (sorted) with this pass's new ones (sorted, none of them kept) into the pair list.</summary>
    private void MergeKept()
    {
        int total = _keptCount + _pairCount;
        if (_merged.Length < total) Array.Resize(ref _merged, Math.Max(total, _merged.Length * 2));
        int i = 0, j = 0, n = 0;
        while (i < _keptCount || j < _pairCount)
        {
            if (j >= _pairCount || (i < _keptCount && _kept[i].Key < _pairs[j].Key)) _merged[n++] = _kept[i++];
            else _merged[n++] = _pairs[j++];
        }
        Array.Clear(_kept, 0, _keptCount);
        Array.Clear(_pairs, 0, _pairCount);
        (_pairs, _merged) = (_merged, _pairs);
        _pairCount = n;
        _keptCount = 0;
    }

    internal void MarkPairsDirty(Collider c)
    {
        c.SyncedLayer = c.GameObject.Layer;
        if (c.PairsDirty) return;
        c.PairsDirty = true;
        _dirtyPairs.Add(c);
    }

    private void AddPair(Collider x, Collider y)
    {
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
        _pairs[_pairCount++] = new TriggerPair
        {
            Key = ((ulong)(uint)a.Id << 32) | (uint)b.Id,
            A = a,
            B = b,
        };
    }

    /// <summary>Grows the pair lists (their contents kept) to hold the overlaps the moving volumes may have.</summary>
    /// <summary>Counts a volume that moves with a body joining (or, with -1, leaving) physics or turning into a solid.</summary>
    private void CountMovingTrigger(Collider c, int change)
    {
        if (c.Rb is null || !c.SyncedTrigger) return;
        _movingTriggers += change;
        if (change > 0) ReservePairs();
    }

    private void ReservePairs()
    {
        int n = _movingTriggers * PairsPerMovingTrigger;
        if (_pairs.Length >= n && _lastPairs.Length >= n && _kept.Length >= n && _merged.Length >= n && _triggerEvents.Length >= 2 * n) return;
        n = Math.Max(n, _pairs.Length * 2);
        Reserve(ref _pairs, n);
        Reserve(ref _lastPairs, n);
        Reserve(ref _kept, n);
        Reserve(ref _merged, n);
        Reserve(ref _triggerEvents, 2 * n);
    }

    private static void Reserve<T>(ref T[] array, int n)
    {
        if (array.Length < n) Array.Resize(ref array, n);
    }

    private void DiffPairs()
    {
        _triggerEventCount = 0;
        int i = 0, j = 0;
        while (i < _lastPairCount || j < _pairCount)
        {
            if (j >= _pairCount || (i < _lastPairCount && _lastPairs[i].Key < _pairs[j].Key)) AddEvent(TriggerKind.Exit, i++);
            else if (i >= _lastPairCount || _pairs[j].Key < _lastPairs[i].Key) AddEvent(TriggerKind.Enter, j++);
            else
            {
                AddEvent(TriggerKind.Stay, j++);
                i++;
            }
        }
    }

    private void AddEvent(TriggerKind kind, int index)
    {
        if (_triggerEventCount == _triggerEvents.Length) Array.Resize(ref _triggerEvents, _triggerEvents.Length * 2);
        _triggerEvents[_triggerEventCount++] = new TriggerEvent { Kind = kind, Index = index };
    }

    /// <summary>
    /// Sends one kind of report. A side that left physics gets nothing; an enter whose sides are not both
    /// still there is forgotten, so nobody later gets an exit for it.
    /// </summary>
    private void DispatchTriggers(TriggerKind kind)
    {
        for (int e = 0; e < _triggerEventCount; e++)
        {
            if (_triggerEvents[e].Kind != kind) continue;
            int index = _triggerEvents[e].Index;
            ref var p = ref kind == TriggerKind.Exit ? ref _lastPairs[index] : ref _pairs[index];
            var a = p.A;
            var b = p.B;
            int idA = p.IdA, idB = p.IdB;
            if (kind == TriggerKind.Enter && (a.Id != idA || b.Id != idB))
            {
                p.Dropped = true;
                continue;
            }
            if (a.Id == idA) SendTrigger(a, b, kind);
            if (b.Id == idB) SendTrigger(b, a, kind);
        }
    }

    /// <summary>Reports to every enabled component of the collider's object and of its rigid body's object (stays only to those with a stay handler).</summary>
    private void SendTrigger(Collider self, Collider other, TriggerKind kind)
    {
        var go = self.GameObject;
        SendTrigger(go, other, kind);
        var rb = self.Rb;
        if (rb is not null && !ReferenceEquals(rb.GameObject, go)) SendTrigger(rb.GameObject, other, kind);
    }

    private void SendTrigger(GameObject go, Collider other, TriggerKind kind)
    {
        if (kind == TriggerKind.Stay && go.StayListeners == 0) return;
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var comp = list[i];
            if (!comp.EnabledInLifecycle || comp is Collider) continue;
            // Most components have nothing to do while an overlap lasts; they are not called every step for it.
            if (kind == TriggerKind.Stay && !comp.Hooks.TriggerStay) continue;
            try
            {
                switch (kind)
                {
                    case TriggerKind.Enter: comp.OnTriggerEnter(other); break;
                    case TriggerKind.Stay: comp.OnTriggerStay(other); break;
                    default: comp.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex) when (_runtime is not null && !_runtime.ThrowOnHookException)
            {
                _runtime.ReportException(comp, ex);
            }
        }
    }
}
