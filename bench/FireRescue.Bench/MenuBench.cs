using System.Diagnostics;
using FireRescue.Engine;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Raylib;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Menu;

namespace FireRescue.Bench;

/// <summary>
/// The main menu: the work of loading "MainMenu" (first in the process, and again as a player comes back from a
/// result screen), the work of going from the menu into "GameScene" (the loading panel's fixed time aside),
/// the step time and bytes of a steady menu frame in the garage with the showroom turning and the keyboard
/// focus moving, and in the window the frame rate of the main panel and of the garage.
/// </summary>
public static class MenuBench
{
    private static void Register(Action<string, Action<Scene>> register)
    {
        register(SceneNames.MainMenu, MainMenuBuilder.Build);
        register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        register(SceneNames.LevelComplete, ResultScenes.BuildLevelComplete);
        register(SceneNames.LevelFailed, ResultScenes.BuildLevelFailed);
    }

    public static int Run(TextWriter w)
    {
        var runtime = new Runtime(new RuntimeOptions { Log = _ => { } });
        GameServices.Install(runtime, Engine.Storage.PrefStore.InMemory());
        FirstLaunch.Apply(runtime.Prefs);
        runtime.Prefs.SetInt(PrefKeys.firsttime, 1);
        Register(runtime.Scenes.Register);

        double first = Load(runtime, SceneNames.MainMenu);
        double mission = Load(runtime, GameSceneBuilder.SceneName);
        runtime.Scenes.LoadImmediately(SceneNames.LevelComplete);
        runtime.Step(1 / 60.0);
        double back = Load(runtime, SceneNames.MainMenu);
        double missionAgain = Load(runtime, GameSceneBuilder.SceneName);
        w.WriteLine($"MainMenu: first load {first:F0} ms (cold process), back from a result screen {back:F0} ms; target <= 250 ms {Verdict(back <= 250)}");
        w.WriteLine($"menu -> GameScene: first {mission:F0} ms (cold), again {missionAgain:F0} ms; target <= 250 ms {Verdict(missionAgain <= 250)}");

        runtime.Scenes.LoadImmediately(SceneNames.MainMenu);
        runtime.Step(1 / 60.0);
        var menu = MenuManager.instance!;
        var fixedNow = new DateTime(2026, 12, 24, 10, 30, 15);
        menu.Now = () => fixedNow;
        menu.OpenVehiclePanel();
        menu.GameObject.AddComponent<FocusWalker>();
        var r = FrameTimer.Measure(runtime, 600, 1800);
        FrameTimer.Print(w, "MainMenu garage, showroom turning, focus moving", r);
        w.WriteLine($"  target 0 B/frame {Verdict(r.BytesPerFrame == 0)}");
        return 0;
    }

    /// <summary>Milliseconds of work to build a scene and run its first frame (its components' start).</summary>
    private static double Load(Runtime runtime, string scene)
    {
        var clock = Stopwatch.StartNew();
        runtime.Scenes.LoadImmediately(scene);
        runtime.Step(1 / 60.0);
        return clock.Elapsed.TotalMilliseconds;
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    /// <summary>Frame rate in the real window, uncapped: the main panel over the station, then the garage.</summary>
    public static int RunRender(double seconds, TextWriter w)
    {
        if (!WindowGuard.CanOpenWindow(Console.Error))
            return WindowGuard.NoDisplayExitCode;
        int code = RawRaylibLoop.Run(seconds, w, null, out FrameRate bare);
        if (code != 0) return code;
        string data = Path.Combine(Path.GetTempPath(), "fire-rescue-bench", Guid.NewGuid().ToString("N"));
        using (var session = GameSession.Start(new GameSetup
        {
            DataDirectory = data,
            StartScene = SceneNames.MainMenu,
            Install = s =>
            {
                GameServices.Install(s.Runtime, s.Prefs);
                FirstLaunch.Apply(s.Runtime.Prefs);
                Register(s.Runtime.Scenes.Register);
            },
            Log = _ => { },
        }))
        using (var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false, Resizable = false })
            ?? throw new InvalidOperationException("the window could not be opened"))
        {
            host.RunFrame(keepRealTime: false);
            foreach (var (label, open) in new (string, Action)[] { ("main panel", () => { }), ("garage", () => MenuManager.instance!.OpenVehiclePanel()) })
            {
                open();
                Frames(host, 1.0, null);
                var times = new List<double>(8192);
                double elapsed = Frames(host, seconds, times);
                var rate = FrameRate.From(times, elapsed);
                w.WriteLine($"MainMenu {label}, {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}, {host.Stats.Triangles} triangles: " +
                    $"{rate}, {rate.Fps / bare.Fps * 100:0}% of the bare loop's {bare.Fps:0.0} fps; target >= 60 fps {Verdict(rate.Fps >= 60)}");
            }
        }
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        return 0;
    }

    private static double Frames(WindowHost host, double seconds, List<double>? times)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (last < seconds)
        {
            if (!host.RunFrame(keepRealTime: false)) break;
            double now = clock.Elapsed.TotalSeconds;
            times?.Add(now - last);
            last = now;
        }
        return last;
    }
}

/// <summary>Taps the down arrow twice a second, so the measured menu frames move the keyboard focus.</summary>
internal sealed class FocusWalker : Component
{
    private int _frames;

    protected override void Update() => Runtime.Input.SetKey(Engine.Input.Key.Down, ++_frames % 30 == 0);
}
