using FireRescue.Engine;
using FireRescue.Engine.Storage;
using FireRescue.Game.Foundation;
using FireRescue.Game.Scenes;

namespace FireRescue.Tests.Game;

/// <summary>
/// A headless game runtime with a fresh in-memory store registered in it. The store and the platform services
/// belong to the runtime; game tests still share the controllers' static <c>instance</c> fields, so they run
/// one at a time in the "game" collection.
/// </summary>
public sealed class GameFixture
{
    public Runtime Runtime { get; }
    public PrefStore Store { get; } = PrefStore.InMemory();
    public List<string> Log { get; } = new();

    public GameFixture(Action<Runtime>? register = null)
    {
        Runtime = new Runtime(new RuntimeOptions { ThrowOnHookException = true, Log = Log.Add, Seed = 7 });
        GameServices.Install(Runtime, Store);
        register?.Invoke(Runtime);
    }

    public GameFixture Register(string name, Action<Scene> build)
    {
        Runtime.Scenes.Register(name, build);
        return this;
    }

    public GameFixture Load(string name)
    {
        Runtime.Scenes.LoadImmediately(name);
        return this;
    }

    public GameFixture Step(double seconds)
    {
        int frames = Math.Max(1, (int)Math.Round(seconds * 60));
        for (int i = 0; i < frames; i++) Runtime.Step(1.0 / 60.0);
        return this;
    }

    public GameFixture Press(string name)
    {
        var go = Runtime.Find(name) ?? throw new InvalidOperationException($"no shown object '{name}'");
        if (!Runtime.UI.Press(go, out var reason)) throw new InvalidOperationException($"cannot press '{name}': {reason}");
        return this;
    }

    /// <summary>Steps until the condition holds; fails after the given game seconds.</summary>
    public GameFixture Until(Func<bool> condition, double seconds, string what)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return this;
            Runtime.Step(1.0 / 60.0);
        }
        if (!condition()) throw new Xunit.Sdk.XunitException($"timed out after {seconds}s waiting for {what}");
        return this;
    }

    public int Int(string key) => Store.GetInt(key);
    public string TextOf(string name) => Runtime.Find(name)?.GetComponent<FireRescue.Engine.UI.Text>()?.Value ?? "";
}

[CollectionDefinition("game", DisableParallelization = true)]
public sealed class GameCollection
{
}
