using System.Diagnostics;

namespace FireRescue.Engine;

/// <summary>
/// Wall-clock time spent in the named phases of loading (content, town, HUD...), for the benchmarks. Off
/// unless <see cref="Recording"/> is set; then each <see cref="Measure"/> adds its time to its phase.
/// </summary>
public static class LoadPhases
{
    private static readonly List<(string Name, double Ms)> Phases = new();
    private static readonly Lock Gate = new();

    /// <summary>While true, measured phases are kept.</summary>
    public static bool Recording { get; set; }

    /// <summary>Times the phase until the returned scope is disposed (nothing when not recording).</summary>
    public static Scope Measure(string name) => new(Recording ? name : null);

    /// <summary>The phases measured so far, in the order they first ended, with their total milliseconds.</summary>
    public static IReadOnlyList<(string Name, double Ms)> Snapshot()
    {
        lock (Gate) return Phases.ToArray();
    }

    public static void Clear()
    {
        lock (Gate) Phases.Clear();
    }

    private static void Add(string name, double ms)
    {
        lock (Gate)
        {
            int i = Phases.FindIndex(p => p.Name == name);
            if (i < 0) Phases.Add((name, ms));
            else Phases[i] = (name, Phases[i].Ms + ms);
        }
    }

    public readonly struct Scope : IDisposable
    {
        private readonly string? _name;
        private readonly long _start;

        internal Scope(string? name)
        {
            _name = name;
            _start = name == null ? 0 : Stopwatch.GetTimestamp();
        }

        public void Dispose()
        {
            if (_name != null) Add(_name, Stopwatch.GetElapsedTime(_start).TotalMilliseconds);
        }
    }
}
