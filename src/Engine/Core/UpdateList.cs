namespace FireRescue.Engine;

/// <summary>
/// Components registered for one per-frame hook, in registration order. Removal leaves a hole that is
/// compacted after the pass, so a component may disable itself or another during iteration.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Component?> _items = new(256);
    private int _holes;
    private int _iterating;

    public int Count => _items.Count;
    public Component? this[int index] => _items[index];

    public int Add(Component c)
    {
        _items.Add(c);
        return _items.Count - 1;
    }

    public void Remove(int slot)
    {
        if (slot < 0 || slot >= _items.Count) return;
        _items[slot] = null;
        _holes++;
    }

    public void BeginPass() => _iterating++;

    /// <summary>Ends a pass and compacts holes; the callback tells each moved component its new slot.</summary>
    public void EndPass(Action<Component, int> reslot)
    {
        _iterating--;
        if (_iterating > 0 || _holes == 0) return;
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            if (w != r) { _items[w] = c; reslot(c, w); }
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
