/*
 * Pins the order in which the runtime calls component hooks, and when objects start, stop and die.
 * The hook tests give Recorder components a shared list as their Sink, step frames and compare the
 * entries, each written as object name, dot, hook. Loading a scene runs Awake and OnEnable; Start
 * and the update hooks wait for the first frame. The destroy tests look at the object references
 * instead, because a destroyed object compares equal to null.
 */
using FireRescue.Engine;

namespace FireRescue.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void HooksRunInTheDocumentedOrder()
    {
        var log = new List<string>();
        // Sink is assigned after AddComponent returns, yet A.Awake is logged, so Awake is held
        // back while the scene is being built.
        var f = new EngineFixture().Scene("S", s => s.CreateObject("A").AddComponent<Recorder>().Sink = log).Load("S");
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, log);
        f.Frames(1);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate" }, log);
        log.Clear();
        // Destroy only marks the object: it still gets a full round of updates in this frame, and
        // OnDisable and OnDestroy come last.
        f.Runtime.Destroy(f.Runtime.Find("A"));
        f.Frames(1);
        Assert.Equal(new[] { "A.FixedUpdate", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, log);
    }

    [Fact]
    public void ObjectMadeInStartStartsAfterThatStartReturnedAndBeforeItsFirstUpdate()
    {
        var log = new List<string>();
        var f = new EngineFixture().Scene("S", s =>
        {
            var r = s.CreateObject("Manager").AddComponent<Recorder>();
            r.Sink = log;
            r.OnStart = self =>
            {
                var level = new GameObject("Level", self.Transform);
                // Sink must be set before AddComponent here: in a running scene Awake fires inside
                // that call, before the next line logs.
                level.AddComponent(new Recorder { Sink = log });
                log.Add("Manager.StartReturns");
            };
        }).Load("S");
        f.Frames(1);
        int awake = log.IndexOf("Level.Awake"), returns = log.IndexOf("Manager.StartReturns"), start = log.IndexOf("Level.Start");
        Assert.True(awake < returns && returns < start, string.Join(",", log));
        // IndexOf gives -1 for a missing entry, so this also proves that Level.Update ran within
        // the single frame stepped.
        Assert.True(start < log.IndexOf("Level.Update"));
    }

    [Fact]
    public void ObjectMadeDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        var log = new List<string>();
        bool made = false;
        var f = new EngineFixture().Scene("S", s =>
        {
            var r = s.CreateObject("A").AddComponent<Recorder>();
            r.Sink = log;
            r.OnUpdate = self =>
            {
                // Without this guard A would make another B on each update, the second frame
                // included.
                if (made) return;
                made = true;
                self.Runtime.CreateObject("B").AddComponent(new Recorder { Sink = log });
            };
        }).Load("S");
        f.Frames(1);
        Assert.DoesNotContain("B.Update", log);
        Assert.Contains("B.Awake", log);
        f.Frames(1);
        Assert.True(log.IndexOf("B.Start") < log.IndexOf("B.Update"));
    }

    [Fact]
    public void DeactivationDisablesTheSubtreeAndReactivationEnablesItAgain()
    {
        var log = new List<string>();
        GameObject parent = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            parent = s.CreateObject("P");
            var child = new GameObject("C", parent.Transform);
            child.AddComponent<Recorder>().Sink = log;
        }).Load("S").Frames(1);
        log.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "C.OnDisable" }, log);
        // Find passes over inactive objects, so P is not found although it still exists.
        Assert.False(f.Runtime.Find("P") != null);
        f.Frames(2);
        Assert.Equal(new[] { "C.OnDisable" }, log);
        parent.SetActive(true);
        Assert.Equal(new[] { "C.OnDisable", "C.OnEnable" }, log);
    }

    [Fact]
    public void ComponentOnAnObjectCreatedInactiveAwakesOnFirstActivation()
    {
        var log = new List<string>();
        GameObject go = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            go = s.CreateObject("X");
            // Deactivating before the component is added is what holds back Awake; it then runs
            // once, on activation.
            go.SetActive(false);
            go.AddComponent<Recorder>().Sink = log;
        }).Load("S").Frames(1);
        Assert.Empty(log);
        go.SetActive(true);
        f.Frames(1);
        Assert.Equal(new[] { "X.Awake", "X.OnEnable", "X.Start", "X.FixedUpdate", "X.Update", "X.LateUpdate" }, log);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndImmediateDoesNot()
    {
        GameObject a = null!, b = null!;
        var f = new EngineFixture().Scene("S", s => { a = s.CreateObject("A"); b = s.CreateObject("B"); }).Load("S");
        f.Runtime.Destroy(a);
        Assert.True(a != null);
        f.Runtime.DestroyImmediate(b);
        Assert.True(b == null);
        f.Frames(1);
        Assert.True(a == null);
        // The object's conversion to bool agrees with the null comparison: a destroyed object is
        // false.
        Assert.False(a);
        Assert.Null(f.Runtime.Find("A"));
    }

    [Fact]
    public void DelayedDestroyRunsInGameTime()
    {
        GameObject a = null!;
        var f = new EngineFixture().Scene("S", s => a = s.CreateObject("A")).Load("S");
        f.Runtime.Destroy(a, 1f);
        // At time scale 0 the three seconds stepped count nothing towards the one-second delay.
        f.Runtime.Time.TimeScale = 0;
        f.Seconds(3);
        Assert.True(a != null);
        f.Runtime.Time.TimeScale = 1;
        f.Seconds(1.05);
        Assert.True(a == null);
    }
}
