/*
 * Times the main menu's panels in a real window and prints the results against fixed targets.
 * Everything happens in one session and in a fixed order: plain menu frames as a baseline, five
 * rounds of opening and closing both panels, the calendar left open, then the store's stage. Timed
 * measures a single opening and Frames runs the window for a span, and both advance the game only
 * through the host's RunFrame. Each panel is closed before the next is opened, so their costs stay
 * apart.
 */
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
/// The appearance store and the reward calendar in "MainMenu" in the real window, uncapped: how long opening each
/// from the menu takes (the button's handler and the first frame drawn with it, cold and then warm), and the frame
/// rate of the store's turning stage at the window's size.
/// </summary>
public static class StoreBench
{
    private const string SceneName = MainMenuBuilder.SceneName;

    public static int Run(double seconds, TextWriter w)
    {
        // Checked before the folder and the session exist, so a machine without a display leaves
        // nothing to clean up.
        if (!WindowGuard.CanOpenWindow(Console.Error))
            return WindowGuard.NoDisplayExitCode;
        // A new folder for each run keeps earlier saves out of the figures. The window and then
        // the session are disposed at the end of the try block, before the finally block deletes
        // it.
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
                    s.Runtime.Scenes.Register(SceneName, MainMenuBuilder.Build);
                },
                Log = _ => { },
            });
            using var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false, Resizable = false })
                ?? throw new InvalidOperationException("the window could not be opened");
            host.RunFrame(keepRealTime: false);
            var rt = session.Runtime;
            var menu = MenuManager.instance!;
            var store = rt.FindObjectOfType<AppearanceScript>(includeInactive: true)!;
            var plain = new List<double>(512);
            double plainElapsed = Frames(host, 1.0, plain);
            w.WriteLine($"the main menu's own frames, for comparison: {FrameRate.From(plain, plainElapsed)}");

            var openStore = new List<double>();
            var openCalendar = new List<double>();
            // Round 0 gives the cold figure and rounds 1 to 4 are averaged for the warm one; with
            // a single round that average would throw on an empty sequence.
            for (int i = 0; i < 5; i++)
            {
                openStore.Add(Timed(host, menu.OpenAppearance));
                Frames(host, 0.3, null);
                menu.CloseAppearance();
                // This untimed frame takes the cost of closing, which would otherwise fall into
                // the next timed opening.
                host.RunFrame(keepRealTime: false);
                openCalendar.Add(Timed(host, () => Rewards.i!.ShowRewardPanel()));
                Frames(host, 0.3, null);
                Rewards.HideDailyRewardPanel();
                host.RunFrame(keepRealTime: false);
            }
            w.WriteLine($"open the store: {openStore[0]:0.0} ms cold, {openStore.Skip(1).Average():0.0} ms warm (call and first frame)");
            w.WriteLine($"open the calendar: {openCalendar[0]:0.0} ms cold, {openCalendar.Skip(1).Average():0.0} ms warm (call and first frame)");

            Rewards.i!.ShowRewardPanel();
            Frames(host, 0.5, null);
            var calendarTimes = new List<double>(2048);
            double calendarElapsed = Frames(host, Math.Min(seconds, 2.0), calendarTimes);
            w.WriteLine($"calendar open over the menu: {FrameRate.From(calendarTimes, calendarElapsed)}");
            Rewards.HideDailyRewardPanel();

            menu.OpenAppearance();
            store.ExtinguisherBtn();
            Frames(host, 1.0, null);
            // Sized ahead so that growing the list rarely lands inside a measured frame.
            var times = new List<double>(8192);
            double elapsed = Frames(host, seconds, times);
            var rate = FrameRate.From(times, elapsed);
            RenderStats st = host.Stats;
            w.WriteLine($"store stage turning, {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}, {st.Drawn} parts drawn, " +
                $"{st.Triangles} triangles, {st.DrawCalls} mesh draws: {rate}");
            // Max covers the cold round too, so one opening of 51 ms is enough for MISSED. A
            // missed target changes only the text; the return value is still 0.
            w.WriteLine($"targets: opening <= 50 ms {(openStore.Max() <= 50 && openCalendar.Max() <= 50 ? "met" : "MISSED")}, stage >= 60 fps {(rate.Fps >= 60 ? "met" : "MISSED")}");
            return 0;
        }
        finally
        {
            try { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    private static double Timed(WindowHost host, Action open)
    {
        var clock = Stopwatch.StartNew();
        open();
        double call = clock.Elapsed.TotalMilliseconds;
        host.RunFrame(keepRealTime: false);
        double total = clock.Elapsed.TotalMilliseconds;
        // Both times are already taken here, so the printing is not counted.
        if (Environment.GetEnvironmentVariable("STORE_BENCH_SPLIT") != null) Console.WriteLine($"  call {call:0.0} ms, frame {total - call:0.0} ms");
        return total;
    }

    /// <summary>
    /// Runs frames until the span is used up and returns the time at the end of the last completed
    /// one. The frame that crosses the limit counts whole: 0.3 s of 16 ms frames gives 19 frames
    /// and 0.304 s. The entries added to times sum to the returned value, and a host that refuses a
    /// frame ends the run early.
    /// </summary>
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
