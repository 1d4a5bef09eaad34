/*
 * Checks the records a run leaves behind, the analytics events and the crash log, and the commands
 * that read or configure them. The analytics tests write events into a temporary data directory,
 * dispose the writer, and then read the summary back, either directly or through the executable.
 * The crash log tests work on the real file, while the test of dropped events uses the ad fixture
 * with analytics kept in memory.
 */
using FireRescue.App.Cli;
using FireRescue.Game.Ads;
using FireRescue.Game.Platform;
using FireRescue.Tests.Cli;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Ads;

[Collection("game")]
public class AnalyticsAndCrashLogTests
{
    [Fact]
    public void EventsAreKeptWithTheirLaunchAndTheSummaryCountsThem()
    {
        using var dir = new TempDataDirectory();
        var day1 = new DateTimeOffset(2026, 12, 20, 9, 0, 0, TimeSpan.Zero);
        var now = day1;
        // One call stands for one launch: it opens the analytics on the shared directory, plays
        // its events and disposes it. The clock lambda captures the variable now, so moving now
        // between calls dates the second launch two days later.
        void Launch(Action<SqliteAnalytics> play)
        {
            using var a = new SqliteAnalytics(dir.Path, () => now);
            Assert.True(a.Start(out string error), error);
            play(a);
        }
        Launch(a =>
        {
            a.LogEvent("LevelProgression", "LevelStarted", "Level2");
            a.LogEvent("LevelProgression", "LevelFailed", "Level2");
            a.LogEvent("Ads", "Requested", "interstitial");
        });
        now = day1.AddDays(2);
        Launch(a =>
        {
            a.LogEvent("LevelProgression", "LevelStarted", "Level2");
            a.LogEvent("LevelProgression", "LevelCompleted", "Level2");
            a.LogEvent("LevelProgression", "LevelStarted", "Level10");
            a.LogEvent("Ads", "Requested", "rewarded");
            a.LogEvent("Ads", "Shown", "rewarded");
            a.LogEvent("Ads", "Rewarded", "rewarded");
            a.LogEvent("ad_rewarded_clicked");
            a.LogEvent("user_clicked_ad");
            a.LogEvent("RewardPanel", "ButtonClick", "ClaimReward");
        });

        string all = AnalyticsSummary.Build(dir.Path, null, out _)!;
        Assert.Contains("launches: 2", all);
        // Level 2 was started once in each launch, and failed in the first and completed in the
        // second. The row therefore joins both launches: 2 starts, then 1 and 1.
        Assert.Contains("      2         2          1       1", all);
        Assert.Contains("     10         1          0       0", all);
        // The two requests are one interstitial and one rewarded ad. Two click events were logged,
        // ad_rewarded_clicked and user_clicked_ad, yet they count as one click.
        Assert.Contains("requested 2, shown 1, clicked 1, rewarded 1", all);
        Assert.Contains("daily rewards: claimed 1, doubled 0", all);

        // The cut falls on 21 December, between the launches of the 20th and the 22nd, so the
        // interstitial request drops out and requested goes from 2 to 1.
        string recent = AnalyticsSummary.Build(dir.Path, day1.AddDays(1), out _)!;
        Assert.Contains("launches since 2026-12-21: 1", recent);
        Assert.Contains("requested 1, shown 1", recent);
    }

    [Fact]
    public void TheAnalyticsCommandPrintsTheSummaryAndRefusesABadDate()
    {
        using var dir = new TempDataDirectory();
        // The block form of using disposes the writer before the executable opens the same
        // directory.
        using (var a = new SqliteAnalytics(dir.Path, () => DateTimeOffset.UtcNow))
        {
            a.Start(out _);
            a.LogEvent("LevelProgression", "LevelStarted", "Level0");
        }
        var (code, output, _) = FireRescueProcess.Run("--data-dir", dir.Path, "analytics");
        Assert.Equal(0, code);
        Assert.Contains("launches: 1", output);

        // A day-first date must stop the command with exit code 2 and a message showing the
        // expected form.
        var (badCode, _, errors) = FireRescueProcess.Run("--data-dir", dir.Path, "analytics", "--since", "24.12.2026");
        Assert.Equal(2, badCode);
        Assert.Contains("is not a date like 2026-12-24", errors);
    }

