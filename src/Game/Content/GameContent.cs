namespace FireRescue.Game.Content;

/// <summary>Everything the content files hold, read into immutable records.</summary>
public sealed record GameContent
{
    public required TownDef Town { get; init; }
    public required LevelsFileDef Levels { get; init; }
    public required VehiclesFileDef Vehicles { get; init; }
    public required CharactersFileDef Characters { get; init; }
    public required ItemsFileDef Items { get; init; }
    public required InteriorsFileDef Interiors { get; init; }
    public required RewardsDef Rewards { get; init; }

    // The shipped files are checked by the validator in the tests and by `fire-rescue validate`; the game
    // only reads them, so starting a mission does not pay for the walkability checks.
    private static readonly Lazy<GameContent> ShippedContent = new(ContentLoader.LoadShipped);

    /// <summary>The content shipped inside the game, read once.</summary>
    public static GameContent Shipped => ShippedContent.Value;

    /// <summary>The level of that index; levels are stored in index order.</summary>
    public LevelDef Level(int index) => Levels.Levels[index];
}
