using System.Diagnostics;
using FireRescue.Engine;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Raylib;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Menu;

namespace FireRescue.Bench;

/// <summary>
/// The appearance store and the reward calendar in the real window, uncapped: how long opening each takes
/// (the open call and the first frame drawn with it, cold and then warm), and the frame rate of the store's
/// turning stage at the window's size.
/// </summary>
public static class StoreBench
{
    private const string SceneName = "StoreBench";

    public static int Run(double seconds, TextWriter w)
    {
        if (!WindowGuard.CanOpenWindow(Console.Error))
            return WindowGuard.NoDisplayExitCode;
        string data = Path.Combine(Path.GetTempPath(), "fire-rescue-bench", Guid.NewGuid().ToString("N"));
        try
        {
            using var session = GameSession.Start(new GameSetup
            {
                DataDirectory = data,
                StartScene = SceneName,
                Install = s =>
                {
                    GameServices.Install(s.Runtime, s.Prefs);
                    FirstLaunch.Apply(s.Runtime.Prefs);
                    s.Runtime.Scenes.Register(SceneName, Build);
                },
                Log = _ => { },
            });
            using var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false, Resizable = false })
                ?? throw new InvalidOperationException("the window could not be opened");
            host.RunFrame(keepRealTime: false);
            var rt = session.Runtime;
            var store = rt.FindObjectOfType<AppearanceScript>(includeInactive: true)!;
            var panel = rt.Find("MenuCanvas")!.Transform.FindDeep(AppearancePanel.PanelName)!.GameObject;

            var openStore = new List<double>();
            var openCalendar = new List<double>();
            for (int i = 0; i < 5; i++)
            {
                openStore.Add(Timed(host, () => { store.CheckAppearanceItems(); panel.SetActive(true); }));
                Frames(host, 0.3, null);
                panel.SetActive(false);
                host.RunFrame(keepRealTime: false);
                openCalendar.Add(Timed(host, Rewards.ShowDailyRewardPanel));
                Frames(host, 0.3, null);
                Rewards.HideDailyRewardPanel();
                host.RunFrame(keepRealTime: false);
            }
            w.WriteLine($"open the store: {openStore[0]:0.0} ms cold, {openStore.Skip(1).Average():0.0} ms warm (call and first frame)");
            w.WriteLine($"open the calendar: {openCalendar[0]:0.0} ms cold, {openCalendar.Skip(1).Average():0.0} ms warm (call and first frame)");

            store.CheckAppearanceItems();
            panel.SetActive(true);
            store.ExtinguisherBtn();
            Frames(host, 1.0, null);
            var times = new List<double>(8192);
            double elapsed = Frames(host, seconds, times);
            var rate = FrameRate.From(times, elapsed);
            RenderStats st = host.Stats;
            w.WriteLine($"store stage turning, {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}, {st.Drawn} parts drawn, " +
                $"{st.Triangles} triangles, {st.DrawCalls} mesh draws: {rate}");
            w.WriteLine($"targets: opening <= 50 ms {(openStore.Max() <= 50 && openCalendar.Max() <= 50 ? "met" : "MISSED")}, stage >= 60 fps {(rate.Fps >= 60 ? "met" : "MISSED")}");
            return 0;
        }
        finally
        {
            try { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>The store and the calendar over an empty menu, as the menu builds them.</summary>
    private static void Build(Scene scene)
    {
        scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        var canvas = UiKit.Canvas(scene, "MenuCanvas");
        AppearancePanel.Build(scene, canvas.Transform, GameContent.Shipped, out _);
        CalendarPanel.Build(UiKit.Canvas(scene, "RewardCanvas", 20).Transform, GameContent.Shipped);
    }

    private static double Timed(WindowHost host, Action open)
    {
        var clock = Stopwatch.StartNew();
        open();
        double call = clock.Elapsed.TotalMilliseconds;
        host.RunFrame(keepRealTime: false);
        double total = clock.Elapsed.TotalMilliseconds;
        if (Environment.GetEnvironmentVariable("STORE_BENCH_SPLIT") != null) Console.WriteLine($"  call {call:0.0} ms, frame {total - call:0.0} ms");
        return total;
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
