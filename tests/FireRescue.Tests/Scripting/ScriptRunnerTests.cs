/*
 * Runs whole scripts against a live session and checks the result, the printed lines and the state
 * left in scene, prefs and clock. The runner first checks the complete script, then runs an
 * opening frame, then announces and carries out line after line until one fails. Game time
 * advances at 60 frames a second, so waits turn into frame counts the tests can work out. Each
 * test builds its own fixture and so starts from frame 0 with an empty store.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Storage;

namespace FireRescue.Tests.Scripting;

public class ScriptRunnerTests
{
    [Fact]
    public void PassingSessionAnnouncesEveryLineAndDrivesTheGame()
    {
        using var f = new ScriptFixture();

        // Order matters here: the door must be checked before its 2 s are up, and Play counts as
        // hidden at the end because pressing it loaded Done, which has no such object.
        var result = f.Run("""
            expect-shown Door
            until hidden Door 3          # hides itself at 2 s
            expect-text Coins 1.2K
            key W 0.5
            drag Player 2 0
            set-pref coins int 120
            expect-pref coins 120
            press Play
            expect-scene Done
            expect-hidden Play
            """);

        Assert.True(result.Passed, f.Error.ToString());
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10], f.Announced());
        // The announced text is the command without its trailing comment.
        Assert.Contains("script:2: until hidden Door 3\n", f.Out.ToString());
        // One key command yields two events, and the key is released before the script ends.
        Assert.Equal(["W:down", "W:up"], f.World.KeyEvents);
        Assert.Equal("", f.Error.ToString());
    }

    [Theory]
    [InlineData("expect-scene Done", "scene is 'Street', not 'Done'")]
    [InlineData("expect-hidden Door", "'Door' is shown")]
    [InlineData("expect-shown Ghost", "'Ghost' is not shown")]
    [InlineData("expect-text Coins 1.3K", "'Coins' reads '1.2K', not '1.3K'")]
    [InlineData("expect-text Door 1.2K", "'Door' has no text")]
    [InlineData("expect-pref coins 5", "no stored key 'coins'")]
    [InlineData("press Locked", "cannot press 'Locked': not interactable")]
    [InlineData("press Ghost", "'Ghost' is not shown")]
    [InlineData("teleport Player Ghost", "'Ghost' is not shown")]
    public void FirstFailingLineEndsTheSessionWithItsReason(string failing, string reason)
    {
        using var f = new ScriptFixture();

        // The failing line is third because the blank line counts. "scene Done" follows it so that
        // the active scene, still Street at the end, shows that nothing ran after the failure.
        var result = f.Run($"wait 0.1\n\n{failing}\nscene Done\n");

        Assert.False(result.Passed);
        Assert.Equal(3, result.Line);
        Assert.StartsWith($"script test.script:3: {reason}", f.Error.ToString());
        Assert.Single(f.Error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The failing line is announced before it is carried out, so 3 is listed while 4 is not.
        Assert.Equal([1, 3], f.Announced());
        Assert.Equal("Street", f.Session.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void UntilTimesOutAfterItsGameSecondsWithItsLine()
    {
        using var f = new ScriptFixture();

        // The player never hides, so the until line uses up its limit: 30 frames for the wait and
        // 90 for the until, plus the opening frame, make 121, or about 2.017 s.
        var result = f.Run("wait 0.5\nuntil hidden Player 1.5\n");

        Assert.Equal(2, result.Line);
        Assert.Equal("script test.script:2: timed out after 1.5 s: 'Player' is shown\n", f.Error.ToString());
        // The first frame runs before the first line, so the scene has started.
        Assert.Equal(1 + 30 + 90, f.Session.FrameCount);
        Assert.Equal(121 / 60.0, f.Session.Runtime.Time.Time, 5);
    }

    [Fact]
    public void ErrorsStopTheScriptBeforeAnythingRuns()
    {
        using var f = new ScriptFixture();

        var result = f.Run("set-pref coins int 5\nscene Nowhere\nwait x\nkey Hyper 1\n");

        Assert.False(result.Passed);
        Assert.Equal([3], result.Errors.Select(e => e.Line));
        Assert.Empty(f.Announced());
        Assert.Equal(0, f.Session.FrameCount);
        // The first line is valid and would have stored the key, so its absence shows that
        // checking comes before running.
        Assert.False(f.Session.Prefs.HasKey("coins"));

        // Once the syntax is right, names the session does not know are caught before running too.
        result = f.Run("set-pref coins int 5\nscene Nowhere\nkey Hyper 1\n");
        Assert.Equal([2, 3], result.Errors.Select(e => e.Line));
        // The error writer still holds the first run's output, so these checks look for a part of
        // the text, not the whole.
        Assert.Contains("script test.script:2: no scene named 'Nowhere' (scenes: Street, Done)", f.Error.ToString());
        Assert.Contains("script test.script:3: unknown key 'Hyper'", f.Error.ToString());
        Assert.False(f.Session.Prefs.HasKey("coins"));
    }

    [Fact]
    public void TeleportStopsShortOnTheLineAndFaceTurnsTheYawAndTellsFollowers()
    {
        using var f = new ScriptFixture();
        var player = f.Find("Player");
        // A pitch of 10 is set beforehand to show that facing changes the yaw and leaves the pitch
        // alone.
        player.Transform.EulerAngles = new Vector3(10, 0, 0);

        Assert.True(f.Run("face Player Fire0\nteleport Player Fire0 2\n").Passed);

        // Fire0 is at (3, 1, 4): 5.1 m away; 2 m short along the line from the player.
        var to = new Vector3(3, 1, 4);
        // The player starts at the origin, so the target itself is the direction. Its length is
        // about 5.10, which puts the player 3.10 along the line, near (1.82, 0.61, 2.43).
        var expected = to - Vector3.Normalize(to) * 2;
        Assert.True(Vector3.Distance(expected, player.Transform.Position) < 1e-4f);
        // The yaw comes from the flattened direction, without the target's height of 1, whereas
        // the probe below receives the full position.
        Assert.Equal(Rotations.YawOf(new Vector3(3, 0, 4)), player.Transform.EulerAngles.Y, 2);
        Assert.Equal(10f, player.Transform.EulerAngles.X, 2);
        // One entry means that face told the component and teleport did not.
        Assert.Equal([to], player.GetComponent<FacingProbe>()!.Targets);

        // Without a distance the object lands exactly on the target.
        Assert.True(f.Run("teleport Player Fire0\n").Passed);
        Assert.Equal(to, player.Transform.Position);
    }

    [Fact]
    public void TeleportedBodyStaysWhereItWasPut()
    {
        using var f = new ScriptFixture();

        // The first wait lets physics run with the body at its old place; the last gives a body
        // left behind the frames in which it would drag the crate back.
        Assert.True(f.Run("wait 0.1\nteleport Crate Fire0\nwait 0.1\n").Passed, f.Error.ToString());

        // The body was moved with its object, not the object pulled back to where the body was.
        var fire = f.Find("Fire0").Transform.Position;
        Assert.True(Vector3.Distance(fire, f.Find("Crate").Transform.Position) < 0.05f);
        var hits = new Collider[4];
        // Only the first n slots are filled. The rest of the buffer stays null, hence Take(n)
        // before reading GameObject.
        int n = f.Session.Runtime.Physics.OverlapSphere(fire, 0.25f, hits);
        Assert.Contains(f.Find("Crate"), hits.Take(n).Select(c => c.GameObject));
    }

    [Fact]
    public void AdvanceClockMovesOnlyTheRunsCalendarClock()
    {
        using var f = new ScriptFixture();
        var start = new DateTimeOffset(2026, 3, 1, 10, 0, 0, TimeSpan.Zero);
        // A fixed clock does not run on by itself, so the hours add up exactly: 24 + 0.5 - 2 =
        // 22.5. Negative hours move it back.
        f.Session.Runtime.WallClock = WallClock.Fixed(start);
        long frames = f.Session.FrameCount;
        double gameTime = f.Session.Runtime.Time.Time;

        var result = f.Run("advance-clock 24\nadvance-clock 0.5   # half an hour\nadvance-clock -2");

        Assert.True(result.Passed, f.Error.ToString());
        Assert.Equal(start.AddHours(22.5), f.Session.Runtime.WallClock.UtcNow);
        // No frame ran for it (beyond the script's first), and game time did not jump.
        Assert.True(f.Session.FrameCount - frames <= 1);
        Assert.True(f.Session.Runtime.Time.Time - gameTime < 0.1);
    }

    [Fact]
    public void SetPrefIsOnDiskAtOnce()
    {
        using var f = new ScriptFixture();

        Assert.True(f.Run("set-pref sound float 0.25\nset-pref name string Red  Engine\n").Passed);

        // A second store is opened while the session is still alive, so it sees only what has
        // already reached the disk.
        using var reader = PrefStore.Open(f.DataDirectory, _ => { });
        Assert.Equal(0.25f, reader.GetFloat("sound"));
        Assert.Equal("Red  Engine", reader.GetString("name"));
        // "0.250" matches the stored 0.25, so floats are compared by value and not by spelling.
        Assert.True(f.Run("expect-pref sound 0.250\nexpect-pref name Red  Engine\n").Passed);
    }

    [Fact]
    public void FrameCapFailsTheRunningLine()
    {
        using var f = new ScriptFixture();

        var result = f.Run("wait 0.5\nwait 5\n", maxFrames: 60);

        Assert.Equal((2, "stopped after 60 frames (--frames)"), (result.Line, result.Reason));
        Assert.Equal(60, f.Session.FrameCount);
    }

    [Fact]
    public void WaitRealKeepsToTheWallClock()
    {
        using var f = new ScriptFixture();
        double start = f.Host.RealSeconds;

        Assert.True(f.Run("wait-real 0.2\n").Passed);

        Assert.True(f.Host.RealSeconds - start >= 0.2);
        // Paced at 60 Hz, not thousands of frames as fast as possible.
        Assert.InRange(f.Session.FrameCount, 1, 30);
    }
}
