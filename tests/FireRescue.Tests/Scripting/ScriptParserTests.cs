/*
 * Pins down the script language by parsing short texts without a game session. Parse returns
 * commands and errors side by side, so the tests check the fields a good line fills, and the line
 * number and wording a bad one yields. The last test goes through Script.Load instead, where an
 * unusable file raises an IOException rather than adding to Errors.
 */
using FireRescue.Engine.Scripting;
using FireRescue.Engine.Storage;

namespace FireRescue.Tests.Scripting;

public class ScriptParserTests
{
    [Fact]
    public void ReadsEveryVerbWithCommentsAndRawTrailingText()
    {
        var script = ScriptParser.Parse("""
            # a whole-line comment

            scene GameScene   # trailing comment
            wait 0.5
            wait-real 1
            press ConnectPipeButton
            key W 2
            drag Wheel -30 4.5
            teleport Player Fire0 1.5
            face Player Fire0
            set-pref coins int -250
            set-pref name string Fire  Chief #1
            expect-text Coins 1.2K   # not a comment
            expect-pref name Fire  Chief #1
            until scene LevelComplete 30
            until text Timer 0:59 left 5
            screenshot out/a.png
            """, "s.txt");

        Assert.Empty(script.Errors);
        var c = script.Commands;
        // Comment lines and blank lines yield no command, though they still count as lines.
        Assert.Equal(15, c.Count);
        Assert.Equal((3, "scene GameScene", "GameScene"), (c[0].Line, c[0].Text, c[0].Name));
        Assert.Equal(0.5, c[1].Seconds);
        Assert.Equal(ScriptVerb.WaitReal, c[2].Verb);
        Assert.Equal(("W", 2.0), (c[4].Name, c[4].Seconds));
        Assert.Equal(new System.Numerics.Vector2(-30, 4.5f), c[5].Delta);
        Assert.Equal(("Player", "Fire0", 1.5f), (c[6].Name, c[6].Target, c[6].Distance));
        Assert.Equal((PrefType.Int, "-250"), (c[8].PrefType, c[8].Value));
        // A string value is the raw rest of the line, so the double space and the "#1" survive.
        Assert.Equal("Fire  Chief #1", c[9].Value);
        // Unlike after a scene name, "#" starts no comment here: the expected text runs to the end
        // of the line.
        Assert.Equal(new ScriptExpectation(ExpectationKind.Text, "Coins", "1.2K   # not a comment"), c[10].Expectation);
        Assert.Equal(new ScriptExpectation(ExpectationKind.Pref, "name", "Fire  Chief #1"), c[11].Expectation);
        Assert.Equal((30.0, new ScriptExpectation(ExpectationKind.Scene, "LevelComplete", "")), (c[12].Seconds, c[12].Expectation));
        // The last word is the time limit and everything between name and limit is the text, so
        // "0:59 left 5" splits into "0:59 left" and 5.
        Assert.Equal((5.0, "0:59 left"), (c[13].Seconds, c[13].Expectation!.Value));
        Assert.Equal("out/a.png", c[14].Name);
    }

    /// <summary>
    /// Rows give either the whole reason or just a telling piece of it, such as "negative". A time
    /// of 1e300 is read as a number and then fails the one-day limit, while "1e9" is not accepted
    /// as hours at all.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("wait", "usage: wait SECONDS")]
    [InlineData("wait soon", "'soon' is not a number of seconds")]
    [InlineData("wait -1", "'-1' is not a number of seconds")]
    [InlineData("wait 1,5", "'1,5' is not a number of seconds")]
    [InlineData("advance-clock", "usage: advance-clock HOURS")]
    [InlineData("advance-clock tomorrow", "'tomorrow' is not a number of hours")]
    [InlineData("advance-clock 1e9", "'1e9' is not a number of hours")]
    [InlineData("press A B", "usage: press NAME")]
    [InlineData("drag Wheel 3", "usage: drag NAME DX DY")]
    [InlineData("teleport Player Fire0 -2", "negative")]
    [InlineData("teleport Player", "usage: teleport OBJ TARGET [DISTANCE]")]
    [InlineData("set-pref coins integer 3", "unknown type 'integer'")]
    [InlineData("set-pref coins int 1.5", "'1.5' is not a 32-bit integer")]
    [InlineData("set-pref sound float NaN", "not a finite number")]
    [InlineData("expect-scene", "usage: expect-scene NAME")]
    [InlineData("until soon Fire0 3", "'until soon' is no expectation")]
    [InlineData("until hidden Fire0", "usage: until hidden NAME SECONDS")]
    [InlineData("until text Label", "usage: until text NAME TEXT SECONDS")]
    [InlineData("until scene Menu later", "'later' is not a number of seconds")]
    [InlineData("wait 1e300", "'1e300' seconds is longer than a day; a script waits at most 86400 s")]
    [InlineData("wait-real 86401", "longer than a day")]
    [InlineData("key W 1e300", "longer than a day")]
    [InlineData("until shown Fire0 1e300", "longer than a day")]
    [InlineData("until text Label some text 1e300", "longer than a day")]
    public void BadLinesAreReportedWithTheirLine(string line, string reason)
    {
        var script = ScriptParser.Parse($"wait 1\n# comment\n{line}\nwait 2\n", "s.txt");

        var error = Assert.Single(script.Errors);
        Assert.Equal(3, error.Line);
        Assert.Contains(reason, error.Message);
        Assert.StartsWith("script s.txt:3: ", error.Format("s.txt"));
    }

    [Fact]
    public void EveryBadLineIsReportedNotOnlyTheFirst()
    {
        var script = ScriptParser.Parse("wait x\r\nscene A\r\npress\r\n", "s");

        Assert.Equal([1, 3], script.Errors.Select(e => e.Line));
        Assert.False(script.IsValid);
    }

    /// <summary>
    /// Both verbs are tried at exactly 86400 s; the rows above refuse 86401.
    /// </summary>
    [Fact]
    public void AWaitOfADayIsTheLongestAllowed() =>
        Assert.True(ScriptParser.Parse("wait 86400\nkey W 86400\n", "s").IsValid);

    [Theory]
    [InlineData("/dev/zero", "it is longer than 1 MB; a script is a short text file")]
    [InlineData("directory", "it is a directory, not a script file")]
    public void WhatIsNoScriptFileIsRefusedSayingWhy(string path, string reason)
    {
        // Where the device does not exist the row returns early and counts as passed. Where it
        // does, reading never reaches an end, so Load has to stop at its size limit.
        if (path.StartsWith('/') && !File.Exists(path))
            return;
        using var dir = new Storage.TempDataDirectory();
        // Attribute arguments must be constants, so the row holds a marker word that is swapped
        // here for the real temporary path.
        if (path == "directory")
            path = dir.Path;

        // ThrowsAny also accepts subclasses of IOException; the message is what tells the cases
        // apart.
        var e = Assert.ThrowsAny<IOException>(() => Script.Load(path));

        Assert.Equal(reason, e.Message);
    }
}
