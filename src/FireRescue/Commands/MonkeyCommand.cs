using System.Globalization;
using FireRescue.App.Cli;
using FireRescue.App.Monkey;
using FireRescue.Engine.Hosting;

namespace FireRescue.App.Commands;

/// <summary>
/// <c>monkey [--minutes M] [--seed S] [--out FILE]</c>: random play through every scene on a fresh store in a
/// folder of its own (the player's store is never touched), with the monkey's watchdogs. Exit 0 when nothing
/// went wrong; 1 with the failure, and the failing run written as a scripted session that replays it.
/// </summary>
public static class MonkeyCommand
{
    public static readonly CliCommand Command = new("monkey", "random play through every scene, watched for errors and soft locks", Run)
    {
        Options =
        [
            new OptionSpec("--minutes", "M", "minutes of game time to play (default 2)"),
            new OptionSpec("--seed", "S", "seed of the monkey and of the game (default 1)"),
            new OptionSpec("--out", "FILE", "where a failing run's replay goes (default monkey-S.script)"),
        ],
    };

    private static int Run(CommandContext c)
    {
        double minutes = 2;
        if (c.Args.Value("--minutes") is { } text &&
            (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out minutes) || !double.IsFinite(minutes) || minutes <= 0 || minutes > 24 * 60))
            return c.BadUsage($"--minutes {Echo.Quote(text)} is not a number of minutes (more than 0, at most a day)");
        int seed = c.Args.Int("--seed", 1);
        string output = c.Args.Value("--out") ?? $"monkey-{seed}.script";

        var report = Play(seed, minutes, c.Out);
        c.Out.WriteLine(Summary(report, minutes, seed));
        if (report.Passed) return GameCommand.Ok;
        try
        {
            File.WriteAllText(output, report.Replay);
            c.Error.WriteLine($"fire-rescue: monkey: {report.Failure}; the run is in {output} (replay: fire-rescue --headless --seed {seed} --data-dir FRESH_DIR --script {output})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            c.Error.WriteLine($"fire-rescue: monkey: {report.Failure}; cannot write the replay to {Echo.Quote(output)}: {e.Message}");
        }
        return GameCommand.Failed;
    }

    /// <summary>One run on a store of its own, which is removed afterwards.</summary>
    public static MonkeyReport Play(int seed, double minutes, TextWriter? log = null)
    {
        string dir = Path.Combine(Path.GetTempPath(), "fire-rescue-monkey-" + Guid.NewGuid().ToString("N"));
        Monkey.Monkey? monkey = null;
        try
        {
            monkey = new Monkey.Monkey(seed, () => new GameSetup
            {
                DataDirectory = dir,
                Seed = seed,
                StartScene = GameBootstrap.StartScene,
                Install = GameBootstrap.Install,
                Log = line => monkey!.Log(line),
                StoreLog = line => log?.WriteLine(line),
            });
            return monkey.Run(minutes);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    public static string Summary(MonkeyReport r, double minutes, int seed) =>
        $"monkey: seed {seed}, {minutes.ToString("0.##", CultureInfo.InvariantCulture)} min: {r.Frames} frames, {r.Presses} buttons pressed, " +
        $"scenes {string.Join(", ", r.Scenes)}; {r.ErrorLines} error lines, {(r.Failure == null ? "no failure" : r.Failure)}" +
        (r.Quit ? " (the game quit)" : "");
}
