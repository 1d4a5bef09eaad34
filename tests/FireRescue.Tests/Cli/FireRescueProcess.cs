using System.Diagnostics;

namespace FireRescue.Tests.Cli;

/// <summary>Runs the built <c>fire-rescue</c> executable as a child process with <c>dotnet fire-rescue.dll</c>.</summary>
internal static class FireRescueProcess
{
    private static readonly Lazy<string> Dll = new(() => ChildProgram.Find("fire-rescue", Path.Combine("src", "FireRescue")));

    public static readonly TimeSpan Timeout = ChildProgram.Timeout;

    public static ProcessStartInfo StartInfo(params string[] args) => ChildProgram.StartInfo(Dll.Value, args);

    public static Process Start(params string[] args) => Process.Start(StartInfo(args))!;

    /// <summary>Runs to the end; a run that outlives <see cref="Timeout"/> is killed and fails the test.</summary>
    public static (int Code, string Out, string Err) Run(params string[] args) => ChildProgram.Run(StartInfo(args));
}
