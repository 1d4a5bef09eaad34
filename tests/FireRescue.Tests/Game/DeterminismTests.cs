/*
 * Plays one scripted session twice and compares text fingerprints, to show that the same start and
 * input give the same result. Each run starts level 6, closes the objective, holds W for two
 * seconds and waits three more, then gathers positions from the loaded scenes.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Game.Mission;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class DeterminismTests
{
    /// <summary>Where everything that moves stands after a few seconds of the same session.</summary>
    private static string Fingerprint()
    {
        var f = Mission.Start(6);
        f.Press("ObjectiveClsoe").Step(0.5);
        f.Runtime.Input.SetKey(FireRescue.Engine.Input.Key.W, true);
        f.Step(2);
        f.Runtime.Input.SetKey(FireRescue.Engine.Input.Key.W, false);
        f.Step(3);
        var parts = new List<string>();
        foreach (var scene in f.Runtime.LoadedScenes())
            foreach (var root in scene.RootObjects)
                Collect(root.Transform, parts);
        parts.Add("pose:" + Mission.Gm.CurrentLvlMnger!.RandomNumber);
        parts.Add("time:" + Mission.Gm.CurrentLvlMnger.LevelTime.ToString("R"));
        return string.Join("|", parts);
    }

    private static void Collect(Transform t, List<string> parts)
    {
        // An inactive object ends the walk for its whole branch, since its children are inactive
        // in the hierarchy too.
        if (!t.GameObject.ActiveInHierarchy) return;
        if (t.GameObject.GetComponent<FireRescue.Engine.Physics.Rigidbody>() != null || t.GameObject.GetComponent<FireRescue.Engine.Paths.SplineFollower>() != null)
        {
            var p = t.Position;
            // The round-trip format keeps the smallest drift visible; height is not recorded.
            parts.Add($"{t.GameObject.Name}:{p.X:R},{p.Z:R}");
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), parts);
    }

    [Fact]
    public void TheSameSeedAndInputReplayTheSameSession()
    {
        string a = Fingerprint();
        string b = Fingerprint();
        // Keeps two nearly empty fingerprints from passing as equal.
        Assert.True(a.Length > 100, a);
        Assert.Equal(a, b);
    }
}
