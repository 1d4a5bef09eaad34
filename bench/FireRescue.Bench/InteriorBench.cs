using System.Diagnostics;
using FireRescue.Engine;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Raylib;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Interior;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Interior;

namespace FireRescue.Bench;

/// <summary>
/// The three interior scenes, each with its level of the most fires: load time (cold, and after the street
/// mission as a player enters), then the step time spread and bytes per frame with every fire burning and the
/// extinguisher spraying; in the window, the frame rate at that moment with the camera turning once round the
/// firefighter.
/// </summary>
public static class InteriorBench
{
    private const double WarmupSeconds = 1.0;

    private static InteriorLevelDef Busiest(string scene) =>
        GameContent.Shipped.Interiors.Levels.Where(l => l.Scene == scene).OrderByDescending(l => l.TotalFire).First();

    public static int Run(TextWriter w)
    {
        foreach (var scene in InteriorScenes.All)
        {
            var level = Busiest(scene);
            var runtime = new Runtime(new RuntimeOptions { Log = _ => { } });
            GameServices.Install(runtime, Engine.Storage.PrefStore.InMemory());
            var prefs = runtime.Prefs;
            FirstLaunch.Apply(prefs);
            prefs.SetInt(PrefKeys.levltotalfire, level.TotalFire);
            prefs.SetInt(PrefKeys.leveltime, 5000);
            prefs.SetInt(PrefKeys.levelselect, GameContent.Shipped.Levels.Levels.First(l => l.Id == level.Street).Index);
            Register(runtime.Scenes.Register);

            var cold = Stopwatch.StartNew();
            runtime.Scenes.LoadImmediately(scene);
            runtime.Step(1 / 60.0);
            cold.Stop();
            runtime.Scenes.LoadImmediately(GameSceneBuilder.SceneName);
            runtime.Step(1 / 60.0);
            var entered = Stopwatch.StartNew();
            runtime.Scenes.LoadImmediately(scene);
            runtime.Step(1 / 60.0);
            entered.Stop();
            w.WriteLine($"{scene} level {level.Id}: first load {cold.Elapsed.TotalMilliseconds:F0} ms{(scene == InteriorScenes.All[0] ? " (cold process)" : "")}, " +
                $"entered from the street {entered.Elapsed.TotalMilliseconds:F0} ms; target <= 250 ms {Verdict(entered.Elapsed.TotalMilliseconds <= 250)}");

            AllBurningAndSpraying();
            // A minute of warm-up, as the street bench does: the methods of a spraying frame settle in their final compiled form.
            var r = FrameTimer.Measure(runtime, 3600, 1800);
            if (runtime.Scenes.ActiveSceneName != scene) w.WriteLine($"  (the mission ended: {runtime.Scenes.ActiveSceneName})");
            FrameTimer.Print(w, $"{scene} every fire burning, extinguisher spraying", r);
            w.WriteLine($"  targets: p99 <= 1 ms {Verdict(r.P99Ms <= 1.0)}, 0 B/frame {Verdict(r.BytesPerFrame == 0)}");
        }
        return 0;
    }

    private static void Register(Action<string, Action<Scene>> register)
    {
        register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        register("LevelComplete", ResultScenes.BuildLevelComplete);
        register("LevelFailed", ResultScenes.BuildLevelFailed);
        InteriorSceneBuilder.RegisterAll(register);
    }

    /// <summary>Every fire kept burning, the firefighter facing the nearest one with the extinguisher spraying.</summary>
    private static void AllBurningAndSpraying()
    {
        var gm = InteriorGameManager.instance!;
        var fires = gm.InteriorCurrentLevel!.GetComponentsInChildren<FireDensity>();
        foreach (var f in fires) f.GameObject.AddComponent<Rekindle>();
        var me = gm.InteriorCurrentCharacter!;
        var near = fires.OrderBy(f => System.Numerics.Vector3.Distance(f.Transform.Position, me.Transform.Position)).First();
        // Just out of the fire's heat, within the foam's reach.
        var dir = System.Numerics.Vector3.Normalize((near.Transform.Position - me.Transform.Position) with { Y = 0 });
        me.Transform.Position = (near.Transform.Position - dir * 2.2f) with { Y = me.Transform.Position.Y };
        gm.CharacterController?.FaceTowards(near.Transform.Position);
        if (gm.InteriorExtinguisher) gm.ExtinguishirBttn();
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    /// <summary>Frame rate of each interior in the real window, uncapped, with every fire burning and the foam spraying.</summary>
    public static int RunRender(double seconds, TextWriter w)
    {
        if (!WindowGuard.CanOpenWindow(Console.Error))
            return WindowGuard.NoDisplayExitCode;
        // The bare raylib loop first: on a shared machine the frame rate of the moment says little alone.
        int code = RawRaylibLoop.Run(seconds, w, null, out FrameRate bare);
        if (code != 0) return code;
        foreach (var scene in InteriorScenes.All)
        {
            var level = Busiest(scene);
            string data = Path.Combine(Path.GetTempPath(), "fire-rescue-bench", Guid.NewGuid().ToString("N"));
            using (var session = GameSession.Start(new GameSetup
            {
                DataDirectory = data,
                StartScene = scene,
                Install = s =>
                {
                    GameServices.Install(s.Runtime, s.Prefs);
                    FirstLaunch.Apply(s.Runtime.Prefs);
                    s.Runtime.Prefs.SetInt(PrefKeys.levltotalfire, level.TotalFire);
                    s.Runtime.Prefs.SetInt(PrefKeys.leveltime, 5000);
                    Register(s.Runtime.Scenes.Register);
                },
                Log = _ => { },
            }))
            using (var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false, Resizable = false })
                ?? throw new InvalidOperationException("the window could not be opened"))
            {
                host.RunFrame(keepRealTime: false);
                AllBurningAndSpraying();
                var orbit = InteriorGameManager.instance!.CharacterController!.Camera!;
                float startYaw = orbit.Yaw;
                Frames(host, WarmupSeconds, null);
                var times = new List<double>(8192);
                double elapsed = Frames(host, seconds, times, p => orbit.Yaw = Rotations.Wrap(startYaw + 360f * (float)p));
                var rate = FrameRate.From(times, elapsed);
                var s = host.Stats;
                w.WriteLine($"{scene} level {level.Id}, {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}, " +
                    $"{s.Triangles} triangles, {s.DrawCalls} mesh draws, {s.Particles} particles: {rate}, {rate.Fps / bare.Fps * 100:0}% of the bare loop's {bare.Fps:0.0} fps; " +
                    $"target >= 60 fps {Verdict(rate.Fps >= 60)}");
            }
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        return 0;
    }

    private static double Frames(WindowHost host, double seconds, List<double>? times, Action<double>? before = null)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (last < seconds)
        {
            before?.Invoke(last / seconds);
            if (!host.RunFrame(keepRealTime: false)) break;
            double now = clock.Elapsed.TotalSeconds;
            times?.Add(now - last);
            last = now;
        }
        return last;
    }
}

/// <summary>Bench only: a sprayed fire flares up again before it would go out, so the measurement keeps every fire.</summary>
public sealed class Rekindle : Component
{
    private FireDensity? _fire;

    protected override void Awake() => _fire = GetComponent<FireDensity>();

    protected override void Update()
    {
        if (_fire != null && _fire.FireDensityNumber <= 400) _fire.FireDensityNumber = _fire.StartDensity;
    }
}
