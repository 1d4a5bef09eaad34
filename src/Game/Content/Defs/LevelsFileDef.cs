namespace FireRescue.Game.Content;

/// <summary>levels.json: the rule the time limits follow, and the twenty street levels in index order.</summary>
public sealed record LevelsFileDef
{
    /// <summary>The time-limit rule in words, kept in the file for whoever edits it (see <see cref="LevelTiming"/>).</summary>
    public string TimeRule { get; init; } = LevelTiming.RuleText;
    public IReadOnlyList<LevelDef> Levels { get; init; } = [];
}
