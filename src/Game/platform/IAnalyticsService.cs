namespace FireRescue.Game.Platform;

/// <summary>
/// Where analytics events go: an event by name, with or without one string parameter. Events stay on the
/// player's machine; nothing is sent anywhere.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Makes the service usable; false with the reason when it cannot be.</summary>
    bool Start(out string error);

    void LogEvent(string name);

    void LogEvent(string name, string parameter, string value);
}

/// <summary>Analytics kept in memory (tests, and runs without a data directory).</summary>
public sealed class MemoryAnalytics : IAnalyticsService
{
    public List<(string Name, string Parameter, string Value)> Events { get; } = new();

    /// <summary>Makes <see cref="Start"/> fail, as a service whose dependencies are missing would.</summary>
    public string? StartError { get; set; }

    public bool Start(out string error)
    {
        error = StartError ?? "";
        return StartError == null;
    }

    public void LogEvent(string name) => Events.Add((name, "", ""));

    public void LogEvent(string name, string parameter, string value) => Events.Add((name, parameter, value));
}
