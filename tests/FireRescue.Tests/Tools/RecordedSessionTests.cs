/*
 * Tests the chain that turns play into a script and back. ScriptParser reads raw input lines,
 * InputRecorder writes them while passing input on to a sink, and MonkeyCommand makes a random run
 * whose recording can be replayed. The replay test joins them: it parses a monkey run's script,
 * feeds it to a headless GameSession with the same seed and compares the final states. That works
 * only while the game gives the same result for the same seed and input.
 */
using System.Numerics;
using FireRescue.App;
using FireRescue.App.Commands;
using FireRescue.App.Monkey;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Input;
using FireRescue.Engine.Scripting;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Tools;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these never overlap with others in
/// "game".
/// </summary>
[Collection("game")]
public class RecordedSessionTests
{
    [Fact]
    public void TheRawInputLinesParse()
    {
        var script = ScriptParser.Parse("""
            frames 12
            key-down W
            key-up w
            pointer 640 360 down
            mouse 2 up
            scroll -1.5
            stick 0.5 -1 0 0.25
            stick 0 0 0 0 0.5 1
            pad-down RightShoulder
            pad-up a
            screen 800 600
            """);
        Assert.Empty(script.Errors);
        var c = script.Commands;
        // Each script line gives one command, so c[n] is line n counted from zero.
        Assert.Equal(12, c[0].Count);
        Assert.Equal((ScriptVerb.KeyDown, "W"), (c[1].Verb, c[1].Name));
        Assert.Equal((new Vector2(640, 360), true), (c[3].Position, c[3].Down));
        Assert.Equal((2, false), (c[4].Button, c[4].Down));
        Assert.Equal(new Vector4(0.5f, -1, 0, 0.25f), c[6].Sticks);
        // The two trigger values are optional: the stick line before this one has four numbers,
        // this one has six.
        Assert.Equal(new Vector2(0.5f, 1), c[7].Triggers);
        // The script says "a"; the parser hands on the button's own spelling.
        Assert.Equal((ScriptVerb.PadUp, "A"), (c[9].Verb, c[9].Name));
        Assert.Equal(new Vector2(800, 600), c[10].Position);
    }

    /// <summary>
    /// Five stick numbers are refused because triggers come as a pair. "3" is tried because enum
    /// parsing in .NET accepts numbers as well as names.
    /// </summary>
    [Theory]
    [InlineData("frames -3", "not a number of frames")]
    [InlineData("frames 1.5", "not a number of frames")]
    [InlineData("pointer 1 2 pressed", "usage: pointer X Y up|down")]
    [InlineData("mouse 0 down", "usage: mouse 1|2 up|down")]
    [InlineData("stick 2 0 0 0", "outside -1..1")]
    [InlineData("stick 0 0 0 0 1", "usage: stick")]
    [InlineData("pad-down Turbo", "unknown pad button 'Turbo'")]
    [InlineData("pad-down 3", "unknown pad button '3'")]
    [InlineData("screen 0 600", "is not a screen size")]
    public void BadRawInputLinesSayWhy(string line, string message)
    {
        var script = ScriptParser.Parse(line);
        Assert.Contains(message, Assert.Single(script.Errors).Message);
    }

    [Fact]
    public void TheRecorderWritesChangesAtTheirFramesAndRoundsWhatTheGameSees()
    {
        var seen = new RecordingSink();
        // The lambda below captures this variable, so assigning to it moves the recorder's clock.
        long frame = 1;
        var recorder = new InputRecorder(seen, () => frame, () => new Vector2(1280, 720));
        recorder.SetPointer(new Vector2(10.4f, 20.6f), false);
        recorder.SetKey(Key.W, true);
        recorder.SetKey(Key.W, true); // held: no new line
        frame = 31;
        recorder.SetKey(Key.W, false);
        recorder.SetGamepad(true, new Vector2(0.12345f, 0), Vector2.Zero, 0, 0);
        recorder.SetKey(Key.E, true);
        recorder.SetKey(Key.E, false); // a tap within one poll
        var text = new StringWriter();
        recorder.Write(text, 100, ["header"]);

        // The sink gets the rounded values (10.4 to 10, 20.6 to 21, 0.12345 to 0.123), the same
        // ones that are written. Otherwise a replay would feed the game slightly different input
        // from the live run.
        Assert.Equal(new Vector2(10, 21), seen.Pointer);
        Assert.Equal(0.123f, seen.Left.X);
        // Waits are the gaps between changes: 31 - 1 gives "frames 30", and the end at frame 100
        // gives 100 - 31 = 69. The tap keeps both its lines although no frame passes between them.
        Assert.Equal(
            ["# header", "screen 1280 720", "pointer 10 21 up", "key-down W", "frames 30", "key-up W", "stick 0.123 0 0 0 0 0",
             "key-down E", "key-up E", "frames 69"],
            text.ToString().TrimEnd().Split(Environment.NewLine));
    }

    [Fact]
    public void AMonkeyRunReplaysHeadlessToTheSameEnd()
    {
        var run = MonkeyCommand.Play(seed: 2, minutes: 1.5);
        Assert.True(run.Passed, run.Failure);
        // A run that pressed nothing would replay to the same end without proving anything.
        Assert.True(run.Presses > 0);

        var script = ScriptParser.Parse(run.Replay, "replay");
        Assert.Empty(script.Errors);
        // Declared before the session and so disposed after it: the directory outlives whatever
        // the session still writes on closing.
        using var dir = new TempDataDirectory();
        using var session = GameSession.Start(new GameSetup
        {
            DataDirectory = dir.Path,
            Seed = 2,
            StartScene = GameBootstrap.StartScene,
            Install = GameBootstrap.Install,
            Log = _ => { },
            StoreLog = _ => { },
        });
        var output = new StringWriter();
        int code = HostRun.Execute(new HeadlessHost(session), new RunPlan { Script = script, Out = output, Error = output });
        // On failure the message shows the last 2000 characters of output; Math.Min keeps the
        // index valid when there are fewer.
        Assert.True(code == 0, output.ToString()[^Math.Min(2000, output.ToString().Length)..]);
        Assert.Equal(run.EndState, Monkey.FinalState(session));
    }

    [Fact]
    public void TheMonkeyFindsNothingWrongInAShortRun()
    {
        var run = MonkeyCommand.Play(seed: 11, minutes: 2);
        Assert.True(run.Passed, run.Failure);
        Assert.Contains("MainMenu", run.Scenes);
    }

    /// <summary>
    /// Keeps the last pointer and left stick it was given and drops all other input.
    /// </summary>
    private sealed class RecordingSink : IInputSink
    {
        public Vector2 Pointer, Left;
        public void SetKey(Key key, bool down) { }
        public void SetPointer(Vector2 position, bool primaryDown) => Pointer = position;
        public void SetMouseButton(int button, bool down) { }
        public void AddScroll(float delta) { }
        public void SetGamepad(bool connected, Vector2 leftStick, Vector2 rightStick, float leftTrigger, float rightTrigger) => Left = leftStick;
        public void SetGamepadButton(GamepadButton button, bool down) { }
    }
}
