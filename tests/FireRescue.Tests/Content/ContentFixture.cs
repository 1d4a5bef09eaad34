using FireRescue.Game.Content;

namespace FireRescue.Tests.Content;

/// <summary>
/// The shipped content read once, with its town's walkable area baked once, for every content test. The area's
/// path search is single-threaded, so the content tests share one collection and never run side by side.
/// </summary>
public static class ContentFixture
{
    public const string Collection = "Content";

    private static readonly Lazy<GameContent> ShippedContent = new(ContentLoader.LoadEmbedded);
    private static readonly Lazy<TownGeometry> ShippedGeometry = new(() =>
    {
        var g = new TownGeometry(ShippedContent.Value.Town);
        _ = g.Nav;
        return g;
    });

    public static GameContent Shipped => ShippedContent.Value;
    public static TownGeometry Geometry => ShippedGeometry.Value;

    /// <summary>Validates content, reusing the baked town when the town is the shipped one.</summary>
    public static IReadOnlyList<ContentError> Validate(GameContent c) =>
        ContentValidator.Validate(c, ReferenceEquals(c.Town, Shipped.Town) ? Geometry : null);

    public static IReadOnlyList<T> Replace<T>(IReadOnlyList<T> list, int index, Func<T, T> change)
    {
        var copy = list.ToList();
        copy[index] = change(copy[index]);
        return copy;
    }

    public static GameContent WithLevel(this GameContent c, int index, Func<LevelDef, LevelDef> change) =>
        c with { Levels = c.Levels with { Levels = Replace(c.Levels.Levels, index, change) } };
}
