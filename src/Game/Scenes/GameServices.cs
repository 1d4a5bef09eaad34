using FireRescue.Engine;
using FireRescue.Engine.Storage;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Scenes;

/// <summary>
/// Registers what the game's scenes share in a runtime: the store facade (<c>Runtime.Prefs</c>) over the
/// host's store and the platform services (<c>Runtime.Platform</c>). The host, the tests and the benchmarks
/// all install the game through here before the first scene.
/// </summary>
public static class GameServices
{
    public static void Install(Runtime runtime, PrefStore store)
    {
        runtime.Services.Set(new Prefs(store));
        runtime.Services.Set(new PlatformServices());
    }
}
