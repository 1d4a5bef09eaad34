using System.Text.Json;
using FireRescue.Game.Platform.Ads;

namespace FireRescue.Game.Platform;

/// <summary>
/// services.json in the data directory, all of it optional:
/// <code>{ "remoteConfig": "https://… or a file", "adNetwork": { "fill": 0.5, "latencySeconds": 1, "failShow": 0.1, "autoClose": false } }</code>
/// A relative file is taken from the data directory. A file that cannot be read or has a wrong field is
/// reported in one line and changes nothing.
/// </summary>
public static class ServicesSettingsFile
{
    public const string FileName = "services.json";

    private sealed record FileDef
    {
        public string? RemoteConfig { get; init; }
        public NetworkDef? AdNetwork { get; init; }
    }

    private sealed record NetworkDef
    {
        public float? Fill { get; init; }
        public float? LatencySeconds { get; init; }
        public float? FailShow { get; init; }
        public bool? AutoClose { get; init; }
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads the file of <paramref name="directory"/> into the services; a missing file is no error.</summary>
    public static void Apply(PlatformServices services, string directory, Action<string> log)
    {
        string path = Path.Combine(directory, FileName);
        if (!File.Exists(path)) return;
        FileDef? def;
        try
        {
            def = JsonSerializer.Deserialize<FileDef>(File.ReadAllText(path), Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log($"{path}: {e.Message}; using the default services settings");
            return;
        }
        if (def == null) return;
        var n = def.AdNetwork;
        string? fault =
            n?.Fill is < 0 or > 1 ? "adNetwork.fill must be 0 to 1" :
            n?.FailShow is < 0 or > 1 ? "adNetwork.failShow must be 0 to 1" :
            n?.LatencySeconds is < 0 or > AdNetworkSettings.MaxLatencySeconds ? $"adNetwork.latencySeconds must be 0 to {AdNetworkSettings.MaxLatencySeconds}" :
            null;
        if (fault != null)
        {
            log($"{path}: {fault}; using the default services settings");
            return;
        }
        if (!string.IsNullOrWhiteSpace(def.RemoteConfig))
            services.RemoteConfigSource = IsWeb(def.RemoteConfig) ? def.RemoteConfig : Path.GetFullPath(def.RemoteConfig, directory);
        if (n == null) return;
        var s = services.AdNetwork;
        s.Fill = n.Fill ?? s.Fill;
        s.LatencySeconds = n.LatencySeconds ?? s.LatencySeconds;
        s.FailShow = n.FailShow ?? s.FailShow;
        s.AutoClose = n.AutoClose ?? s.AutoClose;
    }

    public static bool IsWeb(string source) =>
        Uri.TryCreate(source, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);
}
