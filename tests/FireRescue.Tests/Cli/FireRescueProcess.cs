using System.Diagnostics;

namespace FireRescue.Tests.Cli;

/// <summary>Runs the built <c>fire-rescue</c> executable as a child process with <c>dotnet fire-rescue.dll</c>.</summary>
internal static class FireRescueProcess
{
    private static readonly Lazy<string> Dll = new(FindDll);

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Dll.Value);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    /// <summary>Runs to the end; a run that outlives <see cref="Timeout"/> is killed and fails the test.</summary>
    public static (int Code, string Out, string Err) Run(params string[] args)
    {
        using var p = Start(args);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"fire-rescue {string.Join(" ", args)} did not end within {Timeout.TotalSeconds} s");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    // The executable is copied next to the tests; its own build output is the fallback.
    private static string FindDll()
    {
        var candidates = new List<string> { Path.Combine(AppContext.BaseDirectory, "fire-rescue.dll") };
        var config = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Debug";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var project = Path.Combine(dir.FullName, "src", "FireRescue", "bin");
            if (Directory.Exists(project))
            {
                candidates.Add(Path.Combine(project, config, "net10.0", "fire-rescue.dll"));
                candidates.AddRange(Directory.GetFiles(project, "fire-rescue.dll", SearchOption.AllDirectories));
                break;
            }
        }
        return candidates.FirstOrDefault(c => File.Exists(c) && File.Exists(Path.ChangeExtension(c, ".runtimeconfig.json")))
            ?? throw new FileNotFoundException($"fire-rescue.dll with its runtimeconfig not found in: {string.Join(", ", candidates)}");
    }
}
