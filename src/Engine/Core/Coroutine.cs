using System.Collections;

namespace FireRescue.Engine;

/// <summary>A running delayed sequence, bound to the component that started it.</summary>
public sealed class Coroutine
{
    internal readonly List<IEnumerator> Stack = new(2);
    internal Component Owner = null!;
    internal int WaitKind; // 0 none, 1 next frame, 2 game time, 3 real time, 4 until, 5 while, 6 other coroutine
    internal double WaitUntilTime;
    internal long ResumeFrame;
    internal Func<bool>? Condition;
    internal Coroutine? Inner;

    /// <summary>False once the sequence finished or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
