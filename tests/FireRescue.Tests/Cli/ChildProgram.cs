using System.Diagnostics;

namespace FireRescue.Tests.Cli;

/// <summary>Finds and runs one of our built programs (<c>dotnet NAME.dll</c>) as a child process.</summary>
internal static class ChildProgram
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static ProcessStartInfo StartInfo(string dll, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>Runs to the end; a run that outlives <see cref="Timeout"/> is killed and fails the test.</summary>
    public static (int Code, string Out, string Err) Run(ProcessStartInfo info)
    {
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"{string.Join(" ", info.ArgumentList)} did not end within {Timeout.TotalSeconds} s");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The program copied next to the tests; the project's own build output (<paramref name="projectDir"/> under the repository) is the fallback.</summary>
    public static string Find(string assemblyName, string projectDir)
    {
        string file = assemblyName + ".dll";
        var candidates = new List<string> { Path.Combine(AppContext.BaseDirectory, file) };
        var config = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Debug";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var bin = Path.Combine(dir.FullName, projectDir, "bin");
            if (Directory.Exists(bin))
            {
                candidates.Add(Path.Combine(bin, config, "net10.0", file));
                candidates.AddRange(Directory.GetFiles(bin, file, SearchOption.AllDirectories));
                break;
            }
        }
        return candidates.FirstOrDefault(c => File.Exists(c) && File.Exists(Path.ChangeExtension(c, ".runtimeconfig.json")))
            ?? throw new FileNotFoundException($"{file} with its runtimeconfig not found in: {string.Join(", ", candidates)}");
    }
}
