namespace FireRescue.Game.Content;

/// <summary>The values of a level's <c>timeOfDay</c>: the street is drawn by day unless its level says night.</summary>
public static class TimesOfDay
{
    public const string Day = "day";
    public const string Night = "night";

    public static readonly IReadOnlyList<string> All = [Day, Night];
}
