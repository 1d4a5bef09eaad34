/*
 * Runs the subcommands (tools, prefs, validate) and the shared options through GameCommand.Run in
 * the test process, capturing output and errors in two writers. Exit code 2 stands for a command
 * line that is refused, 1 for a well-formed command whose output cannot be written, and 0 for
 * success. Tests that write use a TempDataDirectory and often run several commands in a row, one
 * setting up what the next reads. The bake test also loads the result through ContentCache to show
 * that it is usable.
 */
using FireRescue.App.Cli;
using FireRescue.Game.Content;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Cli;

/// <summary>Every command through the one parser: its usage, its errors and what it echoes back.</summary>
public class CommandsTests
{
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    /// <summary>
    /// Empties both writers first, so each assertion sees the last run alone. The exact comparisons
    /// after a second or third run depend on this.
    /// </summary>
    private int Run(params string[] args)
    {
        _out.GetStringBuilder().Clear();
        _err.GetStringBuilder().Clear();
        return GameCommand.Run(args, _out, _err);
    }

    [Fact]
    public void HelpListsEveryCommandWithItsOptions()
    {
        Assert.Equal(0, Run("--help"));
        // Walks the command table itself, so a command added there must also show up in the help.
        foreach (var command in CommandTable.All) Assert.Contains(command.Synopsis, _out.ToString());
        Assert.Contains("tools traffic [--seed N] [--out DIR]", _out.ToString());

        Assert.Equal(0, Run("tools", "traffic", "--help"));
        Assert.StartsWith("usage: fire-rescue tools traffic [--seed N] [--out DIR]", _out.ToString());
        Assert.Contains("--out DIR", _out.ToString());
    }

    /// <summary>
    /// The first value is the expected message, the rest the command line. Options belong to a
    /// command: --seed is known to "tools town" but unknown to "tools levels".
    /// </summary>
    [Theory]
    [InlineData("--seed 'x' is not a 32-bit integer", "tools", "town", "--seed", "x")]
    [InlineData("--seed 'x' is not a 32-bit integer", "tools", "traffic", "--seed=x")]
    [InlineData("unknown argument '--seed'", "tools", "levels", "--seed", "4")]
    [InlineData("unknown argument '--sed'", "tools", "town", "--sed", "5")]
    [InlineData("--out needs a value", "tools", "town", "--out")]
    [InlineData("--out is given twice", "tools", "traffic", "--out=a", "--out", "b")]
    [InlineData("unknown command 'tools build'", "tools", "build")]
    [InlineData("'tools' needs a command", "tools")]
    [InlineData("tools bake needs --out DIR", "tools", "bake")]
    [InlineData("unknown argument 'now'", "validate", "now")]
    [InlineData("prefs get: needs KEY", "prefs", "get")]
    [InlineData("unknown type 'integer'", "prefs", "set", "k", "integer", "1")]
    public void EveryCommandRefusesWhatItDoesNotTakeWithExitTwo(string message, params string[] args)
    {
        Assert.Equal(2, Run(args));
        Assert.Contains(message, _err.ToString());
        Assert.Contains("usage: fire-rescue", _err.ToString());
        Assert.Equal("", _out.ToString());
    }

    [Fact]
    public void ToolsBakeWritesBakesTheGameReadsInsteadOfTheFiles()
    {
        using var dir = new TempDataDirectory();
        Assert.Equal(0, Run("tools", "bake", "--out", dir.Path));
        Assert.Contains(ContentCache.FileName, _out.ToString());
        var files = ContentLoader.EmbeddedFiles();
        string bake = Path.Combine(dir.Path, ContentCache.FileName);
        // The parse callback throws, so this load can succeed only by reading the bake; the source
        // it reports must be that same path.
        var content = ContentCache.Load(files, () => throw new InvalidOperationException("the files were parsed"), [bake], null, _ => { }, out string source);
        Assert.Equal(bake, source);
        Assert.Equal(ContentLoader.LoadEmbedded(files).Levels.Levels.Count, content.Levels.Levels.Count);
        Assert.True(File.Exists(Path.Combine(dir.Path, WalkableCache.FileName)));

        string file = Path.Combine(dir.Path, "a-file");
        File.WriteAllText(file, "");
        // A plain file stands where the folder should be. The arguments are well formed, so the
        // exit code is 1, not 2.
        Assert.Equal(1, Run("tools", "bake", "--out", file));
        Assert.Contains("cannot be written", _err.ToString());
    }

