using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>An axe: head and handle colours, price, owned at first or not.</summary>
public sealed record AxeDef
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public Color Head { get; init; }
    public Color Handle { get; init; }
    public int Price { get; init; }
    public bool Unlocked { get; init; }
}
