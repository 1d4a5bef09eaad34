/*
 * Steps iterators, kept as a stack per coroutine so that one can run inside another. Start runs a
 * new sequence at once through Advance, which goes on until the sequence records a wait, ends or
 * is stopped. Tick later asks Ready whether the recorded wait is over and, if so, advances it
 * again. Stopping just clears IsRunning; Tick removes such entries after its loop.
 */
using System.Collections;

namespace FireRescue.Engine;

/// <summary>Runs the delayed sequences of a runtime once per frame, after Update.</summary>
public sealed class CoroutineRunner
{
    private readonly Runtime _runtime;
    private readonly List<Coroutine> _running = new(128);
    /// <summary>
    /// Sequences started while Tick walks _running; they join it after the loop, so the walk does
    /// not reach them in the same pass.
    /// </summary>
    private readonly List<Coroutine> _added = new(32);
    private bool _inPass;

    internal CoroutineRunner(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// Stopped sequences still count until a Tick sweeps them out.
    /// </summary>
    public int Count => _running.Count + _added.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine { Owner = owner };
        co.Stack.Add(routine);
        if (!owner.GameObject.IsLive)
        {
            _runtime.Log($"warning: sequence not started: '{owner.GameObject.Name}' is inactive");
            co.IsRunning = false;
            return co;
        }
        // A sequence runs at once up to its first wait.
        Advance(co);
        if (co.IsRunning)
        {
            if (_inPass) _added.Add(co);
            else _running.Add(co);
        }
        return co;
    }

    internal void StopAll(Component owner)
    {
        // Marks rather than removes, so a sequence can call this while Tick is walking the list.
        foreach (var c in _running) if (c.Owner == (object)owner) c.IsRunning = false;
        foreach (var c in _added) if (c.Owner == (object)owner) c.IsRunning = false;
    }

    internal void Tick()
    {
        _inPass = true;
        for (int i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (!co.IsRunning) continue;
            // Ends the sequence for good: activating the object again does not resume it. Tested
            // before Ready, so a condition is not called for a dead owner.
            if (co.Owner.DestroyedFlag || !co.Owner.GameObject.IsLive) { co.IsRunning = false; continue; }
            if (Ready(co)) Advance(co);
        }
        _inPass = false;
        _running.RemoveAll(static c => !c.IsRunning);
        if (_added.Count > 0)
        {
            _running.AddRange(_added);
            _added.Clear();
        }
    }

    private bool Ready(Coroutine co)
    {
        var time = _runtime.Time;
        switch (co.WaitKind)
        {
            case 1: return time.FrameCount >= co.ResumeFrame;
            // The small tolerance lets a clock that falls short by rounding still count as due,
            // rather than costing another frame.
            case 2: return time.Time >= co.WaitUntilTime - 1e-9;
            case 3: return time.UnscaledTime >= co.WaitUntilTime - 1e-9;
            case 4: return co.Condition!();
            case 5: return !co.Condition!();
            // A sequence that failed or was stopped releases its waiter just as a finished one
            // does.
            case 6: return co.Inner == null || !co.Inner.IsRunning;
            default: return true;
        }
    }

    private void Advance(Coroutine co)
    {
        var time = _runtime.Time;
        while (co.IsRunning)
        {
            co.WaitKind = 0;
            var top = co.Stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole stack; outer iterators do not get to catch it.
                co.IsRunning = false;
                _runtime.ReportException(co.Owner, e);
                return;
            }
            // The step just run may have stopped its own sequence, so what it yielded is ignored.
            if (!co.IsRunning) return;
            if (!more)
            {
                // A finished nested iterator hands back to the one that yielded it, which goes on
                // in the same call without losing a frame.
                co.Stack.RemoveAt(co.Stack.Count - 1);
                if (co.Stack.Count == 0) { co.IsRunning = false; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.WaitKind = 1;
                    // A sequence that yields null in frame 10 is due in frame 11, so a Tick later
                    // in frame 10 leaves it waiting.
                    co.ResumeFrame = time.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    co.WaitKind = 2;
                    co.WaitUntilTime = time.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.WaitKind = 3;
                    co.WaitUntilTime = time.UnscaledTime + r.Seconds;
                    return;
                case WaitUntil u:
                    // A condition that already holds costs no frame; the loop steps on at once.
                    if (u.Condition()) continue;
                    co.WaitKind = 4;
                    co.Condition = u.Condition;
                    return;
                case WaitWhile ww:
                    if (!ww.Condition()) continue;
                    co.WaitKind = 5;
                    co.Condition = ww.Condition;
                    return;
                case IEnumerator nested:
                    // The nested iterator becomes the top of the stack and takes its first step
                    // right away.
                    co.Stack.Add(nested);
                    continue;
                case Coroutine other:
                    if (!other.IsRunning) continue;
                    co.WaitKind = 6;
                    co.Inner = other;
                    return;
                // Other values wait one frame whatever they hold: yielding the number 5 does not
                // wait five.
                default:
                    co.WaitKind = 1;
                    co.ResumeFrame = time.FrameCount + 1;
                    return;
            }
        }
    }
}