    [Fact]
    public void AnUnwritableOutputFolderSaysSo()
    {
        using var dir = new TempDataDirectory();
        string file = Path.Combine(dir.Path, "a-file");
        File.WriteAllText(file, "");
        Assert.Equal(1, Run("tools", "town", "--out", file));
        Assert.Contains("tools town: cannot make the folder '", _err.ToString());

        // A folder that holds a directory where the town file should go.
        string blocked = Path.Combine(dir.Path, "blocked");
        // The folder itself can be used this time, but a directory named town.json makes writing
        // the file fail, which must give a different message from the one above.
        Directory.CreateDirectory(Path.Combine(blocked, "town.json"));
        Assert.Equal(1, Run("tools", "town", "--out=" + blocked));
        Assert.Contains("tools town: cannot write '", _err.ToString());
        Assert.DoesNotContain("error:", _err.ToString());
    }

    [Fact]
    public void LongOrControlCharacterInputIsCutAndEscapedInMessages()
    {
        // 1 << 20 is 1,048,576 letters, and the two dashes make the 1,048,578 characters the
        // message must report while its first line stays under 200.
        string huge = "--" + new string('a', 1 << 20);
        Assert.Equal(2, Run(huge));
        string first = _err.ToString().Split('\n')[0];
        Assert.True(first.Length < 200, $"{first.Length} characters");
        Assert.Contains("(1048578 characters)", first);

        Assert.Equal(2, Run("--seed", "1\u001b[31m"));
        // The verbatim string expects a literal backslash, x, 1 and b where the input had one
        // escape character; the next check makes sure the raw character is gone.
        Assert.Contains(@"--seed '1\x1b[31m' is not a 32-bit integer", _err.ToString());
        Assert.DoesNotContain("\u001b", _err.ToString());
    }

    [Fact]
    public void PrefsListEscapesControlCharactersInKeysAndValues()
    {
        using var dir = new TempDataDirectory();
        Assert.Equal(0, Run("--data-dir", dir.Path, "prefs", "set", "red\u001b[31m", "string", "bell\u0007\u202e"));
        Assert.Equal(0, Run("--data-dir", dir.Path, "prefs", "list"));
        // The tabs and the newline are real separators, while each doubled backslash is one
        // printed backslash. Bell comes out with two hex digits, and U+202E, which reverses text
        // direction, with four.
        Assert.Equal("red\\x1b[31m\tstring\tbell\\x07\\u202e\n", _out.ToString());
    }

    [Fact]
    public void OptionsOfCommandsTakeTheirValueAfterAnEqualsSignToo()
    {
        using var dir = new TempDataDirectory();
        string outDir = Path.Combine(dir.Path, "out");
        Assert.Equal(0, Run("tools", "traffic", "--seed=4", $"--out={outDir}"));
        Assert.Contains("(seed 4)", _out.ToString());
        // A value that looks like an option goes after "--".
        Assert.Equal(0, Run("--data-dir", dir.Path, "prefs", "set", "note", "string", "--", "--not-an-option"));
        // Reading the value back shows that "--" itself was not stored and that the text after it
        // was not parsed as an option.
        Assert.Equal(0, Run("--data-dir", dir.Path, "prefs", "get", "note"));
        Assert.Equal("--not-an-option\n", _out.ToString());
    }
}
