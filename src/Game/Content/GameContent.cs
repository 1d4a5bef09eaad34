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

    // The shipped files are checked by the validator in the tests and by `fire-rescue validate`; the game
    // only reads them, so starting a mission does not pay for the walkability checks.
    private static readonly Lazy<GameContent> ShippedContent = new(ContentLoader.LoadEmbedded);

    /// <summary>The content shipped inside the game, read once.</summary>
    public static GameContent Shipped => ShippedContent.Value;

    /// <summary>The level of that index; levels are stored in index order.</summary>
    public LevelDef Level(int index) => Levels.Levels[index];
}

/// <summary>The names of the content files.</summary>
public static class ContentFiles
{
    public const string Town = "town.json";
    public const string Levels = "levels.json";
    public const string Vehicles = "vehicles.json";
    public const string Characters = "characters.json";
    public const string Items = "items.json";
    public const string Interiors = "interiors.json";

    public static readonly string[] All = [Town, Levels, Vehicles, Characters, Items, Interiors];
}
