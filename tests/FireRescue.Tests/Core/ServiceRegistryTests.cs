/*
 * Checks that services, preferences and platform state belong to one Runtime, so that two in the
 * same process do not see each other's values. The first test uses the registry directly, where a
 * service is looked up by its type; the second goes through GameServices.Install with a separate
 * in-memory store for each runtime.
 */
using FireRescue.Engine;
using FireRescue.Engine.Storage;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes;

namespace FireRescue.Tests.Core;

public class ServiceRegistryTests
{
    private sealed class Clock { public int Ticks; }

    [Fact]
    public void EachRuntimeHasItsOwnServices()
    {
        var a = new Runtime();
        var b = new Runtime();
        a.Services.Set(new Clock { Ticks = 1 });

        Assert.Equal(1, a.Services.Get<Clock>().Ticks);
        // Find answers null for a missing service, where Get throws and names the type.
        Assert.Null(b.Services.Find<Clock>());
        var e = Assert.Throws<InvalidOperationException>(() => b.Services.Get<Clock>());
        Assert.Contains("Clock", e.Message);

        var made = b.Services.GetOrAdd(() => new Clock { Ticks = 2 });
        // The registered instance wins, so Ticks stays 2 and the second factory has no effect.
        Assert.Same(made, b.Services.GetOrAdd(() => new Clock { Ticks = 3 }));
        Assert.True(b.Services.Remove<Clock>());
        Assert.False(b.Services.Has<Clock>());
    }

    [Fact]
    public void TheGameStoreAndPlatformServicesBelongToTheirRuntime()
    {
        using var storeA = PrefStore.InMemory();
        using var storeB = PrefStore.InMemory();
        var a = new Runtime();
        var b = new Runtime();
        GameServices.Install(a, storeA);
        GameServices.Install(b, storeB);

        a.Prefs.SetInt(PrefKeys.coins, 500);
        a.Platform.CrashLog("a only");

        // Reading storeA directly shows that a.Prefs writes through to the store it was installed
        // with.
        Assert.Equal(500, storeA.GetInt(PrefKeys.coins));
        Assert.Equal(0, b.Prefs.GetInt(PrefKeys.coins));
        Assert.Empty(b.Platform.CrashLogLines);
        // A runtime the game never installed into still plays, on a store of its own in memory.
        var bare = new Runtime();
        bare.Prefs.SetInt(PrefKeys.coins, 7);
        Assert.Equal(7, bare.Prefs.GetInt(PrefKeys.coins));
        Assert.Equal(0, b.Prefs.GetInt(PrefKeys.coins));
    }
}
