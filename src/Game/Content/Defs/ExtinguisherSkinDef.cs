using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>An extinguisher skin: body and band colours, price, owned at first or not.</summary>
public sealed record ExtinguisherSkinDef
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public Color Body { get; init; }
    public Color Band { get; init; }
    public int Price { get; init; }
    public bool Unlocked { get; init; }
}
