/*
 * Queues delayed and repeating calls for components and runs the due ones from Tick, against the
 * runtime's game clock. Add stores an entry with its due time, and Cancel only marks entries. Tick
 * later drops the marked ones, so Count can still include them. Calls added during a pass wait in
 * a second list and join the main one when the pass ends.
 */
namespace FireRescue.Engine;

/// <summary>
/// Delayed calls of named operations in game time, with cancel by name. A call dies with its component.
/// </summary>
public sealed class InvokeScheduler
{
    /// <summary>
    /// A value type: code that changes a copy must store it back in the list.
    /// </summary>
    private struct Entry
    {
        public Component Owner;
        public Action Method;
        public string Name;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Runtime _runtime;
    private readonly List<Entry> _entries = new(64);
    private readonly List<Entry> _added = new(16);
    private bool _inPass;

    internal InvokeScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _entries.Count + _added.Count;

    internal void Add(Component owner, Action method, float delay, float repeat)
    {
        var e = new Entry
        {
            Owner = owner,
            Method = method,
            Name = method.Method.Name,
            Due = _runtime.Time.Time + Math.Max(0, delay),
            Repeat = repeat,
        };
        if (_inPass) _added.Add(e);
        else _entries.Add(e);
    }

    internal void Cancel(Component owner, string? name)
    {
        CancelIn(_entries, owner, name);
        CancelIn(_added, owner, name);
    }

    private static void CancelIn(List<Entry> list, Component owner, string? name)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            // The cast forces a reference comparison, because the overloaded operator treats any
            // two destroyed components as equal.
            if (e.Owner == (object)owner && (name == null || e.Name == name))
            {
                e.Cancelled = true;
                list[i] = e;
            }
        }
    }

    internal bool IsPending(Component owner, string? name)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == (object)owner && (name == null || e.Name == name)) return true;
        foreach (var e in _added)
            if (!e.Cancelled && e.Owner == (object)owner && (name == null || e.Name == name)) return true;
        return false;
    }

    internal void Tick()
    {
        double now = _runtime.Time.Time;
        _inPass = true;
        bool removed = false;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) { removed = true; continue; }
            if (e.Owner.DestroyedFlag) { e.Cancelled = true; _entries[i] = e; removed = true; continue; }
            // The small tolerance keeps rounding in summed times from delaying a call by a frame.
            if (now < e.Due - 1e-9) continue;
            // Advances from the due time, not from now, so lateness doesn't accumulate. At most
            // one call runs per pass: due 1.0, repeat 0.5, now 2.2 runs once and leaves 1.5 for
            // the next Tick.
            if (e.Repeat > 0) e.Due += e.Repeat;
            else { e.Cancelled = true; removed = true; }
            // Stored before the call, so a Cancel made inside the method isn't overwritten.
            _entries[i] = e;
            _runtime.Call(e.Owner, e.Method);
        }
        _inPass = false;
        if (removed) _entries.RemoveAll(static e => e.Cancelled);
        if (_added.Count > 0)
        {
            _entries.AddRange(_added);
            _added.Clear();
        }
    }
}
