/*
 * Tests how the engine runs coroutines and delayed calls against its clock. Sequencer adds a word
 * to Marks as each step finishes, and the tests step an EngineFixture and compare the list, so
 * both the order and the moment of each step are checked.
 */
using System.Collections;
using FireRescue.Engine;

namespace FireRescue.Tests.Core;

public class Sequencer : Component
{
    public List<string> Marks = new();
    public IEnumerator Game(float s) { yield return new WaitForSeconds(s); Marks.Add("game"); }
    public IEnumerator Real(float s) { yield return new WaitForSecondsRealtime(s); Marks.Add("real"); }
    public IEnumerator Outer()
    {
        Marks.Add("outer-start");
        yield return Inner();
        Marks.Add("outer-end");
    }
    /// <summary>
    /// Waits one frame before its mark and half a second after it, so a test can tell the inner
    /// sequence's progress from the return to Outer.
    /// </summary>
    private IEnumerator Inner() { yield return null; Marks.Add("inner"); yield return new WaitForSeconds(0.5f); }
    public void Delayed() => Marks.Add("delayed");
}

public class ClockTests
{
    /// <summary>
    /// The component is made inside the scene callback, so seq is set only once Load has run. One
    /// frame is stepped before a test starts its own sequences.
    /// </summary>
    private static (EngineFixture f, Sequencer s) Make()
    {
        Sequencer seq = null!;
        var f = new EngineFixture().Scene("S", s => seq = s.CreateObject("Seq").AddComponent<Sequencer>()).Load("S").Frames(1);
        return (f, seq);
    }

    [Fact]
    public void GameTimeWaitsStandStillAtSpeedZeroWhileRealTimeWaitsRun()
    {
        var (f, s) = Make();
        s.StartCoroutine(s.Game(1f));
        s.StartCoroutine(s.Real(1f));
        s.Invoke(s.Delayed, 1f);
        f.Runtime.Time.TimeScale = 0;
        // Two seconds of frames pass, but game time adds none of them, so only the real-time wait
        // ends.
        f.Seconds(2);
        Assert.Equal(new[] { "real" }, s.Marks);
        f.Runtime.Time.TimeScale = 1;
        f.Seconds(1.1);
        Assert.Equal(new[] { "real", "game", "delayed" }, s.Marks);
    }

    [Fact]
    public void NestedSequencesRunInOrder()
    {
        var (f, s) = Make();
        s.StartCoroutine(s.Outer());
        // StartCoroutine runs at once up to the first wait, so the first mark is there before a
        // frame is stepped.
        Assert.Equal(new[] { "outer-start" }, s.Marks);
        f.Frames(1);
        Assert.Equal(new[] { "outer-start", "inner" }, s.Marks);
        // 0.6 seconds is 36 frames, a little more than the 30 that the inner wait needs.
        f.Seconds(0.6);
        Assert.Equal(new[] { "outer-start", "inner", "outer-end" }, s.Marks);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void SequencesDieWithTheirObject(string how)
    {
        var (f, s) = Make();
        s.StartCoroutine(s.Game(0.5f));
        if (how == "deactivate") s.GameObject.SetActive(false);
        else f.Runtime.Destroy(s.GameObject);
        f.Seconds(1);
        // Switching the object back on must not revive the sequence, so another second passes
        // before the check.
        if (how == "deactivate") s.GameObject.SetActive(true);
        f.Seconds(1);
        Assert.Empty(s.Marks);
    }

    [Fact]
    public void DelayedCallsCanBeCancelledByName()
    {
        var (f, s) = Make();
        s.Invoke(s.Delayed, 0.5f);
        Assert.True(s.IsInvoking(nameof(Sequencer.Delayed)));
        s.CancelInvoke(nameof(Sequencer.Delayed));
        f.Seconds(1);
        Assert.Empty(s.Marks);
        Assert.False(s.IsInvoking(nameof(Sequencer.Delayed)));
    }
}
