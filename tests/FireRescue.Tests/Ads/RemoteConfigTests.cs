/*
 * Checks how remote settings travel from a document, over HTTP or from a file, into the stored
 * mirror and on to the ad orchestrator's fields. The source is set in the fixture's before
 * callback, ahead of the orchestrator's spawn. Fetches and file watching happen off the game
 * thread, so the tests wait with UntilDone, which steps frames against real time. A document that
 * fails its checks must leave the previous values in place and log one line.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using FireRescue.Game.Ads;
using FireRescue.Game.Platform;
using FireRescue.Game.ServiceLayer;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Ads;

[Collection("game")]
public class RemoteConfigTests
{
    [Fact]
    public void WithNoDocumentTheMirrorHoldsTheDefaultsInLowercase()
    {
        var f = new AdsFixture();
        // Switches are stored as text, not as booleans, so their exact lowercase spelling matters
        // to whoever reads the store.
        Assert.Equal("true", f.Game.Store.GetString(RemoteKeys.show_banner_ad));
        Assert.Equal("false", f.Game.Store.GetString(RemoteKeys.show_mrec_ad));
        Assert.Equal(20f, f.Game.Store.GetFloat(RemoteKeys.banner_ad_retry_delay));
        Assert.Equal(5f, f.Game.Store.GetFloat(RemoteKeys.mrec_ad_refresh_rate));
        Assert.Equal(2f, f.Game.Store.GetFloat(RemoteKeys.appopen_splash_delay_count));
        Assert.Equal("NAN", f.Game.Store.GetString(RemoteKeys.device_model));
        // Pins the size of the key table, so adding or removing a remote key means changing this
        // number too.
        Assert.Equal(20, FirebaseRC.Table.Count);
        Assert.False(f.Ads.show_mrec_ad);
        Assert.Equal(20f, f.Ads.banner_ad_retry_delay);
    }

    [Fact]
    public void AFetchFromALocalServerSwitchesInterstitialsOff()
    {
        // The switch is a bare JSON false here and quoted text in other tests; both forms are
        // accepted. The ios_ key is there to show that it leaves show_banner_ad alone.
        using var server = new OneDocumentServer("""{ "show_interstitial_ad": false, "banner_ad_retry_delay": 60, "ios_show_banner_ad": "false" }""");
        var f = new AdsFixture(before: a => a.Runtime.Platform.RemoteConfigSource = server.Url);
        // No frame is stepped between this wait and the checks, so the orchestrator must already
        // hold the new values when the store does.
        f.UntilDone(() => f.Game.Store.GetString(RemoteKeys.show_interstitial_ad) == "false", "the fetched document");

        Assert.False(f.Ads.show_interstitial_ad);
        Assert.True(f.Ads.show_banner_ad);
        Assert.Equal(60f, f.Ads.banner_ad_retry_delay);
        int loads = f.Network.LoadCount;
        f.Ads.RequestAdmobInterstitial(false);
        // An unchanged load count shows that the request was refused before it reached the
        // network.
        Assert.Equal(loads, f.Network.LoadCount);
    }

    [Fact]
    public void ADeadAddressChangesNothingButOneLogLine()
    {
        // The port was free a moment ago and nobody listens on it, so the fetch fails without
        // leaving the machine.
        int port = FreePort();
        var f = new AdsFixture(before: a => a.Runtime.Platform.RemoteConfigSource = $"http://127.0.0.1:{port}/config.json");
        f.UntilDone(() => f.Game.Log.Any(l => l.StartsWith("remote config", StringComparison.Ordinal)), "the failed fetch");
        // Two more seconds give a repeated attempt the chance to log a second line, which the next
        // check would catch.
        f.Step(2);
        Assert.Single(f.Game.Log, l => l.StartsWith("remote config", StringComparison.Ordinal));
        Assert.Equal("true", f.Game.Store.GetString(RemoteKeys.show_interstitial_ad));
    }

    /// <summary>
    /// One case for each kind of fault: broken syntax, a root that is no object, wrong spelling or
    /// type, and numbers out of range. "False" is refused although "false" passes, and "60" in
    /// quotes is no number. A delay of 0 and an attempt count of -1 are both too low.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not JSON")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("""{ "show_banner_ad": "False" }""", "key \"show_banner_ad\": expected true or false")]
    [InlineData("""{ "banner_ad_retry_delay": "60" }""", "key \"banner_ad_retry_delay\": expected a number")]
    [InlineData("""{ "mrec_ad_retry_delay": 0 }""", "key \"mrec_ad_retry_delay\": 0 is out of range")]
    [InlineData("""{ "interstitial_after_attempt": -1 }""", "key \"interstitial_after_attempt\": -1 is out of range")]
    [InlineData("""{ "device_model": 7 }""", "key \"device_model\": expected a text")]
    public void ABadDocumentKeepsThePreviousValuesAndNamesTheKey(string document, string fault)
    {
        using var dir = new TempDataDirectory();
        string file = Path.Combine(dir.Path, "remote.json");
        // Both values differ from their defaults, true and NAN, so the final checks can tell
        // keeping the previous values from falling back to the defaults.
        File.WriteAllText(file, """{ "show_rewarded_ad": false, "device_model": "Phone A" }""");
        var f = new AdsFixture(before: a => a.Runtime.Platform.RemoteConfigSource = file);
        f.UntilDone(() => !f.Ads.show_rewarded_ad, "the first document");

        File.WriteAllText(file, document);
        f.UntilDone(() => f.Game.Log.Any(l => l.Contains(fault, StringComparison.Ordinal)), "the rejected update");

        // The accepted first document must log nothing under this prefix, and the rejected one
        // exactly one line.
        Assert.Single(f.Game.Log, l => l.StartsWith("remote config", StringComparison.Ordinal));
        Assert.False(f.Ads.show_rewarded_ad);
        Assert.Equal("Phone A", f.Game.Store.GetString(RemoteKeys.device_model));
    }

    [Fact]
    public void ALiveUpdateOfTheFileTurnsInterstitialsBackOnWithoutARestart()
    {
        using var dir = new TempDataDirectory();
        string file = Path.Combine(dir.Path, "remote.json");
        File.WriteAllText(file, """{ "show_interstitial_ad": "false" }""");
        var f = new AdsFixture(before: a => a.Runtime.Platform.RemoteConfigSource = file);
        f.UntilDone(() => !f.Ads.show_interstitial_ad, "the first document");

        // The file is rewritten while the fixture runs, so the change has to be noticed without a
        // new orchestrator.
        File.WriteAllText(file, """{ "show_interstitial_ad": "true", "device_model": "Test Desk 3000" }""");
        f.UntilDone(() => f.Ads.show_interstitial_ad, "the live update");

        Assert.Equal("true", f.Game.Store.GetString(RemoteKeys.show_interstitial_ad));
        // The document now names the model TestDevice reports by default, and for that device
        // GiveAccess must answer false.
        Assert.False(f.Ads.GiveAccess());
    }

    [Fact]
    public void AFileNamedInServicesJsonIsTakenFromTheDataDirectory()
    {
        using var dir = new TempDataDirectory();
        File.WriteAllText(Path.Combine(dir.Path, ServicesSettingsFile.FileName),
            """{ "remoteConfig": "remote.json", "adNetwork": { "fill": 0.25, "latencySeconds": 2 } }""");
        var services = new PlatformServices();
        var log = new List<string>();
        ServicesSettingsFile.Apply(services, dir.Path, log.Add);
        Assert.Empty(log);
        // The relative name is joined to the data directory, unlike the command-line option, which
        // resolves against the current directory.
        Assert.Equal(Path.Combine(dir.Path, "remote.json"), services.RemoteConfigSource);
        Assert.Equal(0.25f, services.AdNetwork.Fill);
        Assert.Equal(2f, services.AdNetwork.LatencySeconds);

        File.WriteAllText(Path.Combine(dir.Path, ServicesSettingsFile.FileName), """{ "adNetwork": { "fill": 3 } }""");
        // Fresh services still hold the default fill of 1, so the check shows that the rejected 3
        // was neither stored nor clamped from the earlier 0.25.
        var other = new PlatformServices();
        ServicesSettingsFile.Apply(other, dir.Path, log.Add);
        Assert.Equal(1f, other.AdNetwork.Fill);
        // The log was empty after the first file, so the single line must come from this one.
        Assert.Contains("adNetwork.fill must be 0 to 1", Assert.Single(log));
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The listener is stopped before the number is
        // returned, so that the caller can bind it or, in the dead address test, find nobody
        // there.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    /// <summary>An HTTP server on 127.0.0.1 that answers every request with one JSON document.</summary>
    private sealed class OneDocumentServer : IDisposable
    {
        private readonly HttpListener _listener = new();

        public OneDocumentServer(string json)
        {
            int port = FreePort();
            Url = $"http://127.0.0.1:{port}/config.json";
            // The prefix is the root, so any path on this port gets the document, not just the one
            // in Url.
            _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            _listener.Start();
            // The loop runs on a background task so that the constructor returns at once, already
            // listening.
            _ = Task.Run(async () =>
            {
                while (_listener.IsListening)
                {
                    HttpListenerContext context;
                    // Closing the listener in Dispose makes the pending wait throw, and that is
                    // the normal way out of this loop.
                    try { context = await _listener.GetContextAsync(); }
                    catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                    byte[] body = Encoding.UTF8.GetBytes(json);
                    context.Response.ContentType = "application/json";
                    await context.Response.OutputStream.WriteAsync(body);
                    // Closing the response completes it; without this the client would go on
                    // waiting for the rest of the body.
                    context.Response.Close();
                }
            });
        }

        public string Url { get; }

        public void Dispose() => _listener.Close();
    }
}
