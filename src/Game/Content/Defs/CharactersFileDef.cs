namespace FireRescue.Game.Content;

/// <summary>characters.json: the six firefighter outfits in outfit-index order.</summary>
public sealed record CharactersFileDef
{
    public IReadOnlyList<OutfitDef> Outfits { get; init; } = [];
}
