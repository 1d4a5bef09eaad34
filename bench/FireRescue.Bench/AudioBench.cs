/*
 * Compares the street mission's speed under two ALSA configurations by starting this same
 * executable repeatedly as a child process. Run writes both configuration files to a temporary
 * folder, alternates the two kinds of child and prints the medians. The private RunChild starts
 * one child and picks its figures out of standard output by line prefix; the public RunChild does
 * the work inside that process and prints those lines. The two sides meet only through arguments,
 * an environment variable and that text, so a prefix or number format has to change on both.
 */
using System.Diagnostics;
using System.Globalization;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Raylib;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes;

namespace FireRescue.Bench;

/// <summary>
/// The street mission's frame rate with an output that keeps no clock (ALSA's null device, which takes sound as
/// fast as it is fed) against no sound device at all, each in a fresh process of this bench. The game should
/// notice the first and run silent, so the two agree within a few per cent.
/// </summary>
public static class AudioBench
{
    public const string Child = "audio-child";

    /// <summary>
    /// An odd count gives the median a true middle sample: with 5 values it is index 2 after
    /// sorting.
    /// </summary>
    private const int Rounds = 5;

    /// <summary>
    /// Sorts the caller's list in place and takes the middle element, or the upper of the two
    /// middle ones for an even count. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    public static int Run(double seconds, TextWriter w)
    {
        // A measurement that can't be made here returns 0 like a finished one, so a skip doesn't
        // count as a failure.
        if (!OperatingSystem.IsLinux())
        {
            w.WriteLine("audio: null device against none is measured on Linux (ALSA) only");
            return 0;
        }
        if (!WindowGuard.CanOpenWindow(TextWriter.Null))
        {
            w.WriteLine("audio: no display, not measured");
            return 0;
        }
        string dir = Path.Combine(Path.GetTempPath(), "fire-rescue-bench", "alsa-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string nullDevice = Path.Combine(dir, "null.conf"), noDevice = Path.Combine(dir, "none.conf");
            File.WriteAllText(nullDevice, "pcm.!default { type null }\nctl.!default { type null }\n");
            // A default that names a card no machine has: opening it fails, as with no sound card.
            File.WriteAllText(noDevice, "pcm.!default { type hw card 63 }\nctl.!default { type hw card 63 }\n");
            // Turn about, three times each: the machine's load drifts between processes, the median holds.
            var nulls = new List<double>();
            var nones = new List<double>();
            var nullCores = new List<double>();
            var noneCores = new List<double>();
            string nullLine = "", noneLine = "";
            // The frame rates and core counts are collected over all rounds, but the two audio
            // lines are overwritten each time, so the report quotes those of the last round.
            for (int i = 0; i < Rounds; i++)
            {
                (double a, double ca, nullLine) = RunChild(nullDevice, seconds);
                (double b, double cb, noneLine) = RunChild(noDevice, seconds);
                nulls.Add(a);
                nones.Add(b);
                nullCores.Add(ca);
                noneCores.Add(cb);
            }
            // Median has sorted both lists by the time they are printed below, so the report shows
            // the samples in ascending order, not in the order they ran.
            double nullFps = Median(nulls), noneFps = Median(nones);
            // The gap is relative to the silent run: 96 fps against 100 gives 4%, which meets the
            // target. The tiny floor avoids dividing by zero when no frame rate came back.
            double diff = Math.Abs(nullFps - noneFps) / Math.Max(noneFps, 1e-9) * 100;
            w.WriteLine($"audio: street mission with the null device {nullFps:0.0} fps ({nullLine}), with no device {noneFps:0.0} fps ({noneLine}); " +
                $"{diff:0.0}% apart (target <= 5%: {(diff <= 5 ? "met" : "MISSED")}); medians of {Rounds} processes each, taken in turn: " +
                $"null {string.Join("/", nulls.Select(f => f.ToString("0", CultureInfo.InvariantCulture)))}, none {string.Join("/", nones.Select(f => f.ToString("0", CultureInfo.InvariantCulture)))}; " +
                $"CPU in use: null device {Median(nullCores):0.00} cores, none {Median(noneCores):0.00} cores");
            return 0;
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    private static (double Fps, double Cores, string Line) RunChild(string alsaConfig, double seconds)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the process path is the host itself, so the bench's dll has to
        // come first among the arguments.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") psi.ArgumentList.Add(typeof(AudioBench).Assembly.Location);
        psi.ArgumentList.Add(Child);
        psi.ArgumentList.Add(seconds.ToString(CultureInfo.InvariantCulture));
        // Set for the child alone, so the machine's own ALSA configuration and this process are
        // left as they are.
        psi.Environment["ALSA_CONFIG_PATH"] = alsaConfig;
        using var p = Process.Start(psi)!;
        // Read to the end before waiting: a child that filled the pipe while nobody read it would
        // block and never exit.
        string[] lines = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        p.WaitForExit();
        // The last matching line wins, and the slice skips the six characters of the prefix. A
        // child that printed no such line yields 0.
        string? cpu = lines.LastOrDefault(l => l.StartsWith("cores ", StringComparison.Ordinal));
        double cores = cpu != null ? double.Parse(cpu[6..], CultureInfo.InvariantCulture) : 0;
        string? fps = lines.LastOrDefault(l => l.StartsWith("fps ", StringComparison.Ordinal));
        string audio = lines.FirstOrDefault(l => l.StartsWith("audio:", StringComparison.Ordinal)) ?? "audio: sound device in use";
        return (fps != null ? double.Parse(fps[4..], CultureInfo.InvariantCulture) : 0, cores, audio);
    }

    /// <summary>In the child: the busiest level in the window, objective closed, camera turning, for <paramref name="seconds"/>.</summary>
    public static int RunChild(double seconds, TextWriter w)
    {
        var content = GameContent.Shipped;
        // Fires weigh ten times as much as people: 3 fires, 2 injured and 1 bystander score 33. On
        // a tie the earlier level wins, as the sort is stable.
        int busiest = content.Levels.Levels.OrderByDescending(l => l.Fires.Count * 10 + l.InjuredNPC.Count + l.Bystanders.Count).First().Index;
        // These using declarations are disposed in reverse order: the window host first, then the
        // session, then the data folder they ran on.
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
            },
            Log = w.WriteLine,
        });
        using var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false, Resizable = false })
            ?? throw new InvalidOperationException("the window could not be opened");
        host.RunFrame(keepRealTime: false);
        var gm = GameManager.instance!;
        gm.ObjectiveClsoe();
        gm.CurrentLvlMnger!.LevelTime = 1e6f;
        var orbit = gm.CharacterCamera.GetComponent<ThirdPersonCamera>();
        float startYaw = orbit?.Yaw ?? 0;
        int frame = 0;
        var clock = Stopwatch.StartNew();
        int frames = 0;
        double start = 0;
        TimeSpan cpuBefore = TimeSpan.Zero;
        while (clock.Elapsed.TotalSeconds < seconds + 1.0)
        {
            // The angle follows the frame count, not the clock, so a fast and a slow run step
            // through the same sequence of views.
            if (orbit != null) orbit.Yaw = Engine.Rotations.Wrap(startYaw + 360f * (frame++ % RenderBench.TurnFrames) / RenderBench.TurnFrames);
            if (!host.RunFrame(keepRealTime: false)) break;
            // The first second is warm-up (and the audio probe's verdict).
            if (clock.Elapsed.TotalSeconds < 1.0)
            {
                // Overwritten on every warm-up frame, so the measured stretch begins at the last
                // of them.
                start = clock.Elapsed.TotalSeconds;
                cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            }
            else frames++;
        }
        // A mixer thread spinning on a device without a clock shows as a whole core more.
        double cores = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds / Math.Max(clock.Elapsed.TotalSeconds - start, 1e-9);
        w.WriteLine(FormattableString.Invariant($"cores {cores:0.00}"));
        w.WriteLine(FormattableString.Invariant($"fps {frames / Math.Max(clock.Elapsed.TotalSeconds - start, 1e-9):0.0}"));
        return 0;
    }
}
