using System.Globalization;
using FireRescue.App;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Raylib;
using FireRescue.Game.Menu;

namespace FireRescue.ChildChecks;

/// <summary>The window's memory over many scene loads: whatever the backend keeps per scene must go with the scene.</summary>
internal static class MemoryChecks
{
    /// <summary>
    /// args: data dir, loads. Loads "GameScene" again and again in the window, drawing a frame of each, and
    /// prints "rss LOAD KB" and "heap LOAD KB" after every load (after a full collection).
    /// </summary>
    public static int SceneLoads(string[] args)
    {
        int loads = int.Parse(args[1], CultureInfo.InvariantCulture);
        using var session = GameSession.Start(new GameSetup
        {
            DataDirectory = args[0],
            StartScene = SceneNames.GameScene,
            Install = GameBootstrap.Install,
            Log = _ => { },
            StoreLog = Console.Error.WriteLine,
        });
        using var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false }) ?? throw new NoWindow();
        string scene = SceneNames.GameScene;
        for (int load = 1; load <= loads; load++)
        {
            CheckFailed.Unless(session.Runtime.Scenes.LoadScene(scene), $"{scene} could not be loaded");
            // One frame applies the load and draws the new scene, so its models and pictures reach the renderer.
            host.RunFrame(keepRealTime: false);
            CheckFailed.Unless(session.Runtime.Scenes.ActiveSceneName == scene, $"load {load} left the game in {session.Runtime.Scenes.ActiveSceneName}");
            long heap = GC.GetTotalMemory(forceFullCollection: true);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"heap {load} {heap / 1024}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"rss {load} {ResidentKilobytes()}"));
        }
        return 0;
    }

    // VmRSS of /proc/self/status: what the process holds in memory, native allocations (GL, raylib) included.
    private static long ResidentKilobytes()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        return -1;
    }
}
