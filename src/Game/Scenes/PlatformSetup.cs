using FireRescue.Engine;
using FireRescue.Game.Ads;

using FireRescue.Game.Platform;

namespace FireRescue.Game.Scenes;

/// <summary>
/// Puts the services of a run in place before the first scene: analytics.db and crash.log in the data
/// directory, services.json read, the remote-configuration document chosen, errors of components logged to
/// the crash log, and the ad orchestrator made when the game's front door (the splash or the main menu)
/// first opens.
/// </summary>
public static class PlatformSetup
{
    public static PlatformServices Install(Runtime runtime, string dataDirectory, string? remoteConfig, Action<string> log)
    {
        var services = runtime.Platform;
        services.DataDirectory = dataDirectory;
        Func<DateTimeOffset> now = () => runtime.WallClock.UtcNow;
        services.CrashLogService = new CrashLog(dataDirectory, utcNow: now);
        services.Analytics = new SqliteAnalytics(dataDirectory, now);
        ServicesSettingsFile.Apply(services, dataDirectory, log);
        if (remoteConfig != null) services.RemoteConfigSource = remoteConfig;
        runtime.ExceptionLogged += (c, e) =>
            services.CrashLog($"error: {c.GetType().Name} on '{c.GameObject?.Name}': {e.GetType().Name}: {e.Message}");
        runtime.Scenes.SceneLoaded += scene =>
        {
            if (FrontDoor.Scenes.Contains(scene.Name)) AdsSetup.Spawn(scene);
        };
        return services;
    }
}
