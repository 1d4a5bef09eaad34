/*
 * Pins what a scene change does to objects: ordinary ones die with their scene, those passed to
 * DontDestroyOnLoad live on, and an unknown scene name is refused. Manager and Keeper publish
 * themselves in static fields, which no scene load resets, so the tests rely on a destroyed object
 * comparing equal to null there.
 */
using FireRescue.Engine;

namespace FireRescue.Tests.Core;

public class Manager : Component
{
    public static Manager? instance;
    protected override void Start() => instance = this;
}

public class Keeper : Component
{
    public static Keeper? instance;
    public int Copy;

    protected override void Awake()
    {
        // A later copy removes itself and leaves the field alone. If the earlier Keeper was
        // destroyed, the field compares equal to null and the new one takes over.
        if (instance != null && instance != this)
        {
            DestroyImmediate(GameObject);
            return;
        }
        instance = this;
        Runtime.DontDestroyOnLoad(GameObject);
    }
}

[Collection("statics")]
public class SceneTests
{
    [Fact]
    public void StaticInstanceIsGoneAfterASceneChange()
    {
        var f = new EngineFixture()
            .Scene("One", s => s.CreateObject("M").AddComponent<Manager>())
            .Scene("Two", s => s.CreateObject("Other"))
            .Load("One").Frames(1);
        Assert.True(Manager.instance != null);
        f.Runtime.Scenes.LoadScene("Two");
        Assert.True(Manager.instance != null, "the load waits for the end of the frame");
        f.Frames(1);
        Assert.True(Manager.instance == null);
        Assert.Equal("Two", f.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void PersistentObjectSurvivesAndALaterCopyDestroysItself()
    {
        // A live Keeper left by another runtime would make this test's first one destroy itself.
        Keeper.instance = null;
        int n = 0;
        var f = new EngineFixture()
            .Scene("Menu", s => s.CreateObject("Music").AddComponent<Keeper>().Copy = ++n)
            .Scene("Game", s => s.CreateObject("Level"))
            .Load("Menu").Frames(1);
        var first = Keeper.instance!;
        f.Runtime.Scenes.LoadScene("Game");
        f.Frames(1);
        f.Runtime.Scenes.LoadScene("Menu");
        f.Frames(1);
        Assert.Same(first, Keeper.instance);
        Assert.Equal(1, Keeper.instance!.Copy);
        // The Menu builder ran twice, so n is 2, while the survivor still carries Copy 1 from the
        // first load.
        Assert.Equal(2, n);
        Assert.Single(f.Runtime.FindObjectsOfType<Keeper>());
        Keeper.instance = null;
    }

    [Fact]
    public void UnknownSceneIsRefusedAndTheCurrentSceneStays()
    {
        var lines = new List<string>();
        var rt = new Runtime(new RuntimeOptions { Log = lines.Add });
        rt.Scenes.Register("A", s => s.CreateObject("Here"));
        rt.Scenes.LoadImmediately("A");
        // Refusal is a false result and a logged error, not an exception, so the runtime can go on
        // stepping.
        Assert.False(rt.Scenes.LoadScene("InteriorScene9"));
        rt.Step(1 / 60.0);
        Assert.Equal("A", rt.Scenes.ActiveSceneName);
        Assert.NotNull(rt.Find("Here"));
        Assert.Contains(lines, l => l.Contains("InteriorScene9") && l.Contains("error"));
    }
}
