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
/// Frame rate in the real window, uncapped, in one process: the bench street through the bare raylib loop, the
/// same street built from engine objects through <see cref="WindowHost"/>, and the busiest level of the street
/// mission with the on-foot camera turning once round the firefighter. Prints fps and mean frame time of each and
/// the game/bare ratio of frame times.
/// </summary>
public static class RenderBench
{
    /// <summary>Frames drawn before measuring: uploads, atlases and list capacities settle.</summary>
    private const double WarmupSeconds = 1.0;

    public static int Run(double seconds, TextWriter w)
    {
        if (!WindowGuard.CanOpenWindow(Console.Error))
            return WindowGuard.NoDisplayExitCode;
        int code = RawRaylibLoop.Run(seconds, w, null, out FrameRate bare);
        if (code != 0)
            return code;

        FrameRate game = Street(seconds, w);
        FrameRate mission = Mission(seconds, w);

        double ratio = game.MeanMs / Math.Max(bare.MeanMs, 1e-9);
        w.WriteLine($"bare {bare.Fps:0.0} fps ({bare.MeanMs:0.00} ms), game {game.Fps:0.0} fps ({game.MeanMs:0.00} ms), " +
            $"ratio game/bare {ratio:0.00}; street mission {mission.Fps:0.0} fps ({mission.MeanMs:0.00} ms)");
        w.WriteLine($"targets: ratio <= 1.2 {Verdict(ratio <= 1.2)}, game >= 60 fps {Verdict(game.Fps >= 60)}, mission >= 60 fps {Verdict(mission.Fps >= 60)}");
        return 0;
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    private static FrameRate Street(double seconds, TextWriter w)
    {
        using var data = new TempDirectory();
        using var session = GameSession.Start(new GameSetup
        {
            DataDirectory = data.Path,
            StartScene = BenchStreetScene.Name,
            Install = s => s.Runtime.Scenes.Register(BenchStreetScene.Name, BenchStreetScene.Build),
            Log = _ => { },
        });
        using var host = Open(session);
        Frames(host, WarmupSeconds, null, null);
        var times = new List<double>(8192);
        double elapsed = Frames(host, seconds, times, null);
        FrameRate rate = FrameRate.From(times, elapsed);
        w.WriteLine($"bench street through WindowHost, {Describe(host)}: {rate}");
        return rate;
    }

    private static FrameRate Mission(double seconds, TextWriter w)
    {
        var content = GameContent.Shipped;
        int busiest = content.Levels.Levels.OrderByDescending(l => l.Fires.Count * 10 + l.InjuredNPC.Count + l.Bystanders.Count).First().Index;
        using var data = new TempDirectory();
        using var session = GameSession.Start(new GameSetup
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
        });
        using var host = Open(session);
        host.RunFrame(keepRealTime: false);
        // Keep the mission running for the measurement: close the objective and hold the clock.
        GameManager.instance!.ObjectiveClsoe();
        GameManager.instance.CurrentLvlMnger!.LevelTime = 1e6f;
        var orbit = GameManager.instance.CharacterCamera.GetComponent<ThirdPersonCamera>();
        float startYaw = orbit?.Yaw ?? 0;
        Frames(host, WarmupSeconds, null, null);

        // One full turn of the on-foot camera, so every side of the town is looked at once.
        var sectors = new List<double>[4];
        for (int i = 0; i < sectors.Length; i++)
            sectors[i] = new List<double>(2048);
        var times = new List<double>(8192);
        double elapsed = Frames(host, seconds, times, progress =>
        {
            if (orbit != null)
                orbit.Yaw = Rotations.Wrap(startYaw + 360f * (float)progress);
            return sectors[Math.Min((int)(progress * 4), 3)];
        });
        var sectorRates = sectors.Select(s => FrameRate.From(s, s.Sum())).ToArray();
        FrameRate rate = FrameRate.From(times, elapsed);
        w.WriteLine($"street mission level {busiest} through WindowHost, {Describe(host)}: {rate}");
        w.WriteLine("  by quarter turn of the camera: " + string.Join(", ", sectorRates.Select((r, i) => $"{i * 90}-{i * 90 + 90}° {r.Fps:0.0} fps")));

        // The same turn again with the hose laid and both sprays running.
        MissionBench.SpraysOn(GameManager.instance!);
        Frames(host, WarmupSeconds, null, null);
        var sprayTimes = new List<double>(8192);
        var dummy = new List<double>(8192);
        double sprayElapsed = Frames(host, seconds, sprayTimes, progress =>
        {
            if (orbit != null)
                orbit.Yaw = Rotations.Wrap(startYaw + 360f * (float)progress);
            return dummy;
        });
        FrameRate sprays = FrameRate.From(sprayTimes, sprayElapsed);
        w.WriteLine($"  with both sprays running: {sprays} ({sprays.Fps / rate.Fps * 100:0}% of the frame rate without)");
        return rate;
    }

    private static WindowHost Open(GameSession session) =>
        WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false, Resizable = false })
        ?? throw new InvalidOperationException("the window could not be opened");

    /// <summary>
    /// Runs frames for <paramref name="seconds"/> of wall-clock time; each frame's seconds go into
    /// <paramref name="times"/> and into the list <paramref name="before"/> returns for the run's progress (0–1).
    /// </summary>
    private static double Frames(WindowHost host, double seconds, List<double>? times, Func<double, List<double>>? before)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (last < seconds)
        {
            List<double>? extra = before?.Invoke(last / seconds);
            if (!host.RunFrame(keepRealTime: false))
                break;
            double now = clock.Elapsed.TotalSeconds;
            times?.Add(now - last);
            extra?.Add(now - last);
            last = now;
        }
        return last;
    }

    private static string Describe(WindowHost host)
    {
        RenderStats s = host.Stats;
        return $"{Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}, {s.Drawn} parts drawn of {s.Submitted} " +
            $"({s.TooSmall} too small), {s.Triangles} triangles, {s.DrawCalls} mesh draws, {s.Particles} particles";
    }

    /// <summary>A data folder of its own for one session, removed afterwards.</summary>
    private sealed class TempDirectory : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fire-rescue-bench", Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            try
            {
                if (Directory.Exists(Path))
                    Directory.Delete(Path, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open stays behind in the temp folder; the figures are what matter.
            }
        }
    }
}
