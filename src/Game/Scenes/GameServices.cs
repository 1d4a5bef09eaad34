using FireRescue.Engine;
using FireRescue.Engine.Storage;
using FireRescue.Game.Foundation;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Scenes;

/// <summary>
/// Registers what the game's scenes share in a runtime: the store facade (<c>Runtime.Prefs</c>) over the
/// host's store, the platform services (<c>Runtime.Platform</c>) and the game's named textures (made when the
/// renderer first asks). The host, the tests and the benchmarks all install the game through here before the
/// first scene.
/// </summary>
public static class GameServices
{
    public static void Install(Runtime runtime, PrefStore store)
    {
        runtime.Services.Set(new Prefs(store));
        runtime.Services.Set(new PlatformServices());
        if (runtime.Device is NullDeviceServices device) device.ApplicationId = AppIdentity.ApplicationId;
        if (runtime.Rendering.Textures.Count == 0) GameTextures.Register(runtime.Rendering.Textures);
    }
}
