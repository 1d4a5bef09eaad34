/*
 * Measure warms the runtime up, times each step on its own and reads this thread's allocation
 * counter around the whole run.
 */
using System.Diagnostics;
using FireRescue.Engine;

namespace FireRescue.Bench;

/// <summary>Steps a runtime frame by frame and reports the spread of step times and the bytes allocated.</summary>
public static class FrameTimer
{
    public readonly record struct Result(double P50Ms, double P99Ms, double MaxMs, double BytesPerFrame);

    public static Result Measure(Runtime runtime, int warmup, int frames)
    {
        for (int i = 0; i < warmup; i++) runtime.Step(1 / 60.0);
        // Allocated before the counter is read, so the array isn't charged to the frames. At least
        // one frame is required, as the result indexes into it.
        var times = new double[frames];
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            runtime.Step(1 / 60.0);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Array.Sort(times);
        // On the sorted times, 1,000 frames give index 500 for p50 and 990 for p99.
        return new Result(times[frames / 2], times[(int)(frames * 0.99)], times[^1], (after - before) / (double)frames);
    }

    public static void Print(TextWriter w, string what, Result r) =>
        w.WriteLine($"{what}: step p50 {r.P50Ms:F3} ms, p99 {r.P99Ms:F3} ms, max {r.MaxMs:F3} ms, {r.BytesPerFrame:F1} B/frame");
}
