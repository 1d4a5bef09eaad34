using System.Collections.Concurrent;
using System.Diagnostics;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Window;

/// <summary>The built executable in a real window (or refusing one), driven from outside as a player would.</summary>
[Collection(WindowCollection.Name)]
public class WindowProcessTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    // The objective panel's "LET'S GO" button in the 1280 x 720 layout of level 2: 270 x 70 at (505, 526), the card
    // centred below the banner's place.
    private const int GoX = 505 + 135, GoY = 526 + 35;

    [XdotoolFact]
    public void AClickAndTheEscapeKeyFromOutsideReachTheGame()
    {
        using var dir = new TempDataDirectory();
        string script = Path.Combine(dir.Path, "input.script");
        File.WriteAllText(script, """
            set-pref levelselect int 2
            scene GameScene
            until shown ObjectiveClsoe 30
            until hidden Fader 30
            wait 0.2
            until hidden ObjectivePanel 30
            expect-hidden PausePanel
            until shown PausePanel 30
            expect-scene GameScene
            """);
        using var game = new GameProcess(Start("--data-dir", dir.Path, "--script", script));

        game.WaitFor("script:6:"); // the objective panel is up and the fade from black is over: click its button
        string window = Xdotool.WindowOf(game.Process, TimeSpan.FromSeconds(30));
        Xdotool.Run("windowfocus", "--sync", window);
        // A press and release inside one frame are never seen, and a starved machine draws slow frames: each try
        // holds the button longer. The panel staying up after the longest hold is the failure.
        int[] holdMs = [100, 500, 2000];
        for (int i = 0; i < holdMs.Length && !game.Printed("script:7:", TimeSpan.FromSeconds(i == 0 ? 0 : 3)); i++)
            Xdotool.Click(window, GoX, GoY, TimeSpan.FromMilliseconds(holdMs[i]));
        game.WaitFor("script:8:"); // the click closed the panel: now Esc, the pause key
        // Pressed and released in one go, microseconds apart: always inside one frame, the quickest tap there is.
        Xdotool.Run("keydown", "Escape", "keyup", "Escape");
        int code = game.WaitForExit();

        Assert.True(code == 0, $"exit {code}\n{game.Output}");
        Assert.Contains("script:9: expect-scene GameScene", game.Output);
    }

    [XdotoolFact]
    public void AKeyTappedFasterThanAFrameStillPressesItsButtonOnce()
    {
        using var dir = new TempDataDirectory();
        string script = Path.Combine(dir.Path, "tap.script");
        File.WriteAllText(script, """
            set-pref levelselect int 2
            scene GameScene
            until shown ObjectiveClsoe 30
            until hidden Fader 30
            wait 0.2
            until hidden ObjectivePanel 30
            wait 0.5
            expect-hidden PausePanel
            """);
        using var game = new GameProcess(Start("--data-dir", dir.Path, "--script", script));

        game.WaitFor("script:6:");
        string window = Xdotool.WindowOf(game.Process, TimeSpan.FromSeconds(30));
        Xdotool.Run("windowfocus", "--sync", window);
        // xdotool's "key" presses and releases at once: both land between two frames. Enter closes the objective
        // once, and nothing else takes the same tap (the pause panel stays shut).
        Xdotool.Run("key", "Return");
        int code = game.WaitForExit();

        Assert.True(code == 0, $"exit {code}\n{game.Output}");
        Assert.Contains("script:8: expect-hidden PausePanel", game.Output);
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndExitsThree()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var dir = new TempDataDirectory();
        var info = Start("--data-dir", dir.Path, "--frames", "30");
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var game = new GameProcess(info);

        int code = game.WaitForExit();

        Assert.True(code == 3, $"exit {code}\n{game.Output}");
        Assert.Contains("cannot open a window: DISPLAY is not set; run with --headless or under a display", game.Errors);
    }

    private static ProcessStartInfo Start(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "fire-rescue.dll");
        Assert.True(File.Exists(dll), $"{dll} is missing: the test project copies the executable next to the tests");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>A running game whose output lines can be waited for; killed if the test leaves it running.</summary>
    private sealed class GameProcess : IDisposable
    {
        private readonly BlockingCollection<string> _lines = new();
        private readonly ConcurrentQueue<string> _all = new(), _errors = new();

        public GameProcess(ProcessStartInfo info)
        {
            Process = new Process { StartInfo = info };
            Process.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null)
                    return;
                _all.Enqueue(e.Data);
                _lines.Add(e.Data);
            };
            Process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data == null)
                    return;
                _all.Enqueue(e.Data);
                _errors.Enqueue(e.Data);
            };
            Process.Start();
            Process.BeginOutputReadLine();
            Process.BeginErrorReadLine();
        }

        public Process Process { get; }

        public string Output => string.Join("\n", _all);

        public string Errors => string.Join("\n", _errors);

        /// <summary>Waits for a line of standard output starting with <paramref name="prefix"/>.</summary>
        public void WaitFor(string prefix)
        {
            if (!Printed(prefix, Timeout))
                Assert.Fail($"never printed '{prefix}' (exited: {Process.HasExited})\n{Output}");
        }

        /// <summary>True once a line starting with <paramref name="prefix"/> was printed, waiting up to <paramref name="wait"/> for it.</summary>
        public bool Printed(string prefix, TimeSpan wait)
        {
            if (_all.Any(l => l.StartsWith(prefix, StringComparison.Ordinal)))
                return true;
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < wait)
            {
                if (_lines.TryTake(out string? line, TimeSpan.FromMilliseconds(100)))
                {
                    if (line.StartsWith(prefix, StringComparison.Ordinal))
                        return true;
                }
                else if (Process.HasExited)
                    break;
            }
            return _all.Any(l => l.StartsWith(prefix, StringComparison.Ordinal));
        }

        public int WaitForExit()
        {
            if (!Process.WaitForExit(Timeout))
                Assert.Fail($"still running after {Timeout.TotalSeconds} s\n{Output}");
            Process.WaitForExit();
            return Process.ExitCode;
        }

        public void Dispose()
        {
            if (!Process.HasExited)
                Process.Kill(entireProcessTree: true);
            Process.Dispose();
            _lines.Dispose();
        }
    }
}
