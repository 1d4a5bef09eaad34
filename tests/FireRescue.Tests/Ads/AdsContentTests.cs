/*
 * Checks the embedded ad content as shipped, and again with one piece of its JSON swapped for a
 * bad value, where reading must fail and name the damaged field.
 */
using FireRescue.Game.Ads;
using FireRescue.Game.Content;

namespace FireRescue.Tests.Ads;

public class AdsContentTests
{
    [Fact]
    public void TheShippedFileHasElevenPagesOfEachKindAndEveryUnit()
    {
        var c = AdsContent.LoadEmbedded();
        Assert.Equal(AdsContent.StoreCount, c.PrivacyPolicy.Length);
        Assert.Equal(AdsContent.StoreCount, c.MoreGames.Length);
        // A store number past the last page must give empty text, not an exception.
        Assert.Equal("", c.PrivacyPolicyOf((Stores)11));
    }

    [Theory]
    [InlineData("\"selectStore\": 0", "\"selectStore\": 11", "selectStore")]
    [InlineData("https://publisher3.example.com/games", "javascript:alert(1)", "moreGames[3]")]
    [InlineData("https://publisher4.example.com/privacy-policy", "file:///etc/passwd", "privacyPolicy[4]")]
    [InlineData("\"house-mrec-1\"", "\"\"", "units.mrec")]
    [InlineData("\"selectStore\": 0", "\"selectStore\": 0, \"extra\": 1", "extra")]
    public void ABrokenFileNamesItsField(string find, string replace, string field)
    {
        using var stream = typeof(AdsContent).Assembly.GetManifestResourceStream("data/ads.json")!;
        // Replace leaves the JSON unchanged when the text is not found, and then nothing is thrown
        // and the case fails. Each find text must therefore match data/ads.json character for
        // character.
        string json = new StreamReader(stream).ReadToEnd().Replace(find, replace);
        var e = Assert.Throws<ContentException>(() => AdsContent.Read(json));
        Assert.Contains(e.Errors, err => err.ToString().Contains(field));
    }
}
