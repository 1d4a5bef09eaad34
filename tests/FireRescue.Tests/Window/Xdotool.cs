using System.Diagnostics;

namespace FireRescue.Tests.Window;

/// <summary>Sends real X input to a window through the xdotool command.</summary>
internal static class Xdotool
{
    private static readonly Lazy<string?> Found = new(() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator)
            .Select(d => System.IO.Path.Combine(d, "xdotool")).FirstOrDefault(File.Exists));

    /// <summary>The xdotool program, or null when it is not installed.</summary>
    public static string? Path => Found.Value;

    /// <summary>Runs xdotool and returns what it printed; fails the test when it fails.</summary>
    public static string Run(params string[] args)
    {
        var info = new ProcessStartInfo(Path ?? "xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            p.Kill();
            Assert.Fail($"xdotool {string.Join(" ", args)} hung");
        }
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(" ", args)} exited {p.ExitCode}: {stderr.Result}");
        return stdout.Result;
    }

    /// <summary>The window a process opened, once it is mapped (waits up to <paramref name="timeout"/>).</summary>
    public static string WindowOf(Process process, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout && !process.HasExited)
        {
            // "search" exits 1 while nothing matches yet.
            var info = new ProcessStartInfo(Path ?? "xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "search", "--onlyvisible", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Fire Rescue" })
                info.ArgumentList.Add(a);
            using var search = Process.Start(info)!;
            string found = search.StandardOutput.ReadToEnd().Trim();
            search.WaitForExit();
            if (search.ExitCode == 0 && found.Length > 0)
                return found.Split('\n')[0].Trim();
            Thread.Sleep(200);
        }
        Assert.Fail($"no window of process {process.Id} within {timeout.TotalSeconds} s (exited: {process.HasExited})");
        return "";
    }

    /// <summary>
    /// A left click at a point of the window: press and release in separate frames (a plain "click 1" is never
    /// seen), the button held for <paramref name="hold"/>, which must outlast a frame of the game.
    /// </summary>
    public static void Click(string window, int x, int y, TimeSpan hold)
    {
        Run("mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        Run("mousedown", "1");
        Thread.Sleep(hold);
        Run("mouseup", "1");
    }
}
