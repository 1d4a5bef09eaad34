using FireRescue.Engine;
using FireRescue.Game.Ads;
using FireRescue.Game.Platform;
using FireRescue.Game.Platform.Ads;
using FireRescue.Game.ServiceLayer;
using FireRescue.Tests.Game;

namespace FireRescue.Tests.Ads;

/// <summary>A device whose model, network and wall clock a test sets.</summary>
public sealed class TestDevice : NullDeviceServices
{
    public string Model { get; set; } = "Test Desk 3000";
    public override string DeviceModel => Model;
}

/// <summary>
/// A headless runtime with the ad orchestrator made as the front door makes it, the consent already given
/// (unless asked otherwise), a wall clock the test moves, and a placeholder menu scene. Every wait is in frames
/// of 1/60 s, so game and real time advance together unless the game clock is stopped.
/// </summary>
public sealed class AdsFixture
{
    public GameFixture Game { get; }
    public TestDevice Device { get; } = new();
    public DateTimeOffset Now { get; set; } = new(2026, 12, 24, 10, 0, 0, TimeSpan.Zero);
    public MemoryAnalytics Analytics { get; } = new();

    public AdsFixture(bool consentGiven = true, Action<AdsFixture>? before = null, Action<GameFixture>? scenes = null)
    {
        AdsManager.instance = null;
        Game = new GameFixture().Register("MainMenu", s => s.CreateObject("MenuPlaceholder"));
        scenes?.Invoke(Game);
        Device.ApplicationId = FireRescue.Game.AppIdentity.ApplicationId;
        Game.Runtime.Device = Device;
        var platform = Game.Runtime.Platform;
        Game.Runtime.WallClock = new WallClock(() => Now);
        platform.Analytics = Analytics;
        platform.AdNetwork.LatencySeconds = 0.5f;
        if (consentGiven) Game.Store.SetString(ConsentKeys.consent_status, ConsentKeys.Obtained);
        before?.Invoke(this);
        Game.Load("MainMenu");
        Ads = AdsSetup.Spawn(Game.Runtime.Scenes.Active);
        Step(0.5);
    }

    public AdsManager Ads { get; }
    public Runtime Runtime => Game.Runtime;
    public LocalAdNetwork Network => (LocalAdNetwork)Ads.Network;
    public AdNetworkSettings Settings => Runtime.Platform.AdNetwork;
    public IReadOnlyList<string> CrashLines => Runtime.Platform.CrashLogLines;

    public AdsFixture Step(double seconds)
    {
        Game.Step(seconds);
        return this;
    }

    public AdsFixture Until(Func<bool> condition, double seconds, string what)
    {
        Game.Until(condition, seconds, what);
        return this;
    }

    /// <summary>
    /// Steps frames until something done off the game thread (a fetch, a file watcher) has come back; the
    /// bound is wall-clock time because that work is, and it is only a bound, never what the test checks.
    /// </summary>
    public AdsFixture UntilDone(Func<bool> condition, string what, double wallSeconds = 20)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > wallSeconds) throw new Xunit.Sdk.XunitException($"gave up after {wallSeconds} s waiting for {what}");
            Game.Runtime.Step(1.0 / 60.0);
            Thread.Sleep(2);
        }
        return this;
    }

    public bool Shown(string name) => Runtime.Find(name) != null;

    public AdsFixture Press(string name)
    {
        Game.Press(name);
        return Step(1 / 60.0);
    }

    /// <summary>The remote mirror as a document would leave it, applied at once.</summary>
    public AdsFixture Remote(string key, string value)
    {
        Game.Store.SetString(key, value);
        Ads.UpdatedFirebaseKeys();
        return this;
    }

    public int Granted(string id) => Ads.GrantedRewards.GetValueOrDefault(id);
}
