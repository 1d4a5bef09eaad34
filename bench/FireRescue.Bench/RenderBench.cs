using System.Diagnostics;
using FireRescue.Engine;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Raylib;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes;

namespace FireRescue.Bench;

/// <summary>
/// Frame rate in the real window, uncapped, in one process, on the busiest street level: the objective panel
/// shown and hidden every half second over the same view (the world goes on behind it); then with it closed
/// while the on-foot camera turns round the firefighter (the game's frame); then with the two sprays switched on
/// and off every half second, the camera still; then the pause panel over the stopped game; and last the very
/// parts the game drew in each frame of the turn, drawn again by raylib alone (<see cref="RaylibBaseline"/>).
/// </summary>
public static class RenderBench
{
    /// <summary>Frames drawn before measuring: uploads, atlases and list capacities settle.</summary>
    private const double WarmupSeconds = 1.0;

    /// <summary>Frames of one turn of the camera; the game and the baseline both step through the same poses.</summary>
    public const int TurnFrames = 240;

    /// <summary>Turns measured in the game and in the baseline.</summary>
    public const int MeasuredTurns = 2;

    /// <summary>Frames the sprays stay on, then off, while they are alternated.</summary>
    private const int SprayPhaseFrames = 30;

    /// <summary>Frames the objective panel stays shown, then hidden, while it is alternated.</summary>
    private const int PanelPhaseFrames = 30;

    public readonly record struct Figures(FrameRate PanelOpen, FrameRate PanelHidden, FrameRate PanelClosed, double GameTriangles, FrameRate SpraysOn, FrameRate SpraysOff,
        double ParticlesOn, double ParticlesOff, FrameRate Paused, double PausedStillShare, RaylibBaseline.Result Bare, int Level, double BytesPerFrame);

    public static int Run(double seconds, TextWriter w)
    {
        if (!WindowGuard.CanOpenWindow(Console.Error))
            return WindowGuard.NoDisplayExitCode;
        Figures f = Measure(seconds);
        Print(f, w);
        return 0;
    }

    /// <summary>
    /// The same runs on the first level set at night, with the parked truck's siren lights flashing beside the
    /// firefighter: lamps, lit windows, headlights and the light bar's pools all drawn.
    /// </summary>
    public static int RunNight(double seconds, TextWriter w)
    {
        if (!WindowGuard.CanOpenWindow(Console.Error))
            return WindowGuard.NoDisplayExitCode;
        int night = GameContent.Shipped.Levels.Levels.First(l => l.IsNight).Index;
        Figures f = Measure(seconds, night, sirenLights: true);
        w.Write("night ");
        Print(f, w);
        return 0;
    }

