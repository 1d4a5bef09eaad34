/*
 * Starts a street mission for the tests and moves its firefighter about. Start writes the level
 * and car after FirstLaunch.Apply and before the load, so the scene is built with them; the before
 * callback runs last and can override either.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Game.Foundation;
using FireRescue.Game.Mission;
using FireRescue.Game.Scenes;

namespace FireRescue.Tests.Game;

/// <summary>The street mission of a given level, built from the shipped content, with the result scenes.</summary>
public static class Mission
{
    public static GameFixture Start(int level, int car = 0, Action<GameFixture>? before = null)
    {
        var f = new GameFixture()
            .Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build)
            .Register("LevelComplete", ResultScenes.BuildLevelComplete)
            .Register("LevelFailed", ResultScenes.BuildLevelFailed)
            .Register("MainMenu", s => s.CreateObject("MenuPlaceholder"));
        FirstLaunch.Apply(f.Runtime.Prefs);
        f.Store.SetInt(PrefKeys.levelselect, level);
        f.Store.SetInt(PrefKeys.carselect, car);
        before?.Invoke(f);
        f.Load(GameSceneBuilder.SceneName).Step(1 / 60.0);
        return f;
    }

    public static GameManager Gm => GameManager.instance ?? throw new InvalidOperationException("no mission");

    /// <summary>
    /// Rests on Runtime.Find, so a hidden object and a misspelt name both give false.
    /// </summary>
    public static bool Shown(this GameFixture f, string name) => f.Runtime.Find(name) != null;

    /// <summary>Puts the firefighter at an object's position (as the scripted teleport does).</summary>
    public static GameFixture WalkTo(this GameFixture f, GameObject target, float shortBy = 0f)
    {
        var ff = Gm.CurrentCharacter!.Transform;
        var to = target.Transform.Position;
        var from = ff.Position;
        var d = to - from;
        d.Y = 0;
        // From 2 units away with shortBy 0.5 he moves 1.5. The length test also keeps Normalize
        // from getting a zero vector; within shortBy he lands on the target itself.
        if (shortBy > 0 && d.Length() > shortBy) to -= Vector3.Normalize(d) * shortBy;
        ff.Position = new Vector3(to.X, from.Y, to.Z);
        return f.Step(0.1);
    }
}
