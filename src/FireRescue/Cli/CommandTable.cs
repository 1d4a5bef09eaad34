using FireRescue.App.Commands;

namespace FireRescue.App.Cli;

/// <summary>
/// Every command of <c>fire-rescue</c>, in the order <c>--help</c> lists them. To add one, give its class a
/// <see cref="CliCommand"/> (name, one-line summary, options, words, the method that runs it) and list it here.
/// </summary>
public static class CommandTable
{
    public static readonly IReadOnlyList<CliCommand> All =
    [
        PrefsCommand.List,
        PrefsCommand.Get,
        PrefsCommand.Set,
        PrefsCommand.Delete,
        ValidateCommand.Command,
        ToolsCommand.Town,
        ToolsCommand.Levels,
        BakeCommand.Bake,
        BakeCommand.Code,
        TrafficToolCommand.Command,
        AnalyticsCommand.Command,
        MonkeyCommand.Command,
        AutoplayCommand.Command,
    ];

    /// <summary>Whether a word starts a command (<c>prefs</c>, <c>validate</c>, <c>tools</c>...).</summary>
    public static bool IsCommandWord(string word) => All.Any(c => FirstWord(c.Name) == word);

    /// <summary>
    /// The command whose name the words start with, the longest first (<c>tools town</c>), and how many words
    /// its name took; null when none matches.
    /// </summary>
    public static CliCommand? Find(IReadOnlyList<string> words, out int nameWords)
    {
        CliCommand? best = null;
        nameWords = 0;
        foreach (var c in All)
        {
            string[] name = c.Name.Split(' ');
            if (name.Length <= nameWords || name.Length > words.Count) continue;
            bool match = true;
            for (int i = 0; i < name.Length && match; i++) match = words[i] == name[i];
            if (!match) continue;
            best = c;
            nameWords = name.Length;
        }
        return best;
    }

    /// <summary>The commands that start with a word, for the message when the rest does not match.</summary>
    public static IEnumerable<CliCommand> Starting(string word) => All.Where(c => FirstWord(c.Name) == word);

    private static string FirstWord(string name) => name.Split(' ')[0];
}
