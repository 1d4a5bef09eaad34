using System.Diagnostics;
using System.Globalization;
using FireRescue.Tests.Cli;

namespace FireRescue.Tests;

/// <summary>Runs one check of the child-checks program in a child process: raylib never loads in the test host, and racing processes are real processes.</summary>
internal static class ChildChecks
{
    private static readonly Lazy<string> Dll = new(() => ChildProgram.Find("child-checks", Path.Combine("tests", "FireRescue.ChildChecks")));

    /// <summary>Runs the check and fails the test unless it exits 0; returns its "name value" lines.</summary>
    public static Figures Run(string check, params string[] args)
    {
        var (code, stdout, stderr) = ChildProgram.Run(ChildProgram.StartInfo(Dll.Value, [check, .. args]));
        if (code == 3)
            Assert.Fail($"no window could open for '{check}' (run the tests under xvfb-run): {stderr.Trim()}");
        Assert.True(code == 0, $"window check '{check}' exited {code}\n{stderr}\n{stdout}");
        return new Figures(stdout);
    }

    /// <summary>Starts the check without waiting for it, for checks that run side by side.</summary>
    public static RunningChild Start(string check, params string[] args) =>
        new(Process.Start(ChildProgram.StartInfo(Dll.Value, [check, .. args]))!);

    /// <summary>A check still running; killed if the test leaves it so.</summary>
    public sealed class RunningChild(Process process) : IDisposable
    {
        private readonly Task<string> _errors = process.StandardError.ReadToEndAsync();
        private readonly List<string> _lines = [];

        /// <summary>Reads its output up to a line equal to <paramref name="line"/>; fails the test if it ends first.</summary>
        public void WaitFor(string line)
        {
            while (true)
            {
                var read = process.StandardOutput.ReadLineAsync();
                if (!read.Wait(ChildProgram.Timeout))
                    Assert.Fail($"the child printed nothing for {ChildProgram.Timeout.TotalSeconds} s");
                if (read.Result == null)
                    Assert.Fail($"the child ended before '{line}': {_errors.Result}");
                _lines.Add(read.Result);
                if (read.Result == line)
                    return;
            }
        }

        /// <summary>Waits for the end and fails the test unless it exited 0.</summary>
        public void AssertPassed(string what)
        {
            if (!process.WaitForExit(ChildProgram.Timeout))
                Assert.Fail($"{what}: still running after {ChildProgram.Timeout.TotalSeconds} s");
            process.WaitForExit();
            string rest = process.StandardOutput.ReadToEnd();
            Assert.True(process.ExitCode == 0, $"{what}: exit {process.ExitCode}\n{_errors.Result}\n{string.Join("\n", _lines)}{rest}");
        }

        public void Dispose()
        {
            try
            {
                if (!process.HasExited)
                    process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It ended in between.
            }
            process.Dispose();
        }
    }

    /// <summary>The "name value ..." lines a check printed.</summary>
    public sealed class Figures(string output)
    {
        private readonly string[] _lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        public string Output => output;

        public string[] Values(string name) =>
            _lines.FirstOrDefault(l => l.StartsWith(name + " ", StringComparison.Ordinal))?[(name.Length + 1)..].Split(' ')
            ?? throw new Xunit.Sdk.XunitException($"the check printed no '{name}' line\n{output}");

        public string Text(string name) => string.Join(" ", Values(name));

        public double Number(string name, int index = 0) => double.Parse(Values(name)[index], CultureInfo.InvariantCulture);
    }
}
