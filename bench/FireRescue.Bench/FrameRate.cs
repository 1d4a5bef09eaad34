namespace FireRescue.Bench;

/// <summary>Frames drawn in a stretch of wall-clock time: frames per second, mean and 99th-percentile frame time.</summary>
public readonly record struct FrameRate(int Frames, double Seconds, double P99Ms)
{
    public double Fps => Frames / Math.Max(Seconds, 1e-9);

    public double MeanMs => Seconds / Math.Max(Frames, 1) * 1000;

    /// <summary>Sums up frame times (seconds each) that together took <paramref name="elapsed"/> seconds; sorts the list.</summary>
    public static FrameRate From(List<double> times, double elapsed)
    {
        times.Sort();
        double p99 = times.Count > 0 ? times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))] * 1000 : 0;
        return new FrameRate(times.Count, elapsed, p99);
    }

    public override string ToString() =>
        $"{Frames} frames in {Seconds:0.00} s = {Fps:0.0} fps, frame {MeanMs:0.00} ms mean, {P99Ms:0.00} ms p99";
}
