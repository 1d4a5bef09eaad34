using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Platform.Ads;

/// <summary>
/// One of the game's own ads: what it shows and what its button says. Full-screen ads and banners promote
/// the garage, the store and the daily reward; rewarded videos are the "watch to earn" card.
/// </summary>
public sealed record HouseAd(string Title, string Line, string Action, Color Color)
{
    private static readonly HouseAd[] FullScreen =
    [
        new("A NEW TRUCK IN THE GARAGE", "The ladder truck reaches the top floor. Try it on your next call-out!", "OPEN GARAGE", new Color(200, 50, 30)),
        new("FRESH OUTFITS IN THE STORE", "New helmets, coats and axes for your firefighter.", "VISIT STORE", new Color(40, 110, 200)),
        new("YOUR DAILY REWARD IS WAITING", "Come back every day: seven days, seven rewards.", "CLAIM NOW", new Color(30, 150, 80)),
    ];

    private static readonly HouseAd[] Videos =
    [
        new("FIRE RESCUE TV", "Watch the crew in action to earn your reward.", "WATCHING", new Color(60, 40, 120)),
    ];

    private static readonly HouseAd[] Strips =
    [
        new("New truck in the garage", "Ladder truck now available", "GO", new Color(200, 50, 30)),
        new("Fresh outfits in the store", "Helmets, coats and axes", "GO", new Color(40, 110, 200)),
        new("Daily reward waiting", "Seven days, seven rewards", "GO", new Color(30, 150, 80)),
    ];

    /// <summary>The creatives of a format, served in turn.</summary>
    public static IReadOnlyList<HouseAd> For(AdFormat format) => format switch
    {
        AdFormat.Rewarded => Videos,
        AdFormat.Banner or AdFormat.MediumRectangle => Strips,
        _ => FullScreen,
    };
}
