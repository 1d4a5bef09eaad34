using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>A firefighter outfit: its colours (the model kit draws them), price and whether it is owned at first.</summary>
public sealed record OutfitDef
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public Color Coat { get; init; }
    public Color Trousers { get; init; }
    public Color Stripe { get; init; }
    public Color Helmet { get; init; }
    public int Price { get; init; }
    public bool Unlocked { get; init; }
}
