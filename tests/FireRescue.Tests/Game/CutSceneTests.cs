/*
 * Plays the two-part intro against a fake ad layer and checks what is shown at given seconds,
 * which events are logged and how each way out reaches the menu. Fixture loads the real cut scene
 * beside an empty menu scene, so arrival is read from the active scene's name. Tests then step
 * time, press buttons by name and read the static cutSceneManager.instance, which the fake also
 * calls back to answer a skip request.
 */
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because cutSceneManager.instance is shared by the whole process.
/// </summary>
[Collection("game")]
public class CutSceneTests
{
    /// <summary>An ad layer that records events and answers the skip video as told.</summary>
    private sealed class FakeAds : IAdsBridge
    {
        /// <summary>
        /// True grants the skip, false reports that no video is available; it is not consulted
        /// while Pending is set.
        /// </summary>
        public bool HasVideo = true;
        /// <summary>When set, the video is still loading: nothing answers until the test does.</summary>
        public bool Pending;
        /// <summary>
        /// Each entry joins name, parameter and value with slashes, as in
        /// CutScene/Started/CutScene_1.
        /// </summary>
        public readonly List<string> Events = new();
        public readonly List<string> Rewarded = new();
        public void ShowInterstitialAfterBuffer(bool isLoadingPanelNeeded, Action? callBack, float waitTime) => callBack?.Invoke();
        public void StartLenghtLoadingPanel(Action? then) => then?.Invoke();
        public void RequestAdmobInterstitial(bool showLoading) { }
        public void FetchAndCheckRewardedAd(string rewardId)
        {
            // Recorded before the Pending check, so a request that gets no answer is still
            // counted.
            Rewarded.Add(rewardId);
            if (Pending) return;
            // The answer comes before this method returns, so the manager is called back while its
            // own request is still running.
            if (HasVideo) cutSceneManager.instance!.SkipIntroGranted();
            else cutSceneManager.instance!.GetLogs(cutSceneManager.AdNotAvailable);
        }
        public void FirebaseLogEventInGame(string name, string parameter, string value) => Events.Add($"{name}/{parameter}/{value}");
        public void CrashLog(string line) { }
        public void ShowBanner() { }
        public void HideBanner() { }
        public void ShowMREC() { }
        public void HideMREC() { }
        public void MoreGames() { }
        public bool OpenWebPage(WebPage page) => false;
    }

    /// <summary>
    /// Sound level and ad layer are set before the load, so the cut scene has them from its first
    /// frame. One frame is already stepped on return.
    /// </summary>
    private static GameFixture Fixture(FakeAds? ads = null, float sound = 1f)
    {
        var f = new GameFixture()
            .Register(CutSceneBuilder.SceneName, CutSceneBuilder.Build)
            .Register(IntroRule.MenuScene, _ => { });
        f.Store.SetFloat(PrefKeys.sound, sound);
        if (ads != null) f.Runtime.Platform.Ads = ads;
        return f.Load(CutSceneBuilder.SceneName).Step(1.0 / 60);
    }

    /// <summary>
    /// Find passes over inactive objects, so a switched-off part reads as hidden, and so does a
    /// name that is not in the scene.
    /// </summary>
    private static bool Shown(GameFixture f, string name) => f.Runtime.Find(name) != null;

    [Fact]
    public void TheFirstPartKeepsItsTimingsAndEndsOnTheStartEngineButton()
    {
        var f = Fixture();
        // (seconds since the scene started, what must be shown, what must be hidden)
        (double At, string[] Shown, string[] Hidden)[] steps =
        [
            (0.5, ["CutScene1View0"], ["TextBar", "Phone", "EngineStart"]),
            (1.5, ["TextBar", "Text1"], ["Text2"]),
            (3.5, ["CutScene1View1"], ["CutScene1View0", "Phone"]),
            (6.5, ["CutScene1View2", "Phone"], ["CutScene1View1"]),
            (9.5, ["CutScene1View3"], ["CutScene1View2", "Text2"]),
            (13.5, ["Text2"], ["Text1"]),
            (17.5, ["Text3"], ["Text1", "Text2", "fade2"]),
            (19.5, ["fade2"], ["EngineStart"]),
            (20.5, ["EngineStart"], ["CutScene1View3", "SecondCutScene"]),
        ];
        // Fixture has already stepped one frame, so the first row steps 0.5 s less 1/60, and the
        // next 1.5 - 0.5 = 1 s. Rows must therefore stay in rising time order.
        double t = 1.0 / 60;
        foreach (var (at, shown, hidden) in steps)
        {
            f.Step(at - t);
            t = at;
            foreach (var n in shown) Assert.True(Shown(f, n), $"{n} should be shown at {at}s");
            foreach (var n in hidden) Assert.False(Shown(f, n), $"{n} should be hidden at {at}s");
        }
    }

