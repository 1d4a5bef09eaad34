/*
 * Runs a headless session whose scene holds a component that throws from a chosen hook, then
 * checks the exit code, the error text and the number of frames played. A throw from Awake,
 * OnEnable or Start of an object made with the scene ends the run. A throw from Update, or from
 * the Start of an object created during play, is logged and the run goes on to its last frame. The
 * second test reaches the failing scene through a script instead of as the start scene.
 */
using FireRescue.Engine;
using FireRescue.Engine.Hosting;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Hosting;

/// <summary>A scene whose objects fail to set up ends the run with exit 1 and the reason; later faults only log.</summary>
public class SceneFailureTests
{
    /// <summary>
    /// None is the control case, in which nothing may be logged as an error. StartOfALaterObject
    /// picks Spawner instead of setting up a Faulty directly.
    /// </summary>
    public enum Fault { None, Awake, OnEnable, Start, Update, StartOfALaterObject }

    [Theory]
    [InlineData(Fault.Awake, true)]
    [InlineData(Fault.OnEnable, true)]
    [InlineData(Fault.Start, true)]
    [InlineData(Fault.Update, false)]
    [InlineData(Fault.StartOfALaterObject, false)]
    [InlineData(Fault.None, false)]
    public void OnlyAFailedSetUpEndsTheRun(Fault fault, bool ends)
    {
        using var dir = new TempDataDirectory();
        var log = new List<string>();
        using var session = GameSession.Start(new GameSetup
        {
            DataDirectory = dir.Path,
            StartScene = "Mission",
            Install = s => s.Runtime.Scenes.Register("Mission", scene =>
            {
                var controller = scene.CreateObject("GameManager");
                if (fault is Fault.StartOfALaterObject)
                    controller.AddComponent<Spawner>();
                else
                    controller.AddComponent<Faulty>().Fault = fault;
            }),
            Log = log.Add,
        });
        var stderr = new StringWriter();

        int code = HostRun.Execute(new HeadlessHost(session), new RunPlan { Frames = 10, Out = TextWriter.Null, Error = stderr });

        if (ends)
        {
            Assert.Equal(HostRun.Failure, code);
            Assert.Equal($"error: scene 'Mission' could not be set up: Faulty on 'GameManager': InvalidOperationException: {fault} failed",
                stderr.ToString().Trim());
            // One frame is allowed for, but the remaining nine of the plan must not be played.
            Assert.True(session.FrameCount <= 1, $"played {session.FrameCount} frames of a broken scene");
        }
        else
        {
            Assert.Equal(HostRun.Success, code);
            Assert.Equal("", stderr.ToString());
            Assert.Equal(10, session.FrameCount);
            // A fault during play shows up in the session's log alone: the exit code is success
            // and stderr stays empty.
            Assert.Equal(fault != Fault.None, log.Any(l => l.StartsWith("error: ", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void AScriptStopsAtTheSceneThatCouldNotBeSetUp()
    {
        using var dir = new TempDataDirectory();
        using var session = GameSession.Start(new GameSetup
        {
            DataDirectory = dir.Path,
            StartScene = "Menu",
            Install = s =>
            {
                s.Runtime.Scenes.Register("Menu", scene => scene.CreateObject("Menu"));
                s.Runtime.Scenes.Register("Mission", scene => scene.CreateObject("GameManager").AddComponent<Faulty>().Fault = Fault.Start);
            },
            Log = _ => { },
        });
        var stderr = new StringWriter();
        // The script begins in a sound scene and loads the failing one halfway, so the error has
        // to come from the scene change. It is reported with the script's name, s, in front.
        var script = Engine.Scripting.ScriptParser.Parse("wait 0.5\nscene Mission\nwait 1\n", "s");

        int code = HostRun.Execute(new HeadlessHost(session), new RunPlan { Script = script, Out = TextWriter.Null, Error = stderr });

        Assert.Equal(HostRun.Failure, code);
        Assert.StartsWith("script s:", stderr.ToString());
        Assert.Contains("scene 'Mission' could not be set up: Faulty on 'GameManager': InvalidOperationException: Start failed", stderr.ToString());
    }

    private sealed class Faulty : Component
    {
        public Fault Fault;

        protected override void Awake() => Throw(Fault.Awake);
        protected override void OnEnable() => Throw(Fault.OnEnable);
        protected override void Start() => Throw(Fault.Start);
        protected override void Update() => Throw(Fault.Update);

        private void Throw(Fault at)
        {
            // The hook's own name goes into the message, which is how the tests tell which hook
            // failed, as in "Start failed".
            if (Fault == at)
                throw new InvalidOperationException($"{at} failed");
        }
    }

    // Makes, in its third frame, an object whose Start fails: a fault of play, not of the scene's set-up.
    private sealed class Spawner : Component
    {
        private int _frames;

        protected override void Update()
        {
            // The count equals 3 only once, so a single object is made, and the ten planned frames
            // leave time for its Start to run and throw.
            if (++_frames == 3)
                GameObject.Scene!.CreateObject("Late").AddComponent<Faulty>().Fault = Fault.Start;
        }
    }
}
