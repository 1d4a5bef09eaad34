using System.Globalization;
using FireRescue.Tests.Cli;

namespace FireRescue.Tests.Window;

/// <summary>Runs one check of the window-checks program in a child process: raylib never loads in the test host.</summary>
internal static class WindowChecks
{
    private static readonly Lazy<string> Dll = new(() => ChildProgram.Find("window-checks", Path.Combine("tests", "FireRescue.WindowChecks")));

    /// <summary>Runs the check and fails the test unless it exits 0; returns its "name value" lines.</summary>
    public static Figures Run(string check, params string[] args)
    {
        var (code, stdout, stderr) = ChildProgram.Run(ChildProgram.StartInfo(Dll.Value, [check, .. args]));
        if (code == 3)
            Assert.Fail($"no window could open for '{check}' (run the tests under xvfb-run): {stderr.Trim()}");
        Assert.True(code == 0, $"window check '{check}' exited {code}\n{stderr}\n{stdout}");
        return new Figures(stdout);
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
