using System.Diagnostics;
using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Raylib;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Scenes;

namespace FireRescue.Bench;

/// <summary>
/// Cold start, each in a fresh process of this bench: the first "GameScene" load headless, with the time of each
/// loading phase, then a second load in the same process; and, in the window, the time from starting the
/// process to the first frame of "GameScene" on screen.
/// </summary>
public static class ColdStartBench
{
    public const string LoadChild = "cold-load-child";
    public const string FrameChild = "cold-frame-child";

    public static int Run(TextWriter w)
    {
        bool window = WindowGuard.CanOpenWindow(TextWriter.Null);
        // This bench as built (methods compiled on first call, as `dotnet run` plays), then the same code
        // compiled ahead of time as the packaged game is, when `tools/package --bench` has made it.
        var builds = new List<(string Label, string Exe, string? Dll)> { ("as built", Environment.ProcessPath!, OwnDll()) };
        string? packaged = PackagedBench();
        if (packaged != null) builds.Add(("ReadyToRun (as packaged)", packaged, null));
        // Each build starts once in an empty cache folder, as a player's very first start does, and then again with
        // what that start left there (the compact content and the list of methods to compile ahead), as every later
        // start does. The package carries its compact content from the packaging, so its first start has it too.
        string caches = Path.Combine(Path.GetTempPath(), "fire-rescue-bench", "cache-" + Environment.ProcessId);
        try
        {
            for (int i = 0; i < builds.Count; i++)
            {
                var (label, exe, dll) = builds[i];
                string cache = Path.Combine(caches, i.ToString(CultureInfo.InvariantCulture));
                w.WriteLine($"[{label}]");
                int code = Child(exe, dll, LoadChild, cache, w);
                if (code == 0) code = Child(exe, dll, LoadChild, cache, w);
                if (code != 0) return code;
                if (!window)
                {
                    w.WriteLine("cold start in the window: no display, not measured");
                    continue;
                }
                // The window's own first and later start: what a start in the window leaves includes the drawing code.
                string windowCache = cache + "-window";
                code = Child(exe, dll, FrameChild, windowCache, w);
                if (code == 0) code = Child(exe, dll, FrameChild, windowCache, w);
                if (code != 0) return code;
            }
        }
        finally
        {
            try { Directory.Delete(caches, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        if (packaged == null) w.WriteLine("(tools/package --bench makes the ReadyToRun build of this bench; it is then measured too)");
        return 0;
    }

    // Started as "dotnet FireRescue.Bench.dll", the host needs the dll again.
    private static string? OwnDll() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet" ? typeof(ColdStartBench).Assembly.Location : null;

    private static string? PackagedBench()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "FireRescue.slnx"))) continue;
            string exe = Path.Combine(dir.FullName, "artifacts", "bench-r2r", OperatingSystem.IsWindows() ? "FireRescue.Bench.exe" : "FireRescue.Bench");
            return File.Exists(exe) && !string.Equals(Path.GetFullPath(exe), Environment.ProcessPath, StringComparison.Ordinal) ? exe : null;
        }
        return null;
    }

    /// <summary>Runs a bench executable as a child process in one of the child modes and copies its lines.</summary>
    private static int Child(string exe, string? dll, string mode, string cache, TextWriter w)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
        if (dll != null) psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add(mode);
        psi.ArgumentList.Add(cache);
        psi.ArgumentList.Add(DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        w.Write(output);
        return p.ExitCode;
    }

    /// <summary>In the child: where the content's compact form is looked for, as the game's command line sets it.</summary>
    private static string UseCache(string cache)
    {
        bool first = !Directory.Exists(cache);
        StartupCache.Begin(cache);
        return first ? "first start, nothing kept yet" : "a later start, with what the first one kept";
    }

    private static double SinceSpawn(string ticks) =>
        (DateTime.UtcNow - new DateTime(long.Parse(ticks, CultureInfo.InvariantCulture), DateTimeKind.Utc)).TotalMilliseconds;

    /// <summary>In the child: the first and a second load of "GameScene" headless, with the phases of the first.</summary>
    public static int RunLoadChild(string cache, string spawnTicks, TextWriter w)
    {
        double toMain = SinceSpawn(spawnTicks);
        string how = UseCache(cache);
        LoadPhases.Recording = true;
        // As the game's command line does before it opens the store.
        GameSceneBuilder.Prefetch();
        Runtime runtime;
        using (LoadPhases.Measure("runtime and store"))
        {
            runtime = new Runtime(new RuntimeOptions { Log = _ => { } });
            GameServices.Install(runtime, Engine.Storage.PrefStore.InMemory());
            FirstLaunch.Apply(runtime.Prefs);
            runtime.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        }
        long jitBefore = System.Runtime.JitInfo.GetCompiledMethodCount();
        var jitTimeBefore = System.Runtime.JitInfo.GetCompilationTime();
        var load = Stopwatch.StartNew();
        runtime.Scenes.LoadImmediately(GameSceneBuilder.SceneName);
        using (LoadPhases.Measure("first step (awake, start)"))
            runtime.Step(1 / 60.0);
        load.Stop();
        long jitted = System.Runtime.JitInfo.GetCompiledMethodCount() - jitBefore;
        double jitMs = (System.Runtime.JitInfo.GetCompilationTime() - jitTimeBefore).TotalMilliseconds;
        var phases = LoadPhases.Snapshot();
        LoadPhases.Recording = false;

        var again = Stopwatch.StartNew();
        runtime.Scenes.LoadImmediately(GameSceneBuilder.SceneName);
        runtime.Step(1 / 60.0);
        again.Stop();

        w.WriteLine($"cold load ({how}; content from {ContentCache.LastSource}): process start to Main {toMain:F0} ms; first GameScene load {load.Elapsed.TotalMilliseconds:F0} ms " +
            $"(target <= 250 ms: {(load.Elapsed.TotalMilliseconds <= 250 ? "met" : "MISSED")}); warm load {again.Elapsed.TotalMilliseconds:F0} ms");
        w.WriteLine("  phases: " + string.Join(", ", phases.Select(p => $"{p.Name} {p.Ms:F0}")) +
            $"; {jitted} methods compiled at run time meanwhile ({jitMs:F0} ms of compiling, all threads)");
        return 0;
    }

    private static double SceneBuildMs() => LoadPhases.Snapshot().Where(p => p.Name == GameSceneBuilder.BuildPhase).Sum(p => p.Ms);

    /// <summary>In the child: a window on "GameScene", timed from the parent starting this process to the first frame drawn.</summary>
    public static int RunFrameChild(string cache, string spawnTicks, TextWriter w)
    {
        double toMain = SinceSpawn(spawnTicks);
        string how = UseCache(cache);
        GameSceneBuilder.Prefetch();
        var data = Path.Combine(Path.GetTempPath(), "fire-rescue-bench", Guid.NewGuid().ToString("N"));
        try
        {
            LoadPhases.Recording = true;
            var clock = Stopwatch.StartNew();
            var session = GameSession.Start(new GameSetup
            {
                DataDirectory = data,
                StartScene = GameSceneBuilder.SceneName,
                Install = s =>
                {
                    GameServices.Install(s.Runtime, s.Prefs);
                    FirstLaunch.Apply(s.Runtime.Prefs);
                    s.Runtime.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
                },
                Log = _ => { },
            });
            double started = clock.Elapsed.TotalMilliseconds;
            LoadPhases.Recording = false;
            using (session)
            using (var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false, Resizable = false }, error: Console.Error)
                ?? throw new InvalidOperationException("the window could not be opened"))
            {
                double opened = clock.Elapsed.TotalMilliseconds;
                host.RunFrame(keepRealTime: false);
                double drawn = clock.Elapsed.TotalMilliseconds;
                double first = SinceSpawn(spawnTicks);
                w.WriteLine($"cold start in the window ({how}): first GameScene frame drawn {first:F0} ms after the process was started " +
                    $"(target <= 1000 ms: {(first <= 1000 ? "met" : "MISSED")}): to Main {toMain:F0}, session with the GameScene load {started:F0} " +
                    $"(of it the scene build {SceneBuildMs():F0}), window and audio open {opened - started:F0}, first frame {drawn - opened:F0}");
            }
            return 0;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
