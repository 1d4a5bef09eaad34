using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>Lets a component write <c>Runtime.Platform.ShowBanner()</c>: the platform services of its runtime.</summary>
public static class RuntimePlatform
{
    extension(Runtime runtime)
    {
        /// <summary>The runtime's <see cref="PlatformServices"/>, made on first use.</summary>
        public PlatformServices Platform => runtime.Services.GetOrAdd(static () => new PlatformServices());
    }
}