    public static void Print(Figures f, TextWriter w)
    {
        w.WriteLine($"render, street mission level {f.Level}, 1280x720, uncapped:");
        w.WriteLine($"  objective panel shown/hidden every {PanelPhaseFrames} frames, same view, world running: shown {f.PanelOpen}; hidden {f.PanelHidden.Fps:0.0} fps " +
            $"(shown = {f.PanelOpen.Fps / Math.Max(f.PanelHidden.Fps, 1e-9) * 100:0}% of hidden; target >= 60 fps with the panel shown: {Verdict(f.PanelOpen.Fps >= 60)})");
        w.WriteLine($"  objective panel closed, camera turning ({MeasuredTurns} turns of {TurnFrames} frames): {f.PanelClosed}, {f.GameTriangles:0} triangles a frame, {f.BytesPerFrame:0.0} B a frame");
        w.WriteLine($"  sprays on/off every {SprayPhaseFrames} frames in one run: on {f.SpraysOn.Fps:0.0} fps, off {f.SpraysOff.Fps:0.0} fps " +
            $"(on = {f.SpraysOn.Fps / Math.Max(f.SpraysOff.Fps, 1e-9) * 100:0}% of off; target >= 90%: {Verdict(f.SpraysOn.Fps >= 0.9 * f.SpraysOff.Fps)}); " +
            $"{f.ParticlesOn:0} particles a frame on, {f.ParticlesOff:0} off");
        w.WriteLine($"  pause panel over the stopped game: {f.Paused}, {f.PausedStillShare * 100:0}% of frames the kept picture of the world");
        w.WriteLine($"  raylib alone, the same parts and camera poses: {f.Bare.Rate}, {f.Bare.TrianglesPerFrame:0} triangles and {f.Bare.DrawsPerFrame:0} draws a frame");
        double ratio = f.PanelClosed.MeanMs / Math.Max(f.Bare.Rate.MeanMs, 1e-9);
        w.WriteLine($"  frame time game/raylib-alone {ratio:0.00} (game {f.PanelClosed.MeanMs:0.00} ms with its 2D layer, particles, shadows and simulation; raylib {f.Bare.Rate.MeanMs:0.00} ms)");
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    public static Figures Measure(double seconds, int? level = null, bool sirenLights = false)
    {
        var content = GameContent.Shipped;
        int busiest = level ?? content.Levels.Levels.OrderByDescending(l => l.Fires.Count * 10 + l.InjuredNPC.Count + l.Bystanders.Count).First().Index;
        using var data = new TempDirectory();
        RaylibBaseline.Export export;
        FrameRate open, hidden, closed, on, off, paused;
        double pausedStill;
        double triangles, onParticlesPerFrame, offParticlesPerFrame, bytesPerFrame;
        using (var session = GameSession.Start(new GameSetup
        {
            DataDirectory = data.Path,
            StartScene = GameSceneBuilder.SceneName,
            Install = s =>
            {
                GameServices.Install(s.Runtime, s.Prefs);
                FirstLaunch.Apply(s.Runtime.Prefs);
                s.Runtime.Prefs.SetInt(PrefKeys.levelselect, busiest);
                s.Runtime.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
                s.Runtime.Scenes.Register("LevelComplete", ResultScenes.BuildLevelComplete);
                s.Runtime.Scenes.Register("LevelFailed", ResultScenes.BuildLevelFailed);
            },
            Log = _ => { },
        }))
        using (var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false, Resizable = false })
            ?? throw new InvalidOperationException("the window could not be opened"))
        {
            host.RunFrame(keepRealTime: false);
            var gm = GameManager.instance!;
            gm.CurrentLvlMnger!.LevelTime = 1e6f;
            // The parked truck beside the firefighter flashes as if left with its lights on.
            if (sirenLights && gm.ScenCar?.GetComponent<CarManager>() is { } parked)
                foreach (var l in parked.CarLights) l?.SetActive(true);
            // A longer warm-up first: the simulation's methods are still being recompiled in the first second.
            Frames(host, 3 * WarmupSeconds, null, null);
            var openTimes = new List<double>(4096);
            var hiddenTimes = new List<double>(4096);
            int panelFrame = 0;
            Frames(host, seconds, t => (gm.ObjectivePanel.ActiveSelf ? openTimes : hiddenTimes).Add(t),
                () => gm.ObjectivePanel.SetActive((panelFrame++ / PanelPhaseFrames) % 2 == 0));
            open = FrameRate.From(openTimes, openTimes.Sum());
            hidden = FrameRate.From(hiddenTimes, hiddenTimes.Sum());
            gm.ObjectivePanel.SetActive(true);

            // Keep the mission running: close the objective and hold the clock.
            gm.ObjectiveClsoe();
            gm.CurrentLvlMnger!.LevelTime = 1e6f;
            var orbit = gm.CharacterCamera.GetComponent<ThirdPersonCamera>();
            float startYaw = orbit?.Yaw ?? 0;
            int frame = 0;
            void Turn()
            {
                if (orbit != null) orbit.Yaw = Rotations.Wrap(startYaw + 360f * (frame % TurnFrames) / TurnFrames);
                frame++;
            }
            Frames(host, WarmupSeconds, null, Turn);

            // One turn exported for the baseline, then the turn measured without capturing.
            var capture = new DrawListCapture();
            host.Renderer.Capture = capture;
            frame = 0;
            for (int i = 0; i < TurnFrames; i++)
            {
                Turn();
                host.RunFrame(keepRealTime: false);
            }
            host.Renderer.Capture = null;
            var env = session.Runtime.Rendering.Environment;
            export = RaylibBaseline.Take(host.Renderer, capture,
                env != null ? TextureResolver.ToRaylib(env.SkyTop) : Raylib_cs.Color.SkyBlue,
                env != null ? TextureResolver.ToRaylib(env.SkyHorizon) : Raylib_cs.Color.SkyBlue);

            // Whole turns, so the game and the baseline average over the very same poses.
            frame = 0;
            long tris = 0;
            var closedTimes = new List<double>(TurnFrames * MeasuredTurns);
            // The clock is made before the count starts: the measured frames' own bytes only.
            var turnClock = new Stopwatch();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            turnClock.Start();
            double lastTurn = 0;
            for (int i = 0; i < TurnFrames * MeasuredTurns; i++)
            {
                Turn();
                host.RunFrame(keepRealTime: false);
                double now = turnClock.Elapsed.TotalSeconds;
                closedTimes.Add(now - lastTurn);
                lastTurn = now;
                tris += host.Stats.Triangles;
            }
            closed = FrameRate.From(closedTimes, lastTurn);
            bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Math.Max(closed.Frames, 1);
            triangles = tris / (double)Math.Max(closed.Frames, 1);

            // Sprays alternate inside one run, so both halves see the same machine load; the camera holds still
            // behind the firefighter (a turning one would put the two halves at different sides of the town).
            if (orbit != null) orbit.Yaw = startYaw;
            var sprays = new SprayToggle();
            var onTimes = new List<double>(4096);
            var offTimes = new List<double>(4096);
            frame = 0;
            int sprayFrame = 0;
            long onParticles = 0, offParticles = 0;
            Frames(host, seconds * 2, t =>
            {
                (sprays.On ? onTimes : offTimes).Add(t);
                if (sprays.On) onParticles += host.Stats.Particles;
                else offParticles += host.Stats.Particles;
            }, () =>
            {
                sprays.Set(gm, (sprayFrame++ / SprayPhaseFrames) % 2 == 1);
            });
            onParticlesPerFrame = onParticles / (double)Math.Max(onTimes.Count, 1);
            offParticlesPerFrame = offParticles / (double)Math.Max(offTimes.Count, 1);
            on = FrameRate.From(onTimes, onTimes.Sum());
            off = FrameRate.From(offTimes, offTimes.Sum());

            // The pause panel: game time stands still, so the world behind it is drawn once and then kept.
            sprays.Set(gm, false);
            gm.GamePause();
            Frames(host, WarmupSeconds, null, null);
            int still = 0;
            var pausedTimes = Times(host, seconds / 2, out double pausedSeconds, null, () => still += host.Stats.StillFrame ? 1 : 0);
            paused = FrameRate.From(pausedTimes, pausedSeconds);
            pausedStill = still / (double)Math.Max(pausedTimes.Count, 1);
            gm.Resume();
        }
        var bare = RaylibBaseline.Run(export, TurnFrames * MeasuredTurns);
        return new Figures(open, hidden, closed, triangles, on, off, onParticlesPerFrame, offParticlesPerFrame, paused, pausedStill, bare, busiest, bytesPerFrame);
    }

    private static List<double> Times(WindowHost host, double seconds, out double elapsed, Action? before, Action? after = null)
    {
        var times = new List<double>(8192);
        elapsed = Frames(host, seconds, t =>
        {
            times.Add(t);
            after?.Invoke();
        }, before);
        return times;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of wall-clock time, handing each frame's seconds to <paramref name="took"/>.</summary>
    private static double Frames(WindowHost host, double seconds, Action<double>? took, Action? before)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (last < seconds)
        {
            before?.Invoke();
            if (!host.RunFrame(keepRealTime: false))
                break;
            double now = clock.Elapsed.TotalSeconds;
            took?.Invoke(now - last);
            last = now;
        }
        return last;
    }
}
