using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>
/// traffic.json: the town's traffic as the traffic placement command made it: the car templates, the paths (one
/// per town lane, in path order) and every car with its template, path and start point.
/// </summary>
public sealed record TrafficFileDef
{
    /// <summary>Seed the placement was made from (the tools command); kept so it can be made again.</summary>
    public int Seed { get; init; }
    public IReadOnlyList<TrafficTemplateDef> Templates { get; init; } = [];
    /// <summary>Lane ids of the town, in the order the cars' path numbers count them.</summary>
    public IReadOnlyList<string> Paths { get; init; } = [];
    public IReadOnlyList<TrafficCarDef> Cars { get; init; } = [];
}

/// <summary>A traffic car template: its colour, speed along its path (m/s) and its follower's own start point.</summary>
public sealed record TrafficTemplateDef
{
    public required string Id { get; init; }
    public Color Color { get; init; } = Color.Grey;
    public float Speed { get; init; } = 9f;
    public int StartPoint { get; init; }
}

/// <summary>One traffic car: a copy of template <c>template</c> on path <c>path</c>, starting at point <c>point</c>.</summary>
public sealed record TrafficCarDef
{
    public int Template { get; init; }
    public int Path { get; init; }
    public int Point { get; init; }
    /// <summary>Body colour of this car; the template's when absent.</summary>
    public Color? Color { get; init; }
}
