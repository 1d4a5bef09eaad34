using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>A traffic car template: its colour, speed along its path (m/s) and its follower's own start point.</summary>
public sealed record TrafficTemplateDef
{
    public required string Id { get; init; }
    public Color Color { get; init; } = Color.Grey;
    public float Speed { get; init; } = 9f;
    public int StartPoint { get; init; }
}