    [Fact]
    public void TheSecondPartPlaysAfterTheButtonAndOpensTheMenu()
    {
        var ads = new FakeAds();
        // Step 8 is taken as the start button being up. The timing test sees the button by 20.5 s,
        // so the 25 s limit leaves some slack.
        var f = Fixture(ads).Until(() => cutSceneManager.instance!.FirstPartStep == 8, 25, "the start button");
        f.Press("EngineStart").Step(0.5);
        Assert.False(Shown(f, "FirstCutScene"));
        Assert.True(Shown(f, "SecondCutScene"));
        Assert.False(Shown(f, "LastCamera"));
        // The steps add up from the press: LastCamera is up by 3.5 s, the fire by 7.5 s and
        // CutScene2Objects by 13.5 s, and the menu has to open within 1.5 s more.
        f.Step(3.0);
        Assert.True(Shown(f, "LastCamera"));
        Assert.False(Shown(f, "FireObjects"));
        f.Step(4.0);
        Assert.True(Shown(f, "FireObjects") && Shown(f, "SecondCamera"));
        Assert.False(Shown(f, "CutScene2Objects"));
        f.Step(6.0);
        Assert.True(Shown(f, "CutScene2Objects"));
        f.Until(() => f.Runtime.Scenes.Active.Name == IntroRule.MenuScene, 1.5, "the menu");
        Assert.Equal(["CutScene/Started/CutScene_1", "CutScene/Started/CutScene_2"], ads.Events);
        Assert.Equal(1, f.Int(PrefKeys.fr_intro_seen));
    }

    [Fact]
    public void WithSoundOffNothingPlays()
    {
        var f = Fixture(sound: 0f);
        var src = f.Runtime.Find("CutSceneSound")!.GetComponent<AudioSource>()!;
        // 21 s of frames reach just past the start button at 20.5 s. Checking after each frame
        // catches a short sound that coarser steps would miss.
        for (int i = 0; i < 21 * 60; i++)
        {
            f.Step(1.0 / 60);
            Assert.False(src.IsPlaying, $"the cut scene's source plays at frame {i}");
        }
    }

    [Fact]
    public void TheMenuButtonLeavesAtOnceWithItsEvent()
    {
        var ads = new FakeAds();
        var f = Fixture(ads).Step(5);
        f.Press("MenuSceneLoad").Step(1.0 / 60);
        Assert.Equal(IntroRule.MenuScene, f.Runtime.Scenes.Active.Name);
        Assert.Contains("CutScene/ButtonClick/MenuSceneLoad", ads.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSkipOpensTheMenuWithAVideoAndPlaysOnWithout(bool hasVideo)
    {
        var ads = new FakeAds { HasVideo = hasVideo };
        var f = Fixture(ads).Step(4);
        // Kept to show at the end that the cut scene moved on after the refusal.
        int step = cutSceneManager.instance!.FirstPartStep;
        f.Press("SkipButton").Step(1.0 / 60);
        Assert.Equal(["SkipIntro"], ads.Rewarded);
        // Whichever answer came, time has to run at normal speed again.
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.Contains("CutScene/ButtonClick/SkipButton", ads.Events);
        if (hasVideo)
        {
            Assert.Equal(IntroRule.MenuScene, f.Runtime.Scenes.Active.Name);
            return;
        }
        Assert.Contains("CutScene/ButtonClick/" + cutSceneManager.AdNotAvailable, ads.Events);
        // Playing on means sound too: the source must be enabled, not just the clock running.
        Assert.True(f.Runtime.Find("CutSceneSound")!.GetComponent<AudioSource>()!.Enabled);
        f.Step(4);
        Assert.True(cutSceneManager.instance!.FirstPartStep > step, "the cut scene plays on after a missing video");
        Assert.Equal(CutSceneBuilder.SceneName, f.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void WhileTheSkipVideoRunsTheScenesStandStill()
    {
        var f = Fixture(new FakeAds { Pending = true }).Step(4);
        var m = cutSceneManager.instance!;
        int step = m.FirstPartStep;
        // Five seconds pass at time scale 0, so the step counter must not move.
        f.Press("SkipButton").Step(5);
        Assert.Equal(step, m.FirstPartStep);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        // The late answer, given by the test itself. One frame later the menu is active and the
        // time scale is back at 1, so the pause does not carry over into it.
        m.SkipIntroGranted();
        f.Step(1.0 / 60);
        Assert.Equal(IntroRule.MenuScene, f.Runtime.Scenes.Active.Name);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void TheIntroPlaysOnTheFirstLaunchOnly()
    {
        var f = new GameFixture();
        Assert.Equal(CutSceneBuilder.SceneName, IntroRule.SceneAfterSplash(f.Runtime.Prefs));
        IntroRule.MarkSeen(f.Runtime.Prefs);
        Assert.Equal(IntroRule.MenuScene, IntroRule.SceneAfterSplash(f.Runtime.Prefs));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ThePhoneShowsItsCaptionUnlessCaptionsAreOff(int off, bool expected)
    {
        // Set up without Fixture, because the caption setting has to be in the store before the
        // scene loads.
        var f = new GameFixture()
            .Register(CutSceneBuilder.SceneName, CutSceneBuilder.Build)
            .Register(IntroRule.MenuScene, _ => { });
        f.Store.SetFloat(PrefKeys.sound, 1f);
        f.Store.SetInt(PrefKeys.fr_captions_off, off);
        // The timing test has the phone on screen at 6.5 s, so by 9.2 s it has had time to ring.
        f.Load(CutSceneBuilder.SceneName).Step(9.2);
        var bar = f.Runtime.Services.Find<CaptionBar>();
        // The caption bar may not exist at all when nothing was captioned, so a missing bar counts
        // as no caption.
        Assert.Equal(expected, bar != null && bar.Current == Captions.PhoneRinging);
    }
}
