using FireRescue.Engine;

namespace FireRescue.Game.Foundation;

/// <summary>Lets a component write <c>Runtime.KeyBindings.Of(GameAction.Spray)</c>: the keys of its runtime's player.</summary>
public static class RuntimeKeyBindings
{
    extension(Runtime runtime)
    {
        /// <summary>The runtime's <see cref="Foundation.KeyBindings"/>, read from its store on first use.</summary>
        // Found first rather than GetOrAdd with a lambda: the controllers ask every frame and must not allocate.
        public KeyBindings KeyBindings => runtime.Services.Find<KeyBindings>() ?? runtime.Services.Set(new KeyBindings(runtime.Prefs));
    }
}
