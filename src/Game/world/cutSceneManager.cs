using System.Collections;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.World;

/// <summary>
/// The opening cut scene of the call-out: a first part of views, dialogue and sounds that ends on the
/// start-engine button, a second part with the truck leaving and the fire, then the main menu. The menu button
/// leaves at once; the skip button stops the clock and asks for a rewarded video.
/// </summary>
public sealed class cutSceneManager : Component
{
    public const string SceneName = "CutScene";
    public const string SkipIntroRewardId = "SkipIntro";
    public const string AdNotAvailable = "SkipButton_AdNotAvailable";

    public static cutSceneManager? instance;

    public GameObject Text1 = null!, Text2 = null!, Text3 = null!, TextBar = null!;
    /// <summary>The views of the first part; 1, 2 and 3 are switched on in turn, 0 opens the scene.</summary>
    public Camera[] CutScene1 = Array.Empty<Camera>();
    public GameObject fade2 = null!, EngineStart = null!, CutScene1Objects = null!;
    public GameObject FirstCutScene = null!, SecondCutScene = null!, Phone = null!;
    public GameObject SecondCamera = null!, LastCamera = null!, CutScene2Objects = null!, FireObjects = null!;
    public CutSceneSound? Sounds;

    /// <summary>The step of the first part last started (0-8), for tests and captions.</summary>
    public int FirstPartStep { get; private set; } = -1;
    /// <summary>The step of the second part last started (0-4); -1 before it runs.</summary>
    public int SecondPartStep { get; private set; } = -1;
    /// <summary>True from the skip button until the video ends or is found missing.</summary>
    public bool WaitingForSkipVideo { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Runtime.Platform.LogEvent("CutScene", "Started", "CutScene_1");
        Runtime.Platform.HideMREC();
        if (Sounds?.audiosource != null) Sounds.audiosource.Enabled = true;
        if (SoundOn) Sounds?.PlayButtonSound();
        StartCoroutine(AnimationWait());
    }

    private bool SoundOn => Runtime.Prefs.GetFloat(PrefKeys.sound) != 0f;

    private IEnumerator AnimationWait()
    {
        FirstPartStep = 0;
        yield return new WaitForSeconds(1f);
        FirstPartStep = 1;
        if (SoundOn) Sounds?.PlayWalkSound();
        TextBar.SetActive(true);
        yield return new WaitForSeconds(2f);
        FirstPartStep = 2;
        View(1);
        yield return new WaitForSeconds(3f);
        FirstPartStep = 3;
        View(2);
        Phone.SetActive(true);
        yield return new WaitForSeconds(3f);
        FirstPartStep = 4;
        View(3);
        if (SoundOn) Sounds?.PlayCallingSound();
        yield return new WaitForSeconds(4f);
        FirstPartStep = 5;
        Text1.SetActive(false);
        Text2.SetActive(true);
        if (SoundOn) Sounds?.PlayFirstVoice();
        yield return new WaitForSeconds(4f);
        FirstPartStep = 6;
        Text1.SetActive(false);
        Text2.SetActive(false);
        Text3.SetActive(true);
        if (SoundOn) Sounds?.PlaySecondVoice();
        yield return new WaitForSeconds(2f);
        FirstPartStep = 7;
        fade2.SetActive(true);
        yield return new WaitForSeconds(1f);
        FirstPartStep = 8;
        EngineStart.SetActive(true);
        View(-1);
    }

    /// <summary>Every view of the first part off, then the given one on (-1: none).</summary>
    private void View(int index)
    {
        foreach (var cam in CutScene1)
            if (cam != null) cam.GameObject.SetActive(false);
        if (index >= 0 && index < CutScene1.Length && CutScene1[index] != null) CutScene1[index].GameObject.SetActive(true);
    }

    /// <summary>Handler of the start-engine button: after the buffered interstitial, the second part plays.</summary>
    public void EngineStartClick()
    {
        if (SoundOn) SoundManagerScript.instance?.PlayButtonSound();
        EngineStart.SetActive(false);
        Runtime.Platform.ShowInterstitialAfterBuffer(true, StartSecondPart, 0.5f);
    }

    private void StartSecondPart()
    {
        if (this == null || SecondPartStep >= 0) return;
        CutScene1Objects.SetActive(false);
        FirstCutScene.SetActive(false);
        SecondCutScene.SetActive(true);
        StartCoroutine(SecondCutSceneCall());
    }

    private IEnumerator SecondCutSceneCall()
    {
        SecondPartStep = 0;
        Runtime.Platform.LogEvent("CutScene", "Started", "CutScene_2");
        yield return new WaitForSeconds(3f);
        SecondPartStep = 1;
        LastCamera.SetActive(true);
        yield return new WaitForSeconds(4f);
        SecondPartStep = 2;
        FireObjects.SetActive(true);
        SecondCamera.SetActive(true);
        yield return new WaitForSeconds(6f);
        SecondPartStep = 3;
        CutScene2Objects.SetActive(true);
        yield return new WaitForSeconds(1f);
        SecondPartStep = 4;
        OpenMenu();
    }

    /// <summary>Handler of the menu button (and Esc): straight to the main menu.</summary>
    public void MenuSceneLoad()
    {
        if (SoundOn) SoundManagerScript.instance?.PlayButtonSound();
        Runtime.Platform.LogEvent("CutScene", "ButtonClick", "MenuSceneLoad");
        OpenMenu();
    }

    /// <summary>
    /// Handler of the skip button: the clock and the scene's sounds stop while a rewarded video is asked for.
    /// Without an ad service there is no video to wait for, so the skip is granted at once.
    /// </summary>
    public void SkipButton()
    {
        if (WaitingForSkipVideo) return;
        Time.TimeScale = 0f;
        if (SoundOn) SoundManagerScript.instance?.PlayButtonSound();
        SetSources(false);
        WaitingForSkipVideo = true;
        var ads = Runtime.Platform.Ads;
        if (ads != null) ads.FetchAndCheckRewardedAd(SkipIntroRewardId);
        else SkipIntroGranted();
        GetLogs("SkipButton");
    }

    /// <summary>The reward of the skip video: the clock runs again and the main menu opens.</summary>
    public void SkipIntroGranted()
    {
        WaitingForSkipVideo = false;
        Time.TimeScale = 1f;
        OpenMenu();
    }

    /// <summary>
    /// Sends a button-click event. "SkipButton_AdNotAvailable" (no video, or one closed early) also gives the
    /// clock and both sound sources back, so the cut scene plays on instead of standing still for good.
    /// </summary>
    public void GetLogs(string Value)
    {
        if (Value == AdNotAvailable)
        {
            SetSources(true);
            WaitingForSkipVideo = false;
            Time.TimeScale = 1f;
        }
        Runtime.Platform.LogEvent("CutScene", "ButtonClick", Value);
    }

    private void SetSources(bool on)
    {
        if (Sounds?.audiosource != null) Sounds.audiosource.Enabled = on;
        var music = MusicManagerScript.instance?.audiosource;
        if (music != null) music.Enabled = on;
    }

    private void OpenMenu()
    {
        Time.TimeScale = 1f;
        if (!Runtime.Scenes.LoadScene(IntroRule.MenuScene)) return;
        IntroRule.MarkSeen(Runtime.Prefs);
    }
}