    [Fact]
    public void TheRemoteConfigOptionTakesWebAddressesAndFilesOnly()
    {
        var remote = CommandLine.Parse(["--remote-config", "https://config.example.com/fire.json"]);
        Assert.Equal("https://config.example.com/fire.json", remote.RemoteConfig);
        var file = CommandLine.Parse(["--remote-config=remote.json"]);
        // A relative file name is made absolute against the current directory, while a web address
        // is kept as written.
        Assert.Equal(Path.GetFullPath("remote.json"), file.RemoteConfig);
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--remote-config", "ftp://config.example.com/x"]));
        Assert.Contains("neither an http or https address nor a file", e.Message);
    }

    [Fact]
    public void EventsBeforeAnalyticsIsReadyAreDroppedAndAClickSendsTwoEvents()
    {
        // StartError makes the analytics fail to start, so the event logged next is dropped and
        // not kept for later.
        var f = new AdsFixture(before: a => a.Analytics.StartError = "dependencies missing");
        f.Ads.FirebaseLogEventInGame("MainMenu", "ButtonClick", "GameStart");
        Assert.Empty(f.Analytics.Events);
        Assert.Contains("error: analytics unavailable: dependencies missing", f.Game.Log);

        // Setting the flag by hand opens the way for events although the start failed. A click
        // then sends its own event followed by the general user_clicked_ad, both with empty texts
        // in the other two places.
        f.Ads.IsFirebaseInitialize = true;
        f.Ads.FirebaseLogEvent("ad_mrec_clicked");
        Assert.Equal([("ad_mrec_clicked", "", ""), ("user_clicked_ad", "", "")], f.Analytics.Events);
    }

    [Fact]
    public void TheCrashLogDropsItsOldestHalfAtTheCap()
    {
        using var dir = new TempDataDirectory();
        // Each stamped line takes about 29 bytes, so 200 lines come to some 5800 bytes and pass
        // the cap more than once.
        var log = new CrashLog(dir.Path, capBytes: 2000, utcNow: () => new DateTimeOffset(2026, 12, 24, 10, 0, 0, TimeSpan.Zero));
        for (int i = 0; i < 200; i++) log.Append($"line {i:000}");
        var lines = File.ReadAllLines(log.Path!);

        Assert.True(new FileInfo(log.Path!).Length <= 2000);
        Assert.EndsWith("line 199", lines[^1]);
        // Half the cap is 1000 bytes, or about 34 lines, so more than 30 must remain even just
        // after a drop.
        Assert.True(lines.Length > 30, $"{lines.Length} lines kept");
        // A full timestamp at the start of the first line shows that the cut fell between lines
        // and not inside one.
        Assert.StartsWith("2026-12-24 10:00:00 line ", lines[0]);
    }

    [Fact]
    public void AnUnhandledExceptionWritesItsTypeMessageAndStackBeforeItGoesOn()
    {
        using var dir = new TempDataDirectory();
        // The wrapper must pass the exception on after writing it, so the caller still sees the
        // same type and message.
        var thrown = Assert.Throws<InvalidOperationException>(() =>
            GameCommand.WithCrashLog(dir.Path, () => throw new InvalidOperationException("the hose is gone")));
        Assert.Equal("the hose is gone", thrown.Message);

        var lines = File.ReadAllLines(Path.Combine(dir.Path, CrashLog.FileName));
        Assert.EndsWith(" fatal: System.InvalidOperationException: the hose is gone", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("    at ", StringComparison.Ordinal) && l.Contains("AnalyticsAndCrashLogTests"));
    }
}
