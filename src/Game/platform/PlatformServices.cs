using FireRescue.Engine;
using FireRescue.Game.Platform.Ads;

namespace FireRescue.Game.Platform;

/// <summary>
/// The services of one run that sit under the ad orchestrator and its helpers: where the data directory is,
/// the ad network's settings, the remote-configuration address, the analytics service, the crash log and
/// the wall clock. The host fills it in before the first scene; a runtime without it (tests) gets one that
/// keeps everything in memory.
/// </summary>
public sealed class PlatformServices : IRuntimeSystem
{
    /// <summary>Folder of analytics.db and crash.log; null keeps them in memory.</summary>
    public string? DataDirectory { get; set; }

    public AdNetworkSettings AdNetwork { get; set; } = new();

    /// <summary>Remote-configuration document: an http or https address or a file; null fetches nothing.</summary>
    public string? RemoteConfigSource { get; set; }

    /// <summary>Seconds a remote-configuration fetch may take before it counts as failed.</summary>
    public double RemoteConfigTimeoutSeconds { get; set; } = 3;

    /// <summary>How often an http document is asked for again (a file is watched instead).</summary>
    public double RemoteConfigPollSeconds { get; set; } = 60;

    public IAnalyticsService Analytics { get; set; } = new MemoryAnalytics();

    public CrashLog CrashLog { get; set; } = new(null);

    /// <summary>The wall clock (ad pause, event times).</summary>
    public Func<DateTimeOffset> UtcNow { get; set; } = static () => DateTimeOffset.UtcNow;

    /// <summary>The services of a runtime, made in-memory on first use.</summary>
    public static PlatformServices Of(Runtime runtime) => runtime.GetSystem<PlatformServices>();
}
