using System.Reflection;
using FireRescue.Game.Content;

namespace FireRescue.Game.Ads;

/// <summary>The ad unit ids of each ad kind.</summary>
public sealed record AdUnitsDef
{
    public required string Banner { get; init; }
    public required string Rewarded { get; init; }
    public required string AppOpen { get; init; }
    public required string Interstitial { get; init; }
    public required string Mrec { get; init; }
}

/// <summary>
/// The deployment values of the ad orchestrator (ads.json): the ad unit ids, which of the eleven publisher
/// accounts the build belongs to, the privacy-policy and more-games pages of each account, and the address
/// prefix of the store page (followed by the app's identifier).
/// </summary>
public sealed record AdsContent
{
    public const string FileName = "ads.json";
    public const int StoreCount = 11;

    public required AdUnitsDef Units { get; init; }
    public required int SelectStore { get; init; }
    public required string[] PrivacyPolicy { get; init; }
    public required string[] MoreGames { get; init; }
    public required string StorePagePrefix { get; init; }

    /// <summary>No pages and no units (tests that build the orchestrator by hand).</summary>
    public static readonly AdsContent Empty = new()
    {
        Units = new AdUnitsDef { Banner = "", Rewarded = "", AppOpen = "", Interstitial = "", Mrec = "" },
        SelectStore = 0,
        PrivacyPolicy = [],
        MoreGames = [],
        StorePagePrefix = "",
    };

    private static readonly Lazy<AdsContent> ShippedContent = new(LoadEmbedded);

    public static AdsContent Shipped => ShippedContent.Value;

    /// <summary>The page of an account; an account past the table opens nothing.</summary>
    public string PrivacyPolicyOf(Stores store) => Page(PrivacyPolicy, store);

    public string MoreGamesOf(Stores store) => Page(MoreGames, store);

    private static string Page(string[] pages, Stores store) => (int)store >= 0 && (int)store < pages.Length ? pages[(int)store] : "";

    public static AdsContent LoadEmbedded()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("data/" + FileName)
            ?? throw new ContentException([new ContentError(FileName, "", "file not found")]);
        using var reader = new StreamReader(stream);
        return Read(reader.ReadToEnd());
    }

    /// <summary>Reads and checks the file; every fault is reported with its field.</summary>
    public static AdsContent Read(string json)
    {
        var content = ContentJson.Read<AdsContent>(FileName, json);
        var errors = content.Validate();
        if (errors.Count > 0) throw new ContentException(errors);
        return content;
    }

    public List<ContentError> Validate()
    {
        var errors = new List<ContentError>();
        if (SelectStore is < 0 or >= StoreCount)
            errors.Add(new ContentError(FileName, "selectStore", $"must be 0 to {StoreCount - 1}"));
        Pages(errors, "privacyPolicy", PrivacyPolicy);
        Pages(errors, "moreGames", MoreGames);
        if (StorePagePrefix.Length > 0 && !Engine.UrlPolicy.IsOpenable(StorePagePrefix + "x", out string why))
            errors.Add(new ContentError(FileName, "storePagePrefix", why));
        foreach (var (field, id) in new[] { ("banner", Units.Banner), ("rewarded", Units.Rewarded), ("appOpen", Units.AppOpen), ("interstitial", Units.Interstitial), ("mrec", Units.Mrec) })
            if (string.IsNullOrWhiteSpace(id)) errors.Add(new ContentError(FileName, "units." + field, "is empty"));
        return errors;
    }

    private static void Pages(List<ContentError> errors, string field, string[] pages)
    {
        if (pages.Length != StoreCount) errors.Add(new ContentError(FileName, field, $"has {pages.Length} addresses, not {StoreCount}"));
        for (int i = 0; i < pages.Length; i++)
            if (!Engine.UrlPolicy.IsOpenable(pages[i], out string why))
                errors.Add(new ContentError(FileName, $"{field}[{i}]", why));
    }
}
