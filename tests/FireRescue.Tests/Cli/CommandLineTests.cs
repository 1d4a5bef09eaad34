/*
 * Calls GameCommand.Run inside the test process, with two StringWriters in place of the console,
 * and checks the exit code against the text each writer collected. A bad command line, unknown
 * scene or unreadable script must give 2; help and a script that plays to its end give 0. Tests
 * that need files keep them in a TempDataDirectory.
 */
using FireRescue.App.Cli;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Cli;

/// <summary>The command line in-process: usage errors, help, and a scripted run of the start scene.</summary>
public class CommandLineTests
{
    /// <summary>
    /// Nothing clears these writers, so text adds up over the runs of one test; xUnit makes a new
    /// instance for each case, so theory rows do not mix.
    /// </summary>
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    private int Run(params string[] args) => GameCommand.Run(args, _out, _err);

    /// <summary>
    /// The first value is the expected message and the rest become the command line. In the row
    /// with --script and --headless, the next option must not be swallowed as the script's name.
    /// </summary>
    [Theory]
    [InlineData("unknown argument 'play'", "play")]
    [InlineData("unknown argument '-x'", "-x")]
    [InlineData("--frames 'abc' is not a whole number", "--frames", "abc")]
    [InlineData("--frames '0' is not a whole number", "--frames", "0")]
    [InlineData("--frames '-3' is not a whole number", "--frames=-3")]
    [InlineData("--seed 'x' is not a 32-bit integer", "--seed", "x")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--script needs a value", "--script", "--headless")]
    [InlineData("--headless is given twice", "--headless", "--headless")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("prefs takes only --data-dir", "--headless", "prefs", "list")]
    public void BadCommandLinesExitTwoWithAMessageAndUsage(string message, params string[] args)
    {
        Assert.Equal(2, Run(args));
        Assert.Contains(message, _err.ToString());
        Assert.Contains("usage: fire-rescue", _err.ToString());
        Assert.Equal("", _out.ToString());
    }

    [Fact]
    public void HelpPrintsUsageAndExitsZero()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Contains("--script FILE", _out.ToString());
    }

    [Fact]
    public void UnknownStartSceneOrUnreadableScriptIsBadUsage()
    {
        using var dir = new TempDataDirectory();

        Assert.Equal(2, Run("--headless", "--data-dir", dir.Path, "--scene", "Moon"));
        Assert.Contains("no scene named 'Moon' (scenes: ", _err.ToString());
        // The error writer still holds the first run's text here; the two checks stay apart
        // because their messages differ.
        Assert.Equal(2, Run("--headless", "--data-dir", dir.Path, "--script", Path.Combine(dir.Path, "missing.script")));
        Assert.Contains("cannot read script", _err.ToString());
    }

    [Fact]
    public void ScriptedRunOfTheStartSceneReachesTheEnd()
    {
        using var dir = new TempDataDirectory();
        string script = Path.Combine(dir.Path, "play.script");
        File.WriteAllText(script, """
            set-pref levelselect int 2
            scene GameScene
            until shown ObjectivePanel 2
            press ObjectiveClsoe
            wait 0.5
            expect-hidden ObjectivePanel
            expect-text TotalFireTxt 2
            teleport CurrentCharacter Fire0
            until shown DamageEffect 2
            until scene LevelFailed 60
            expect-shown ReplayBtn
            screenshot end.png
            """);

        int code = Run("--headless", "--data-dir", dir.Path, "--script", script, "--screenshot", "x.png");

        // The echo is numbered by script line: "until scene LevelFailed 60" is the tenth. Both
        // screenshot requests, from the script and from the option, must end as notes without
        // changing the exit code.
        Assert.True(code == 0, _err.ToString());
        Assert.Contains("script:10: until scene LevelFailed 60", _out.ToString());
        Assert.Contains("note: screenshot end.png ignored: no window (headless)", _out.ToString());
        Assert.Contains("note: --screenshot x.png ignored", _out.ToString());
    }
}
