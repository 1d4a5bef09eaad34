using FireRescue.Engine;
using FireRescue.Engine.Storage;
using FireRescue.Game.Foundation;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Mission;
using FireRescue.Game.World;

namespace FireRescue.Bench;

/// <summary>
/// The town's traffic headless: every lane's path, the traffic lights, the barriers and 30 to 1,000 cars spread
/// evenly along the lanes, with the player's vehicle driving circles through them. Reports how the step time,
/// the trigger pairs and the bytes per frame grow with the number of cars (the town's buildings are left out, so
/// the figures are the traffic's own).
/// </summary>
public static class TrafficBench
{
    public static readonly int[] Counts = [30, 100, 300, 1000];

    public static int Run(TextWriter w)
    {
        var results = new Dictionary<int, FrameTimer.Result>();
        foreach (int n in Counts)
        {
            var runtime = Build(n);
            // A minute of warm-up: lists in physics and the lights grow to their working size in the first stops.
            var r = FrameTimer.Measure(runtime, 3600, 3600);
            results[n] = r;
            FrameTimer.Print(w, $"traffic {n,4} cars + vehicle, {runtime.Physics.TriggerPairCount,5} trigger pairs", r);
        }
        double growth = results[1000].P99Ms / Math.Max(results[100].P99Ms, 1e-9);
        w.WriteLine($"traffic 1,000 vs 100 cars: step p99 x{growth:F1} (target <= 10: {Verdict(growth <= 10)}), " +
            $"1,000-car p99 {results[1000].P99Ms:F3} ms (target <= 2 ms: {Verdict(results[1000].P99Ms <= 2)})");
        return 0;
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    /// <summary>A runtime whose scene holds <paramref name="cars"/> traffic cars spread evenly over the town's lanes.</summary>
    public static Runtime Build(int cars)
    {
        var runtime = new Runtime(new RuntimeOptions { Log = _ => { }, Seed = 1 });
        GameServices.Install(runtime, PrefStore.InMemory());
        FirstLaunch.Apply(runtime.Prefs);
        TrafficManager? manager = null;
        runtime.Scenes.Register("TrafficBench", scene => manager = TrafficCrowd.Build(scene, cars));
        runtime.Scenes.LoadImmediately("TrafficBench");
        runtime.Step(1 / 60.0);
        TrafficCrowd.Spread(manager!);
        return runtime;
    }
}
