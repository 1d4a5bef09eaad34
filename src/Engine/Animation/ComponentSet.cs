namespace FireRescue.Engine.Animation;

/// <summary>
/// The live components an engine system steps, in the order they joined. Removal during a pass leaves a hole
/// that is closed when the pass ends, so a handler may disable or destroy components while the system runs.
/// Outside a pass the list holds no holes, which is what readers such as the renderer see.
/// </summary>
internal sealed class ComponentSet<T> where T : Component, ISetMember
{
    private readonly List<T> _items;
    private int _holes;
    private int _passes;

    public ComponentSet(int capacity = 64) => _items = new List<T>(capacity);

    public int Count => _items.Count;

    /// <summary>The member at an index; null for a hole left during a pass.</summary>
    public T? this[int index] => _items[index];

    public IReadOnlyList<T> Items => _items;

    public void Add(T item)
    {
        if (item.SetSlot >= 0) return;
        item.SetSlot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = item.SetSlot;
        if (slot < 0 || slot >= _items.Count || !ReferenceEquals(_items[slot], item)) return;
        item.SetSlot = -1;
        _items[slot] = null!;
        _holes++;
        if (_passes == 0) Compact();
    }

    public void BeginPass() => _passes++;

    public void EndPass()
    {
        _passes--;
        if (_passes == 0 && _holes > 0) Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            if (w != r)
            {
                _items[w] = c;
                c.SetSlot = w;
            }
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
