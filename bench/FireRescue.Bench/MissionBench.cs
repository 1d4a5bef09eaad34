using System.Diagnostics;
using FireRescue.Engine;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Scenes;

namespace FireRescue.Bench;

/// <summary>
/// The busiest street level headless: a reload of "GameScene" (the first load is the cold bench's), then the
/// step time spread and bytes per frame with every fire burning and the bystanders about, the two sprays
/// switched on and off every half second within the one run.
/// </summary>
public static class MissionBench
{
    private const int SprayPhaseFrames = 30;

    public static int Run(TextWriter w)
    {
        var content = GameContent.Shipped;
        int busiest = content.Levels.Levels.OrderByDescending(l => l.Fires.Count * 10 + l.InjuredNPC.Count + l.Bystanders.Count).First().Index;
        var runtime = new Runtime(new RuntimeOptions { Log = _ => { } });
        GameServices.Install(runtime, Engine.Storage.PrefStore.InMemory());
        FirstLaunch.Apply(runtime.Prefs);
        runtime.Prefs.SetInt(PrefKeys.levelselect, busiest);
        runtime.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        runtime.Scenes.Register("LevelComplete", ResultScenes.BuildLevelComplete);
        runtime.Scenes.Register("LevelFailed", ResultScenes.BuildLevelFailed);

        var first = Stopwatch.StartNew();
        runtime.Scenes.LoadImmediately(GameSceneBuilder.SceneName);
        runtime.Step(1 / 60.0);
        first.Stop();
        var again = Stopwatch.StartNew();
        runtime.Scenes.LoadImmediately(GameSceneBuilder.SceneName);
        runtime.Step(1 / 60.0);
        again.Stop();
        w.WriteLine($"GameScene level {busiest} in this process: first load {first.Elapsed.TotalMilliseconds:F0} ms, warm reload {again.Elapsed.TotalMilliseconds:F0} ms");

        // Keep the mission running for the measurement: close the objective and hold the clock.
        var gm = GameManager.instance!;
        gm.ObjectiveClsoe();
        gm.CurrentLvlMnger!.LevelTime = 1e6f;
        // A minute of warm-up, half of it spraying: traffic and bodies reach every cell of the town's spatial grid
        // once and the sprays' lists grow to size; after that a frame allocates nothing.
        var sprays = new SprayToggle();
        for (int i = 0; i < 3600; i++)
        {
            sprays.Set(gm, (i / SprayPhaseFrames) % 2 == 1);
            runtime.Step(1 / 60.0);
        }
        var on = new List<double>(2048);
        var off = new List<double>(2048);
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 3600;
        for (int i = 0; i < frames; i++)
        {
            sprays.Set(gm, (i / SprayPhaseFrames) % 2 == 1);
            long t0 = Stopwatch.GetTimestamp();
            runtime.Step(1 / 60.0);
            (sprays.On ? on : off).Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        w.WriteLine($"GameScene busiest level, step without sprays: {Spread(off)}; with the hose and both sprays: {Spread(on)} " +
            $"(alternating every {SprayPhaseFrames} frames); {bytes:F1} B/frame");
        return 0;
    }

    private static string Spread(List<double> ms)
    {
        ms.Sort();
        return $"p50 {ms[ms.Count / 2]:F3} ms, p99 {ms[(int)(ms.Count * 0.99)]:F3} ms";
    }
}
