/*
 * Fixes the names by which ContentLoader finds each content file, embedded or in a folder.
 */
namespace FireRescue.Game.Content;

/// <summary>The names of the content files.</summary>
public static class ContentFiles
{
    public const string Town = "town.json";
    public const string Levels = "levels.json";
    public const string Vehicles = "vehicles.json";
    public const string Characters = "characters.json";
    public const string Items = "items.json";
    public const string Interiors = "interiors.json";
    public const string Rewards = "rewards.json";

    /// <summary>
    /// EmbeddedFiles reads just these, in this order; a name left out here is reported as "file not
    /// found" when the embedded content is parsed.
    /// </summary>
    public static readonly string[] All = [Town, Levels, Vehicles, Characters, Items, Interiors, Rewards];
}
