using System.Diagnostics;
using FireRescue.Engine;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Scenes;

namespace FireRescue.Bench;

/// <summary>
/// The busiest street level headless: load time of "GameScene", then the step time spread and bytes per
/// frame with every fire burning and the bystanders about.
/// </summary>
public static class MissionBench
{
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

        // The first load pays for content, models and the walkable area; a replay is what a player waits for.
        var first = Stopwatch.StartNew();
        runtime.Scenes.LoadImmediately(GameSceneBuilder.SceneName);
        runtime.Step(1 / 60.0);
        first.Stop();
        var again = Stopwatch.StartNew();
        runtime.Scenes.LoadImmediately(GameSceneBuilder.SceneName);
        runtime.Step(1 / 60.0);
        again.Stop();
        w.WriteLine($"GameScene level {busiest}: first load {first.Elapsed.TotalMilliseconds:F0} ms, reload {again.Elapsed.TotalMilliseconds:F0} ms");

        // Keep the mission running for the measurement: close the objective and hold the clock.
        GameManager.instance!.ObjectiveClsoe();
        GameManager.instance.CurrentLvlMnger!.LevelTime = 1e6f;
        // A minute of warm-up: traffic and bodies reach every cell of the town's spatial grid once; after that a
        // frame allocates nothing.
        var r = FrameTimer.Measure(runtime, 3600, 1800);
        FrameTimer.Print(w, "GameScene busiest level", r);

        SpraysOn(GameManager.instance);
        var sprays = FrameTimer.Measure(runtime, 600, 1800);
        FrameTimer.Print(w, "GameScene busiest level, hose laid and both sprays running", sprays);
        return 0;
    }

    /// <summary>Lays the parked vehicle's hose, starts the water and then the extinguisher foam beside it.</summary>
    internal static void SpraysOn(GameManager gm)
    {
        var car = gm.ScenCar!.GetComponent<CarManager>()!;
        gm.PlayerVehicle = car.PipeColider;
        gm.IsCarPipeConnect = true;
        gm.IfPipeIsNotConnected();
        gm.WaterBttn();
        var pm = gm.CurrentCharacter!.GetComponent<PlayerManager>()!;
        pm.Extinguisher!.SetActive(true);
        pm.ExtinguisherParticles!.SetActive(true);
        pm.ExtinguisherParticles.GetComponent<Engine.Particles.ParticleSystem>()!.Play();
    }
}
