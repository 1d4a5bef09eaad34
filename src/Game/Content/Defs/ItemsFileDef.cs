namespace FireRescue.Game.Content;

/// <summary>items.json: the axes and the extinguisher skins of the store.</summary>
public sealed record ItemsFileDef
{
    public IReadOnlyList<AxeDef> Axes { get; init; } = [];
    public IReadOnlyList<ExtinguisherSkinDef> Extinguishers { get; init; } = [];
}
