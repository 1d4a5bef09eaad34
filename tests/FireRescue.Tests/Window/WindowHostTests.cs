using System.Buffers.Binary;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

[Collection(RaylibCollection.Name)]
public class WindowHostTests
{
    private static GameSession Session(string dir) => GameSession.Start(new GameSetup
    {
        DataDirectory = dir,
        StartScene = ShowcaseScene.Name,
        Install = s => s.Runtime.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build),
        Log = _ => { },
    });

    [WindowFact]
    public void AWholeSceneRunsInTheWindowAndItsLastFrameIsSaved()
    {
        string dir = Path.Combine(Path.GetTempPath(), "fire-rescue-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using var session = Session(dir);
            IAudioBackend headless = session.Runtime.GetSystem<AudioSystem>().Backend;
            string shot = Path.Combine(dir, "shots", "frame.png");
            int code;
            using (var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false }))
            {
                Assert.NotNull(host);
                Assert.Same(host.Audio, session.Runtime.GetSystem<AudioSystem>().Backend);
                code = HostRun.Execute(host, new RunPlan { Frames = 30, ScreenshotPath = shot, Out = TextWriter.Null });

                Assert.True(host.Stats.Drawn > 20, $"drew {host.Stats.Drawn} parts");
                Assert.True(host.Stats.Particles > 0, "the emitters should have particles after half a second");
            }

            Assert.Equal(HostRun.Success, code);
            Assert.Equal(30, session.FrameCount);
            Assert.Same(headless, session.Runtime.GetSystem<AudioSystem>().Backend);
            byte[] png = File.ReadAllBytes(shot);
            Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void SteadyFramesAreDrawnWithoutAllocating()
    {
        string dir = Path.Combine(Path.GetTempPath(), "fire-rescue-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using var session = Session(dir);
            using var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false })!;
            // Warm up: atlases, uploads, text layouts and list capacities are made on first use.
            for (int i = 0; i < 40; i++)
                host.RunFrame(keepRealTime: false);

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
                host.DrawFrame(null);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void QuittingEndsTheRunAndAFailedScreenshotSaysWhy()
    {
        string dir = Path.Combine(Path.GetTempPath(), "fire-rescue-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using var session = Session(dir);
            using var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false })!;

            Assert.True(host.RunFrame(keepRealTime: false));
            session.Runtime.RequestQuit();
            Assert.False(host.RunFrame(keepRealTime: false));

            Assert.False(host.TryScreenshot(Path.Combine(dir, "shot.unknown-format"), out string reason));
            Assert.NotEqual("", reason);
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }
}
