using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Game.Foundation;
using FireRescue.Game.Interior;
using FireRescue.Game.Mission;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Interior;

namespace FireRescue.Tests.Game;

/// <summary>An interior scene entered as the street leaves it: the stored fire count and seconds left, with the result scenes.</summary>
public static class Interior
{
    public static GameFixture Register(GameFixture f)
    {
        InteriorSceneBuilder.RegisterAll((name, build) => f.Register(name, build));
        return f.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build)
            .Register("LevelComplete", ResultScenes.BuildLevelComplete)
            .Register("LevelFailed", ResultScenes.BuildLevelFailed)
            .Register("MainMenu", s => s.CreateObject("MenuPlaceholder"));
    }

    public static GameFixture Start(string scene, int fires, int seconds = 200, Action<GameFixture>? before = null)
    {
        var f = Register(new GameFixture());
        FirstLaunch.Apply(f.Runtime.Prefs);
        f.Store.SetInt(PrefKeys.levltotalfire, fires);
        f.Store.SetInt(PrefKeys.leveltime, seconds);
        before?.Invoke(f);
        f.Load(scene).Step(1 / 60.0);
        return f;
    }

    /// <summary>The street mission of a level with a house, with the interior scenes it can open.</summary>
    public static GameFixture FromStreet(int level)
    {
        var f = Register(new GameFixture());
        FirstLaunch.Apply(f.Runtime.Prefs);
        f.Store.SetInt(PrefKeys.levelselect, level);
        f.Load(GameSceneBuilder.SceneName).Step(1 / 60.0);
        return f;
    }

    public static InteriorGameManager Gm => InteriorGameManager.instance ?? throw new InvalidOperationException("no interior mission");
    public static LevelManager Level => Gm.InteriorCurrentLevlManager!;
    public static PlayerManager Player => Gm.InteriorPlayerManager!;
    public static ColisionCheck Foam => Player.ExtinguisherParticles!.GetComponent<ColisionCheck>()!;

    /// <summary>A named object of the current interior level (Fire0, Injured1, Door0...).</summary>
    public static GameObject Part(string name) =>
        Gm.InteriorCurrentLevel!.Transform.FindDeep(name)?.GameObject ?? throw new InvalidOperationException($"no '{name}' in the level");

    /// <summary>Puts the firefighter at a point and lets the triggers see it.</summary>
    public static GameFixture StandAt(this GameFixture f, Vector3 at)
    {
        var ff = Gm.InteriorCurrentCharacter!.Transform;
        ff.Position = new Vector3(at.X, ff.Position.Y, at.Z);
        return f.Step(0.1);
    }

    public static GameFixture StandAt(this GameFixture f, GameObject target, float shortBy = 0f)
    {
        var from = Gm.InteriorCurrentCharacter!.Transform.Position;
        var to = target.Transform.Position;
        var d = to - from;
        d.Y = 0;
        if (shortBy > 0 && d.Length() > shortBy) to -= Vector3.Normalize(d) * shortBy;
        return f.StandAt(to);
    }

    /// <summary>Sprays a fire until it goes out (one report per hit), as the foam's particle hits would.</summary>
    public static void SprayOut(GameObject fire)
    {
        for (int i = 0; i < 40 && !fire.IsDestroyed; i++) Foam.Hit(fire);
    }

    /// <summary>Taps a key for one frame.</summary>
    public static GameFixture Tap(this GameFixture f, Key key)
    {
        f.Runtime.Input.SetKey(key, true);
        f.Step(1 / 60.0);
        f.Runtime.Input.SetKey(key, false);
        return f.Step(1 / 60.0);
    }
}
