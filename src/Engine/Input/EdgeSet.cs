namespace FireRescue.Engine.Input;

/// <summary>
/// Held state and per-frame down/up edges of a set of buttons. Raw changes queue edges until the next latch,
/// so a press and release written within one frame still shows as one down edge (and one up edge).
/// </summary>
internal sealed class EdgeSet
{
    private readonly bool[] _raw, _held, _down, _up, _pendingDown, _pendingUp;

    public EdgeSet(int count)
    {
        _raw = new bool[count];
        _held = new bool[count];
        _down = new bool[count];
        _up = new bool[count];
        _pendingDown = new bool[count];
        _pendingUp = new bool[count];
    }

    public int Count => _raw.Length;

    /// <summary>True when some button went down at the last latch.</summary>
    public bool AnyDown { get; private set; }

    public void Set(int i, bool down)
    {
        if ((uint)i >= (uint)_raw.Length || _raw[i] == down) return;
        _raw[i] = down;
        if (down) _pendingDown[i] = true;
        else _pendingUp[i] = true;
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < _raw.Length; i++) Set(i, false);
    }

    public void Latch()
    {
        Array.Copy(_raw, _held, _raw.Length);
        Array.Copy(_pendingDown, _down, _raw.Length);
        Array.Copy(_pendingUp, _up, _raw.Length);
        Array.Clear(_pendingDown);
        Array.Clear(_pendingUp);
        AnyDown = Array.IndexOf(_down, true) >= 0;
    }

    public bool Held(int i) => (uint)i < (uint)_held.Length && _held[i];
    public bool Down(int i) => (uint)i < (uint)_down.Length && _down[i];
    public bool Up(int i) => (uint)i < (uint)_up.Length && _up[i];
}
