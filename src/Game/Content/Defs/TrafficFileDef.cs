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
