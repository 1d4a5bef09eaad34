using FireRescue.Engine.Raylib;

namespace FireRescue.ChildChecks;

/// <summary>
/// Runs one check that needs a process of its own (raylib, or several processes at once), named by the first
/// argument, and exits 0 when it held, 1 (after a "check failed:" line) when it did not, 2 for a bad argument and 3
/// when no window can open. Figures the test reads come on stdout as
/// "name value" lines.
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Func<string[], int>> Checks = new()
    {
        ["showcase"] = HostChecks.Showcase,
        ["steady-frames"] = HostChecks.SteadyFrames,
        ["mission-frames"] = MissionFrameChecks.TurningCamera,
        ["quit"] = HostChecks.QuitAndFailedScreenshot,
        ["two-boxes"] = HostChecks.TwoBoxes,
        ["still-frame"] = HostChecks.StillFrame,
        ["smoke"] = args => RaylibSmoke.Run(args[0], frames: 4),
        ["display"] = _ =>
        {
            if (!WindowGuard.CanOpenWindow())
                return WindowGuard.NoDisplayExitCode;
            Console.WriteLine("display open");
            return 0;
        },
        ["scene-loads"] = MemoryChecks.SceneLoads,
        ["open-store"] = StoreChecks.OpenWhenTold,
        ["audio"] = AudioChecks.EveryVoiceCall,
        ["audio-handles"] = AudioChecks.FreedHandlesAreGivenOutAgain,
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !Checks.TryGetValue(args[0], out var check))
        {
            Console.Error.WriteLine($"child-checks: name one of: {string.Join(", ", Checks.Keys)}");
            return 2;
        }
        try
        {
            return check(args[1..]);
        }
        catch (NoWindow)
        {
            return WindowGuard.NoDisplayExitCode;
        }
        catch (CheckFailed e)
        {
            Console.Error.WriteLine($"check failed: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"check failed: {e}");
            return 1;
        }
    }
}
