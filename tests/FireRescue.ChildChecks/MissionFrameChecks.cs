using System.Globalization;
using FireRescue.App;
using FireRescue.Engine;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Raylib;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;

namespace FireRescue.ChildChecks;

/// <summary>The street mission's whole window frame (simulation, 3D, 2D layer, text, sound, input) over a turning camera.</summary>
internal static class MissionFrameChecks
{
    /// <summary>Frames of one turn of the on-foot camera round the firefighter.</summary>
    private const int TurnFrames = 120;

    /// <summary>Turns before the count: what is made on first use is made by then.</summary>
    private const int WarmTurns = 4;

    /// <summary>
    /// args: data dir, level. The level in the window with its objective closed and its clock running; a few turns
    /// of the camera warm up (uploads, atlases, list capacities), then the same poses again are counted. Prints
    /// "allocated BYTES" and "frames N".
    /// </summary>
    public static int TurningCamera(string[] args)
    {
        int level = int.Parse(args[1], CultureInfo.InvariantCulture);
        using var session = GameSession.Start(new GameSetup
        {
            DataDirectory = args[0],
            StartScene = SceneNames.GameScene,
            Install = s =>
            {
                GameBootstrap.Install(s);
                s.Runtime.Prefs.SetInt(PrefKeys.levelselect, level);
            },
            Log = _ => { },
            StoreLog = Console.Error.WriteLine,
        });
        using var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false, Resizable = false }) ?? throw new NoWindow();
        host.RunFrame(keepRealTime: false);
        var gm = GameManager.instance ?? throw new CheckFailed("the mission has no game manager");
        CheckFailed.Unless(gm.CurrentLvlMnger?.LevelTime >= 0, "the mission has no level manager");
        gm.ObjectiveClsoe();
        // Plenty of time left, and the clock running: its text changes once a second during the count.
        gm.CurrentLvlMnger!.LevelTime = 5000f;
        var orbit = gm.CharacterCamera.GetComponent<ThirdPersonCamera>() ?? throw new CheckFailed("the on-foot camera has no orbit");
        float startYaw = orbit.Yaw;
        void Turn()
        {
            for (int i = 0; i < TurnFrames; i++)
            {
                orbit.Yaw = Rotations.Wrap(startYaw + 360f * i / TurnFrames);
                host.RunFrame(keepRealTime: false);
            }
        }
        // The first seconds of a mission make things once (the first cry's caption and such), so the count starts
        // after a few turns.
        for (int i = 0; i < WarmTurns; i++) Turn();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Turn();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated {allocated}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames {TurnFrames}"));
        return 0;
    }
}
