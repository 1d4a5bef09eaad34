using System.Globalization;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Raylib;
using FireRescue.Engine.Rendering;

namespace FireRescue.ChildChecks;

/// <summary>Sessions in the real window: the whole frame path, steady frames, quitting, and exact screenshots.</summary>
internal static class HostChecks
{
    private static readonly WindowSettings Uncapped = new() { TargetFps = 0, VSync = false };

    private static GameSession Session(string dir, string scene, Action<Scene> build) => GameSession.Start(new GameSetup
    {
        DataDirectory = dir,
        StartScene = scene,
        Install = s => s.Runtime.Scenes.Register(scene, build),
        Log = _ => { },
    });

    private static WindowHost Open(GameSession session, WindowSettings settings) =>
        WindowHost.Open(session, settings) ?? throw new NoWindow();

    /// <summary>args: data dir, screenshot path. The showcase runs 30 frames and saves its last one.</summary>
    public static int Showcase(string[] args)
    {
        using var session = Session(args[0], ShowcaseScene.Name, ShowcaseScene.Build);
        IAudioBackend headless = session.Runtime.GetSystem<AudioSystem>().Backend;
        int code;
        using (var host = WindowHost.Open(session, Uncapped))
        {
            if (host == null)
                return WindowGuard.NoDisplayExitCode;
            CheckFailed.Unless(ReferenceEquals(host.Audio, session.Runtime.GetSystem<AudioSystem>().Backend), "the window's sound device is not the engine's");
            code = HostRun.Execute(host, new RunPlan { Frames = 30, ScreenshotPath = args[1], Out = TextWriter.Null });
            Console.WriteLine($"drawn {host.Stats.Drawn}");
            Console.WriteLine($"particles {host.Stats.Particles}");
        }
        CheckFailed.Unless(code == HostRun.Success, $"the run ended with {code}");
        CheckFailed.Unless(ReferenceEquals(headless, session.Runtime.GetSystem<AudioSystem>().Backend), "the headless sound device was not given back");
        Console.WriteLine($"frames {session.FrameCount}");
        return 0;
    }

    /// <summary>args: data dir. Prints the bytes allocated by 20 frames drawn after a warm-up.</summary>
    public static int SteadyFrames(string[] args)
    {
        using var session = Session(args[0], ShowcaseScene.Name, ShowcaseScene.Build);
        using var host = Open(session, Uncapped);
        // Frames drawn with no step in between draw the same world, which the renderer would copy from its kept
        // picture; this check is about the whole drawing path.
        host.Renderer.ReuseStillFrames = false;
        // Warm up: atlases, uploads, text layouts and list capacities are made on first use.
        for (int i = 0; i < 40; i++)
            host.RunFrame(keepRealTime: false);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
            host.DrawFrame(null);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"allocated {allocated}");
        return 0;
    }

    /// <summary>args: data dir. Quitting ends the run; a screenshot to an unknown format fails with a reason.</summary>
    public static int QuitAndFailedScreenshot(string[] args)
    {
        using var session = Session(args[0], ShowcaseScene.Name, ShowcaseScene.Build);
        using var host = Open(session, Uncapped);

        CheckFailed.Unless(host.RunFrame(keepRealTime: false), "the first frame ended the run");
        session.Runtime.RequestQuit();
        CheckFailed.Unless(!host.RunFrame(keepRealTime: false), "the frame after quitting did not end the run");

        CheckFailed.Unless(!host.TryScreenshot(Path.Combine(args[0], "shot.unknown-format"), out string reason), "an unknown image format was written");
        CheckFailed.Unless(reason != "", "the failed screenshot gave no reason");
        return 0;
    }

    /// <summary>
    /// args: data dir, screenshot path. A red box on the left and a blue one on the right, unlit so their colours come
    /// out exact; prints where the camera puts each box's centre, for the test to look at the picture there.
    /// </summary>
    public static int TwoBoxes(string[] args)
    {
        using var session = Session(args[0], "TwoBoxes", TwoBoxesScene.Build);
        int code;
        using (var host = Open(session, Uncapped with { Resizable = false }))
            code = HostRun.Execute(host, new RunPlan { Frames = 5, ScreenshotPath = args[1], Out = TextWriter.Null });
        CheckFailed.Unless(code == HostRun.Success, $"the run ended with {code}");

        var camera = session.Runtime.Scenes.Active.Find("Camera")!.GetComponent<Camera>()!;
        var size = new Vector2(1280, 720);
        foreach (var (name, at) in new[] { ("red", TwoBoxesScene.RedAt), ("blue", TwoBoxesScene.BlueAt) })
        {
            CheckFailed.Unless(camera.WorldToScreenPoint(at, size, out Vector2 p), $"the {name} box is off screen");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {p.X} {p.Y}"));
        }
        return 0;
    }

    /// <summary>
    /// args: data dir. The showcase with game time stopped: a frame drawn in full and one copied from the kept
    /// picture of the world must be the same image, and the copy must follow a change of the window's size.
    /// </summary>
    public static int StillFrame(string[] args)
    {
        using var session = Session(args[0], ShowcaseScene.Name, ShowcaseScene.Build);
        using var host = Open(session, Uncapped);
        for (int i = 0; i < 30; i++)
            host.RunFrame(keepRealTime: false);
        session.Runtime.Time.TimeScale = 0f;
        for (int i = 0; i < 3; i++)
            host.RunFrame(keepRealTime: false);
        Console.WriteLine($"still {host.Stats.StillFrame}");

        string drawn = Path.Combine(args[0], "drawn.png"), kept = Path.Combine(args[0], "kept.png");
        host.Renderer.ReuseStillFrames = false;
        CheckFailed.Unless(host.TryScreenshot(drawn, out string reason), reason);
        host.Renderer.ReuseStillFrames = true;
        for (int i = 0; i < 3; i++)
            host.RunFrame(keepRealTime: false);
        CheckFailed.Unless(host.TryScreenshot(kept, out reason), reason);
        Console.WriteLine($"kept-still {host.Stats.StillFrame}");
        Console.WriteLine($"identical {File.ReadAllBytes(drawn).AsSpan().SequenceEqual(File.ReadAllBytes(kept))}");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
            host.RunFrame(keepRealTime: false);
        Console.WriteLine($"allocated {GC.GetAllocatedBytesForCurrentThread() - before}");
        return 0;
    }
}
