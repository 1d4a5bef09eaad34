using FireRescue.Engine;
using FireRescue.Engine.Storage;

namespace FireRescue.Game.Foundation;

/// <summary>Lets a component write <c>Runtime.Prefs.GetInt(PrefKeys.coins)</c>: the store facade of its runtime.</summary>
public static class RuntimePrefs
{
    extension(Runtime runtime)
    {
        /// <summary>The runtime's <see cref="Foundation.Prefs"/>; an in-memory store when the game registered none.</summary>
        public Prefs Prefs => runtime.Services.GetOrAdd(static () => new Prefs(PrefStore.InMemory()));
    }
}
