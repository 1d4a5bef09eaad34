using FireRescue.App.Cli;
using FireRescue.Game.Content;

namespace FireRescue.App.Commands;

/// <summary>
/// <c>validate</c>: reads and checks the content shipped in the game. Prints "content OK: ..." and exits 0, or
/// prints each error ("file: field: why") on stderr and exits 1.
/// </summary>
public static class ValidateCommand
{
    public static readonly CliCommand Command = new("validate", "check the game's content files", c => Run(c.Out, c.Error));

    public static int Run(TextWriter stdout, TextWriter stderr)
    {
        try
        {
            Game.Ads.AdsContent.LoadEmbedded();
        }
        catch (ContentException e)
        {
            foreach (var err in e.Errors) stderr.WriteLine(err.ToString());
            return 1;
        }
        GameContent content;
        try
        {
            content = ContentLoader.LoadEmbedded();
        }
        catch (ContentException e)
        {
            foreach (var err in e.Errors) stderr.WriteLine(err.ToString());
            return 1;
        }
        return Report(content, stdout, stderr);
    }

    /// <summary>Validates read content and reports it the same way.</summary>
    public static int Report(GameContent content, TextWriter stdout, TextWriter stderr)
    {
        var errors = ContentValidator.Validate(content);
        if (errors.Count == 0)
        {
            stdout.WriteLine($"content OK: {ContentValidator.Summary(content)}");
            return 0;
        }
        foreach (var err in errors) stderr.WriteLine(err.ToString());
        stderr.WriteLine($"{errors.Count} content error{(errors.Count == 1 ? "" : "s")}");
        return 1;
    }
}
